using VlogClicker.Desktop;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// A pipe, a device or an endless file where the game reads or writes one of its files: refused at
/// once (never waited for, never read past its limit, never replaced), and the game goes on without it.
/// </summary>
[Collection(GameCollection.Name)]
public class PipeAndDeviceFileTests
{
    // Reading a pipe waits for a writer that never comes: a rule that breaks shows as this, not as a hung run.
    internal static T Soon<T>(Func<T> read)
    {
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the read waited on the file");
        return task.Result;
    }

    public static TheoryData<string, RegularFile.Kind> Fixtures => new()
    {
        { "a pipe", RegularFile.Kind.NotRegular },
        { "/dev/zero", RegularFile.Kind.NotRegular },
        { "a link to /dev/zero", RegularFile.Kind.NotRegular },
        { "a folder", RegularFile.Kind.NotRegular },
        { "one byte over the limit", RegularFile.Kind.TooLarge },
        { "the limit exactly", RegularFile.Kind.Read },
        { "missing", RegularFile.Kind.Missing },
    };

    private static string Make(TempFolder temp, string fixture)
    {
        var path = temp["file"];
        switch (fixture)
        {
            case "a pipe": TempFolder.MakePipe(path); break;
            case "/dev/zero": return "/dev/zero";
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "one byte over the limit": File.WriteAllBytes(path, new byte[1001]); break;
            case "the limit exactly": File.WriteAllBytes(path, new byte[1000]); break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Only_a_regular_file_is_read_and_never_past_its_limit(string fixture, RegularFile.Kind kind)
    {
        using var temp = new TempFolder();
        var read = Soon(() => RegularFile.Read(Make(temp, fixture), 1000));
        Assert.Equal(kind, read.Kind);
        Assert.Equal(kind == RegularFile.Kind.Read ? 1000 : null, read.Data?.Length);
    }

    [Theory]
    [InlineData("a pipe", false)]
    [InlineData("/dev/zero", false)]
    [InlineData("a link to /dev/zero", false)]
    [InlineData("a folder", false)]
    [InlineData("the limit exactly", true)]
    [InlineData("missing", true)]
    public void A_file_is_opened_for_writing_only_when_it_is_regular_or_missing(string fixture, bool opens)
    {
        foreach (var mode in new[] { FileMode.Append, FileMode.Create })
        {
            using var temp = new TempFolder();
            var path = Make(temp, fixture);
            var opened = Soon(() =>
            {
                try
                {
                    using var file = RegularFile.OpenWrite(path, mode);
                    file.Write([1, 2, 3]);
                    return true;
                }
                catch (IOException)
                {
                    return false;
                }
            });
            Assert.Equal(opens, opened);
            if (opens) Assert.Equal(mode == FileMode.Append && fixture == "the limit exactly" ? 1003 : 3, new FileInfo(path).Length);
            if (fixture == "a pipe") Assert.True(RegularFile.IsSpecial(path), "the pipe is gone");
        }
    }

    [Fact]
    public void The_analytics_files_the_window_file_and_the_old_log_as_pipes_are_refused_and_stay()
    {
        using var temp = new TempFolder();
        string[] pipes = ["analytics_engine.jsonl", WindowMemory.File + ".new", "game.log.1"];
        foreach (var name in pipes) TempFolder.MakePipe(temp[name]);
        var clock = new FakeClock();

        // Analytics: the check says it is unavailable, an event fails at once (the caller counts it and goes on).
        var analytics = new JsonLinesFile(temp["analytics_engine.jsonl"], clock);
        Assert.Equal(DependencyStatus.UnavailableOther, Soon(analytics.Check));
        var thrown = Soon(() => Record.Exception(() => analytics.Append("tap", [("count", 1)])));
        Assert.Contains("not a regular file", Assert.IsType<IOException>(thrown).Message);
        // A regular file beside it takes its lines.
        var sdk = new JsonLinesFile(temp["analytics_sdk.jsonl"], clock);
        Soon(() => { sdk.Append("tap", [("count", 1)]); sdk.Append("tap", [("count", 2)]); return 0; });
        Assert.Equal(2, File.ReadAllLines(temp["analytics_sdk.jsonl"]).Length);

        // The window's place on close: one line, no window file, the pipe left.
        var log = new RecordingLog();
        Soon(() => { new WindowMemory { Place = new Place(10, 20, 300, 500) }.Write(temp[WindowMemory.File], log); return 0; });
        Assert.Single(log.Lines, l => l.Contains("not a regular file", StringComparison.Ordinal));
        Assert.False(File.Exists(temp[WindowMemory.File]));

        // The log at its limit cannot become game.log.1: its lines go to standard error, the file stays under its limit.
        var errors = new StringWriter();
        Soon(() =>
        {
            using var gameLog = new FileLog(temp["game.log"], TextWriter.Null, errors, limit: 300);
            for (var i = 0; i < 20; i++) gameLog.Info($"line {i} of the play");
            return 0;
        });
        Assert.InRange(new FileInfo(temp["game.log"]).Length, 1, 300);
        Assert.Contains("game.log.1 is not a regular file", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("line 19 of the play", errors.ToString(), StringComparison.Ordinal);

        foreach (var name in pipes) Assert.True(RegularFile.IsSpecial(temp[name]), $"{name} is no longer the pipe it was");
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("/dev/zero")]
    public void A_pipe_or_a_device_as_the_import_is_refused_at_once_and_the_store_keeps_its_save(string fixture)
    {
        using var temp = new TempFolder();
        var record = Records.Played();
        using (var store = new SqlitePreferences(temp[DataFolder.StoreFile])) store.SetDurable("SV", record);
        var from = Make(temp, fixture);

        Assert.Equal(2, Soon(() => SaveFileCommands.Run(temp.Path, Options.Parse(["--import", from]))));
        // The in-game import and a dropped file go through the same reader, off the frame.
        var (text, problem) = Soon(() => new DesktopSaveFiles(temp.Path).Read(from).GetAwaiter().GetResult());
        Assert.Null(text);
        Assert.Contains("not a regular file", problem);
        using (var store = new SqlitePreferences(temp[DataFolder.StoreFile])) Assert.Equal(record, store.GetString("SV"));
    }

    [Fact]
    public void The_window_file_and_the_early_sprite_list_as_pipes_give_a_first_window_and_no_list()
    {
        using var temp = new TempFolder();
        TempFolder.MakePipe(temp[WindowMemory.File]);
        TempFolder.MakePipe(temp["startup-sprites.txt"]);
        var log = new RecordingLog();

        var window = Soon(() => WindowMemory.Read(temp[WindowMemory.File], log));
        Assert.Equal((null, false), (window.Place, window.FullScreen));
        Assert.Null(Soon(() => new StartupList(log).Read(temp["startup-sprites.txt"])));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("not a regular file", StringComparison.Ordinal)));

        // A list the game wrote still reads, with its scale.
        File.Delete(temp["startup-sprites.txt"]);
        File.WriteAllText(temp["startup-sprites.txt"], "scale 0.5\r\nroom mipmaps\nicon_1 shrunk\n");
        var list = new StartupList(log).Read(temp["startup-sprites.txt"]);
        Assert.Equal(0.5f, list!.Value.scale);
        Assert.Equal([new("room", true, false), new("icon_1", false, true)], list.Value.sprites);
    }
}
