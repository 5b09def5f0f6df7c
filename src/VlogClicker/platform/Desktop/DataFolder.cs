#pragma warning disable RS0030 // the desktop's own data folder lives here
namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The player's data folder, checked before the game writes anything to it: a folder that cannot be
/// made or written, or a folder standing where one of the game's files belongs, stops the start with
/// a reason the window can show. The checks change nothing on disk but make the folder when it is missing.
/// </summary>
public static class DataFolder
{
    public const string StoreFile = "prefs.db";
    public const string LogFile = "game.log";
    public const string LockFile = "instance.lock";

    private static readonly string[] Files = [StoreFile, StoreFile + "-wal", StoreFile + "-shm", LogFile, LockFile];

    /// <summary>The folder taken for this game: its lock held, or another game holding it, or why it cannot be used.</summary>
    public sealed record Claim(InstanceLock? Lock, bool HeldByAnother, string? Problem);

    /// <summary>
    /// Checks the folder and takes its lock, in the order that touches nothing a running game owns:
    /// the plain checks, then the lock, then a probe that a new file can be made.
    /// </summary>
    public static Claim Take(string dir)
    {
        if (Problem(dir) is { } problem) return new Claim(null, false, problem);
        var (outcome, taken, why) = InstanceLock.Take(dir);
        if (outcome == InstanceLock.Outcome.HeldByAnother) return new Claim(null, true, null);
        if (outcome == InstanceLock.Outcome.CannotWrite) return new Claim(null, false, $"{Path.Combine(dir, LockFile)} cannot be written ({why})");
        if (CannotCreateFiles(dir) is { } cannot)
        {
            taken!.Dispose();
            return new Claim(null, false, cannot);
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
            // The lock file is the lock's to judge: a running game holds it.
            if (name != LockFile && File.Exists(path) && CannotOpen(path, FileMode.Open) is { } why) return $"{path} cannot be written ({why})";
        }
        return null;
    }

    /// <summary>Why no new file can be made in the folder (read-only, full of permissions), or null: a probe made and removed at once.</summary>
    public static string? CannotCreateFiles(string dir)
    {
        var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
        var why = CannotOpen(probe, FileMode.CreateNew);
        try
        {
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{probe} cannot be removed ({e.Message})";
        }
        return why == null ? null : $"no file can be made in {dir} ({why})";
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
