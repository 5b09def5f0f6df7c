using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The log never throws, keeps its file whatever the console does, and never grows past its bound.</summary>
public class LogTests
{
    /// <summary>A console that is gone: every write throws what such a console throws.</summary>
    private sealed class BrokenConsole(Exception error) : TextWriter
    {
        public int Tries;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) => Fail();
        public override void Write(string? value) => Fail();
        public override void WriteLine(string? value) => Fail();

        private void Fail()
        {
            Tries++;
            throw error;
        }
    }

    public static TheoryData<string> BrokenConsoles => ["a closed terminal", "a full device", "a closed stream"];

    private static Exception Broken(string console) => console switch
    {
        "a closed terminal" => new IOException("Input/output error", 5),
        "a full device" => new IOException("No space left on device", 28),
        _ => new ObjectDisposedException("stdout"),
    };

    [Theory]
    [MemberData(nameof(BrokenConsoles))]
    public void A_console_that_fails_is_left_alone_and_the_file_keeps_every_line(string console)
    {
        using var temp = new TempFolder();
        var stdout = new BrokenConsole(Broken(console));
        var stderr = new BrokenConsole(Broken(console));
        using (var log = new FileLog(temp["game.log"], stdout, stderr))
        {
            log.Info("VlogClicker starting");
            Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
            log.Info("SIGHUP received: saving and quitting");
            log.Error("the save took long");
            log.Info("VlogClicker closed");
        }
        var lines = File.ReadAllLines(temp["game.log"]);
        Assert.Equal(5, lines.Length);
        Assert.EndsWith(" INFO VlogClicker starting", lines[0]);
        Assert.EndsWith(" INFO SIGHUP received: saving and quitting", lines[1]);
        // Told with the first line it was not given once it failed.
        Assert.Contains("WARN The console cannot be written any more", lines[2]);
        Assert.EndsWith(" ERROR the save took long", lines[3]);
        Assert.EndsWith(" INFO VlogClicker closed", lines[4]);
        // Tried once and then left alone: a console that went away does not come back.
        Assert.Equal(1, stdout.Tries);
    }

    [Fact]
    public void With_neither_file_nor_console_the_log_still_never_throws()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["game.log"]);
        var stderr = new BrokenConsole(Broken("a closed terminal"));
        using var log = new FileLog(temp["game.log"], new BrokenConsole(Broken("a closed terminal")), stderr);
        for (var i = 0; i < 3; i++) log.Error("the save failed");
        Assert.Equal(1, stderr.Tries);
    }

    [Fact]
    public void Lines_the_file_cannot_take_go_to_standard_error_and_the_file_says_how_many_once_it_takes_them_again()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["game.log"]);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        using var log = new FileLog(temp["game.log"], stdout, stderr);
        log.Error("the save failed");
        log.Warning("the store is slow");
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        Assert.Contains("cannot be written", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("ERROR the save failed", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("WARN the store is slow", stderr.ToString(), StringComparison.Ordinal);

        Directory.Delete(temp["game.log"]);
        log.Info("the store works again");
        var lines = File.ReadAllLines(temp["game.log"]);
        Assert.Equal(2, lines.Length);
        Assert.Contains("WARN 2 log line(s) could not be written here", lines[0]);
        Assert.EndsWith(" INFO the store works again", lines[1]);
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        Assert.EndsWith(" INFO the store works again" + Environment.NewLine, stdout.ToString());
    }

    [Fact]
    public void A_full_file_becomes_the_one_old_file_and_a_new_one_starts()
    {
        using var temp = new TempFolder();
        var path = temp["game.log"];
        File.WriteAllText(path, "an earlier run\n");
        using (var log = new FileLog(path, TextWriter.Null, TextWriter.Null, limit: 1000))
            for (var i = 1; i <= 100; i++) log.Info($"line {i:D3}");
        // Each line is 38 bytes, so 26 go in a file of 1000: the first file held the earlier run and 25.
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(path + ".1");
        Assert.Equal(988, new FileInfo(path + ".1").Length);
        Assert.Equal((26, 23), (old.Length, current.Length));
        Assert.EndsWith(" INFO line 052", old[0]);
        Assert.EndsWith(" INFO line 077", old[^1]);
        Assert.EndsWith(" INFO line 078", current[0]);
        Assert.EndsWith(" INFO line 100", current[^1]);
    }
}
