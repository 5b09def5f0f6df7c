#pragma warning disable RS0030 // the desktop's own data folder lives here
namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The player's data folder, checked before the game writes anything to it: a folder that cannot be
/// made or written, or a folder standing where one of the game's files belongs, stops the start with
/// a reason the window can show; a disk with no room is told as full. The checks change nothing on
/// disk but make the folder when it is missing.
/// </summary>
public static class DataFolder
{
    public const string StoreFile = "prefs.db";
    public const string LogFile = "game.log";
    public const string LockFile = "instance.lock";

    private static readonly string[] Files = [StoreFile, StoreFile + "-wal", StoreFile + "-shm", LogFile, LockFile];

    // Room the store needs to open: its shared index (32 KB) and the first pages of its write-ahead log.
    private const int Room = 64 * 1024;

    /// <summary>The folder taken for this game: its lock held, or another game holding it, or why it cannot be used (its disk being full or not).</summary>
    public sealed record Claim(InstanceLock? Lock, bool HeldByAnother, string? Problem, bool DiskFull = false);

    /// <summary>
    /// Checks the folder and takes its lock, in the order that touches nothing a running game owns:
    /// the plain checks, then the lock, then a probe that a new file can be made.
    /// </summary>
    public static Claim Take(string dir)
    {
        if (Problem(dir) is { } problem) return new Claim(null, false, problem);
        var lockWasThere = File.Exists(Path.Combine(dir, LockFile));
        var (outcome, taken, why) = InstanceLock.Take(dir);
        if (outcome == InstanceLock.Outcome.HeldByAnother) return new Claim(null, true, null);
        if (outcome == InstanceLock.Outcome.CannotWrite)
            return Full(dir) is { } full ? new Claim(null, false, full, true) : new Claim(null, false, $"{Path.Combine(dir, LockFile)} cannot be written ({why})");
        if (Probe(dir) is { } cannot)
        {
            // A refused start leaves the folder as it found it: a lock file it made goes again.
            if (!lockWasThere) TryDelete(Path.Combine(dir, LockFile));
            taken!.Dispose();
            return new Claim(null, false, cannot.why, cannot.full);
        }
        taken!.Stamp();
        return new Claim(taken, false, null);
    }

    /// <summary>Why the game cannot keep its files in <paramref name="dir"/>, or null when it can.</summary>
    public static string? Problem(string dir)
    {
        if (File.Exists(dir)) return $"{dir} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the folder {dir} cannot be made ({e.Message})";
        }
        foreach (var name in Files)
        {
            var path = Path.Combine(dir, name);
            if (Directory.Exists(path)) return $"{path} is a folder where the game keeps a file";
            // Opening a pipe for writing waits for a reader that never comes. The log is left out: one
            // that is not a regular file is left alone and the game logs to the console instead.
            if (name != LogFile && RegularFile.IsSpecial(path)) return $"{path} is not a regular file (a pipe, a socket or a device) where the game keeps a file";
            // The lock file is the lock's to judge: a running game holds it.
            // The log is the log's to judge too: a named pipe there would hold this open for good.
            if (name != LockFile && File.Exists(path) && (name == LogFile ? LogFileOpen.CannotWrite(path) : CannotOpen(path, FileMode.Open)) is { } why)
                return $"{path} cannot be written ({why})";
        }
        return null;
    }

    /// <summary>Why the disk of <paramref name="dir"/> has no room for the store to open, or null when it has.</summary>
    public static string? Full(string dir) => Probe(dir) is { full: true } p ? p.why : null;

    /// <summary>
    /// Why the folder cannot take the store (read-only, no permission, a full disk), or null: a probe
    /// file of the room the store needs, written and removed at once.
    /// </summary>
    private static (string why, bool full)? Probe(string dir)
    {
        var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
        (string, bool)? cannot = null;
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            stream.Write(new byte[Room]);
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            cannot = ($"the disk holding {dir} is full", true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cannot = ($"no file can be made in {dir} ({e.Message})", false);
        }
        if (TryDelete(probe) is { } stuck) return ($"{probe} cannot be removed ({stuck})", false);
        return cannot;
    }

    /// <summary>No space left on the device: ENOSPC on Linux and macOS, a full disk on Windows.</summary>
    public static bool IsDiskFull(IOException e) => e.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static string? TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // Opening for writing without truncating tells whether writing would work, and writes nothing.
    private static string? CannotOpen(string path, FileMode mode)
    {
        try
        {
            using var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
