using Microsoft.Data.Sqlite;
using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// A real full disk (a small tmpfs, so these need root on Linux, as CI has; where no tmpfs can be
/// mounted they return at once): the start says the disk is full and leaves every file as it was; the log waits for room.
/// </summary>
[Collection(GameCollection.Name)]
public class FullDiskTests
{
    private const string Record = "{\"clickNumTextScore\":460}";

    [Theory]
    [InlineData("a played folder")]
    [InlineData("an empty folder")]
    public void A_disk_full_at_the_start_is_told_as_full_and_no_file_is_made_or_changed(string folder)
    {
        if (!SmallDisk.CanMount) return;
        using var disk = new SmallDisk();
        var dir = disk["data"];
        Directory.CreateDirectory(dir);
        if (folder == "a played folder")
        {
            using (var store = new SqlitePreferences(Path.Combine(dir, DataFolder.StoreFile))) store.SetDurable("SV", Record);
            using (var log = new FileLog(Path.Combine(dir, DataFolder.LogFile), TextWriter.Null, TextWriter.Null)) log.Info("an earlier run");
            File.WriteAllText(Path.Combine(dir, DataFolder.LockFile), "4242\n");
        }
        disk.Fill();
        var before = disk.Listing();

        var claim = DataFolder.Take(dir);
        Assert.Equal((true, false, null), (claim.DiskFull, claim.HeldByAnother, claim.Lock));
        Assert.Equal($"the disk holding {dir} is full", claim.Problem);
        Assert.Equal(before, disk.Listing());

        // The store itself, opened on the full disk, fails and takes back the files it began.
        Assert.ThrowsAny<SqliteException>(() => new SqlitePreferences(Path.Combine(dir, DataFolder.StoreFile)).Dispose());
        Assert.Equal(before, disk.Listing());
        Assert.Equal($"the disk holding {dir} is full", DataFolder.Full(dir));

        disk.Free();
        Assert.Null(DataFolder.Full(dir));
        if (folder != "a played folder") return;
        using var kept = new SqlitePreferences(Path.Combine(dir, DataFolder.StoreFile));
        Assert.Equal(Record, kept.GetString("SV"));
    }

    [Fact]
    public void The_log_on_a_disk_that_fills_sends_its_lines_to_standard_error_and_goes_on_in_its_file_once_there_is_room()
    {
        if (!SmallDisk.CanMount) return;
        using var disk = new SmallDisk();
        var stderr = new StringWriter();
        using var log = new FileLog(disk["game.log"], TextWriter.Null, stderr);
        log.Info("VlogClicker starting");
        disk.Fill();
        for (var i = 0; i < 200; i++) log.Error("The games service: SqliteException: database or disk is full");
        Assert.True(log.ConsoleWritten(TimeSpan.FromSeconds(10)));
        const string Line = "ERROR The games service: SqliteException: database or disk is full";
        // The file's last page takes what it has room for; every other line went to standard error.
        var inFile = File.ReadAllLines(disk["game.log"]).Count(l => l.EndsWith(Line, StringComparison.Ordinal));
        var onStderr = stderr.ToString().Split('\n').Count(l => l.TrimEnd().EndsWith(Line, StringComparison.Ordinal));
        Assert.Contains("cannot be written (No space left on device", stderr.ToString(), StringComparison.Ordinal);
        Assert.True(onStderr > 100, $"{onStderr} lines on standard error");
        Assert.Equal(200, inFile + onStderr);

        disk.Free();
        log.Info("VlogClicker closed");
        var lines = File.ReadAllLines(disk["game.log"]);
        Assert.EndsWith(" INFO VlogClicker starting", lines[0]);
        Assert.Contains($" WARN {onStderr} log line(s) could not be written here (No space left on device", lines[^2]);
        Assert.EndsWith(" INFO VlogClicker closed", lines[^1]);
        Assert.Equal(inFile + 3, lines.Length);
    }
}
