/*
 * Runs FileLog against files in a temporary folder and against console writers that throw, block
 * or collect text. A test writes through the log, waits with ConsoleWritten where the console's
 * progress matters, then compares the file, the console or both. That wait is needed because lines
 * reach the console separately from the call that logs them, so a check made too early could see
 * too little. Calls that could block run inside Returns, which turns a hang into a failed test.
 * BrokenConsole and PausedConsole play the two kinds of bad console.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The log never throws, keeps its file whatever the console does, and never grows past its bound.</summary>
// With the game's tests: one of these registers for the process's signals, which another sends.
[Collection(GameCollection.Name)]
public class LogTests
{
    /// <summary>A console that is gone: every write throws what such a console throws.</summary>
    private sealed class BrokenConsole(Exception error) : TextWriter
    {
        /// <summary>
        /// Counted before the throw, so a test can tell a console tried once from one tried again
        /// for each line.
        /// </summary>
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

    /// <summary>A console that stops reading (a terminal paused with Ctrl+S, a pipe nobody reads): each write waits until it reads.</summary>
    private sealed class PausedConsole : TextWriter
    {
        /// <summary>
        /// Starts unset, so the console blocks from its first line. Set lets the waiting write and
        /// later ones through, and Reset stops the console again.
        /// </summary>
        public readonly ManualResetEventSlim Reading = new(false);
        /// <summary>
        /// Written by whichever thread the log writes from and read by the test, so both sides take
        /// the lock and Lines hands out a copy.
        /// </summary>
        private readonly List<string> lines = [];
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // The wait comes before the lock. Waiting inside it would make Lines block as well
            // while the console is paused.
            Reading.Wait();
            lock (lines) lines.Add(value!);
        }

        public string[] Lines
        {
            get
            {
                lock (lines) return [.. lines];
            }
        }
    }

    /// <summary>Runs what would hang on a console that waits, and fails the test instead of hanging.</summary>
    private static void Returns(Action action) =>
        Assert.True(Task.Run(action).Wait(TimeSpan.FromSeconds(20)), "the log waited for its console");

    private static string[] Messages(string path) => [.. File.ReadAllLines(path).Select(l => l[24..])];

    public static TheoryData<string> BrokenConsoles => ["a closed terminal", "a full device", "a closed stream"];

    /// <summary>
    /// Turns a case's label into the exception its console throws. "a closed stream" has no arm of
    /// its own: it takes the last one, as would a misspelt label.
    /// </summary>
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
        // The log is disposed at the end of this block, before the file is read, so what it writes
        // on closing is in the file too.
        using (var log = new FileLog(temp["game.log"], stdout, stderr))
        {
            log.Info("VlogClicker starting");
            // Waits until the first line has been tried on the console, so that the failure is
            // known before the next call. Without the wait, the warning's place in the file would
            // depend on timing. A true result also shows that a failed console does not count as
            // one still to wait for.
            Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
            log.Info("SIGHUP received: saving and quitting");
            log.Error("the save took long");
            log.Info("VlogClicker closed");
        }
        var lines = File.ReadAllLines(temp["game.log"]);
        // Four messages and the one warning about the console.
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
        // A folder at the log's path makes writing a file there fail, whatever rights the test
        // runs with.
        Directory.CreateDirectory(temp["game.log"]);
        var stderr = new BrokenConsole(Broken("a closed terminal"));
        using var log = new FileLog(temp["game.log"], new BrokenConsole(Broken("a closed terminal")), stderr);
        for (var i = 0; i < 3; i++) log.Error("the save failed");
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        // Three errors were logged with no file to hold them, yet standard error was tried once:
        // after its first failure it is left alone as well.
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
        // Standard error gets a notice about the file and then the lines themselves, the warning
        // as well as the error, so nothing logged in the meantime is lost.
        Assert.Contains("cannot be written", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("ERROR the save failed", stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("WARN the store is slow", stderr.ToString(), StringComparison.Ordinal);

        // With the folder gone the path is free again. The same log object must notice this at its
        // next line, without being made anew.
        Directory.Delete(temp["game.log"]);
        log.Info("the store works again");
        var lines = File.ReadAllLines(temp["game.log"]);
        Assert.Equal(2, lines.Length);
        // The count is 2, for the error and the warning above. The notice sent to standard error
        // is not counted, and the count comes before the first line that the file takes.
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
        // These 15 bytes count towards the limit, since the log appends to a file it finds. With
        // 25 lines of 38 bytes the file holds 965, and a 26th would make 1003, over 1000.
        File.WriteAllText(path, "an earlier run\n");
        using (var log = new FileLog(path, TextWriter.Null, TextWriter.Null, limit: 1000))
            for (var i = 1; i <= 100; i++) log.Info($"line {i:D3}");
        // Each line is 38 bytes, so 26 go in a file of 1000: the first file held the earlier run and 25.
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(path + ".1");
        // 26 lines of 38 bytes make 988, and one more would make 1026. So the file is moved aside
        // before a line would pass the limit, not after.
        Assert.Equal(988, new FileInfo(path + ".1").Length);
        Assert.Equal((26, 23), (old.Length, current.Length));
        Assert.EndsWith(" INFO line 052", old[0]);
        Assert.EndsWith(" INFO line 077", old[^1]);
        Assert.EndsWith(" INFO line 078", current[0]);
        Assert.EndsWith(" INFO line 100", current[^1]);
    }

    [Fact]
    public void A_console_that_stops_reading_holds_up_neither_the_log_nor_a_signal_and_the_file_counts_the_lines_it_missed()
    {
        using var temp = new TempFolder();
        var console = new PausedConsole();
        var quits = 0;
        // Not in a using statement, because Dispose is itself one of the calls that must return
        // while the console is stopped, and is made under Returns below.
        var log = new FileLog(temp["game.log"], console, TextWriter.Null, consoleCapacity: 4);
        using (var signals = new QuitSignals(() => quits++, log))
            Returns(() =>
            {
                for (var i = 1; i <= 6; i++) log.Info($"line {i}");
                // Handled by a direct call, with no signal sent to the process. The handler logs
                // before it quits, so a log that waited for the console would hold up the quit.
                signals.Handle(new PosixSignalContext(PosixSignal.SIGTERM));
            });
        Assert.Equal(1, quits);
        Assert.Equal([
            "INFO line 1", "INFO line 2", "INFO line 3", "INFO line 4", "INFO line 5",
            "WARN The console is not reading (4 lines wait for it); lines are not copied to it until it reads again, and counted here",
            "INFO line 6", "INFO SIGTERM received: saving and quitting"], Messages(temp["game.log"]));

        console.Reading.Set();
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        log.Info("line 7");
        Assert.Equal(["INFO line 7", "WARN The console reads again; 3 log line(s) were not copied to it"], Messages(temp["game.log"])[^2..]);
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        // Cuts 29 characters: the 24 at the front and "INFO ". The two warnings about the console
        // are in the file but were not copied to the console.
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 7"], console.Lines.Select(l => l[29..]));

        // Stopped again at the quit: the closing log does not wait for it, and says what it never took.
        console.Reading.Reset();
        Returns(() =>
        {
            log.Info("line 8");
            log.Info("VlogClicker closed");
            log.Dispose();
        });
        Assert.Equal(["INFO VlogClicker closed", "WARN 2 log line(s) had not reached the console when the log closed: it was not reading"],
            Messages(temp["game.log"])[^2..]);
        // Lets go of a write still blocked in the console, so no thread is left waiting after the
        // test.
        console.Reading.Set();
    }

    public static TheoryData<string> NotFiles => ["a named pipe", "a device"];

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_log_path_that_is_not_a_regular_file_is_left_as_it_is_and_the_log_goes_to_the_console(string kind)
    {
        if (!OperatingSystem.IsLinux()) return; // named pipes and devices at a file's path are refused on Linux
        using var temp = new TempFolder();
        var path = temp["game.log"];
        if (kind == "a named pipe")
            using (var made = Process.Start("mkfifo", [path])) made.WaitForExit();
        else File.CreateSymbolicLink(path, "/dev/null");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Nobody reads the pipe: an open that waited for a reader would wait for ever.
        Returns(() =>
        {
            // Made inside Returns because opening the path is the step that could wait for ever.
            using var log = new FileLog(path, stdout, stderr);
            log.Info("VlogClicker starting");
            log.Error("the save failed");
            Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        });
        var console = stdout.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Select(l => l[24..]).ToArray();
        Assert.Equal([
            $"WARN The log {path} is not used: it is {(kind == "a named pipe" ? "a named pipe or a socket" : "a character device")}, not a regular file; logging to the console only",
            "INFO VlogClicker starting", "ERROR the save failed"], console);
        // The error line went to standard output with the others. Standard error stays empty
        // because the console is the chosen place here, not a stand-by for a file that fails.
        Assert.Empty(stderr.ToString());
        // The path is still there, and the log has put no second file beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(temp.Path));
        // The -L option follows the symbolic link, so the answer is about the device behind it. A
        // log that had replaced the link with a file would show here as a regular file.
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-L", "-c", "%F", path]) { RedirectStandardOutput = true })!;
        Assert.Equal(kind == "a named pipe" ? "fifo" : "character special file", stat.StandardOutput.ReadToEnd().Trim());

        // The data folder's check before the start takes it as the log does, without waiting on it.
        Returns(() =>
        {
            var claim = DataFolder.Take(temp.Path);
            Assert.Null(claim.Problem);
            // Gives up the folder's lock, so that the temporary folder can be cleared away.
            claim.Lock!.Dispose();
        });
    }

    [Fact]
    public void A_message_of_any_length_makes_a_line_of_a_bounded_length_that_says_what_was_cut()
    {
        using var temp = new TempFolder();
        using (var log = new FileLog(temp["game.log"], TextWriter.Null, TextWriter.Null))
            log.Info("Reminder shown: " + new string('x', 300_000));
        var line = Assert.Single(File.ReadAllLines(temp["game.log"]));
        // MaxMessage limits the kept part of the message, not the whole line: the front and the
        // note about the cut come on top. "Reminder shown: " takes 16 of the kept characters, and
        // the message had 300,016 in all.
        Assert.Equal($"INFO Reminder shown: {new string('x', FileLog.MaxMessage - 16)} … ({300_016 - FileLog.MaxMessage} more characters)", line[24..]);
    }
}
