using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.State;

namespace VlogClicker.Desktop;

/// <summary>
/// What the desktop makes sure of before the game touches its data folder: a folder it can write,
/// one game per folder (the lock is held until the process ends), a store it can open (a damaged one
/// moved aside), a save put back when --restore asks for one, a save file taken in by --import and
/// written out by --export (which then quits). A refusal is shown in the window.
/// </summary>
public static class DesktopStartup
{
    private static InstanceLock? held;

    /// <summary>Null when the game may start; otherwise the exit code, once the window has said why.</summary>
    public static int? Refuse(string dataDir, Options options)
    {
        // A file the command line would write where it must not: refused before the folder is touched.
        if (OutputRefusal(dataDir, options) is { } wrongPlace) return Refused(wrongPlace);
        // A file to import that is not there: refused before a new folder gets its store, log and lock.
        if (SaveFileCommands.MissingImport(options) is { } missing) return Refused(missing);
        var claim = DataFolder.Take(dataDir);
        if (claim.HeldByAnother)
        {
            // The other game owns the folder, its log included: a word on standard error only.
            SafeConsole.Error.WriteLine($"VlogClicker is already running with the data folder {dataDir}");
            MessageScreen.Show("already_running", dataDir, options.Lang, options.Frames, options.Screenshot);
            return 3;
        }
        held = claim.Lock;
        if (claim.Problem is not { } problem)
        {
            if (options.Restore is { } n) return Restore(dataDir, n);
            if (options.Import != null || options.Export != null) return SaveFileCommands.Run(dataDir, options);
            return null;
        }

        Say(dataDir, $"VlogClicker cannot keep its files in {dataDir}: {problem}. Nothing was changed; the game quits.");
        MessageScreen.Show(claim.DiskFull ? "data_folder_full" : "data_folder_unwritable", dataDir + "\n" + problem, options.Lang, options.Frames, options.Screenshot);
        return 1;
    }

    /// <summary>
    /// Why --export, --stats or --screenshot may not write its file: a place inside a data folder, or
    /// a file there that is not an earlier output of the same option (replaced only with --force; a
    /// pipe, a device or a folder never).
    /// </summary>
    internal static string? OutputRefusal(string dataDir, Options options)
    {
        foreach (var (option, path, whatIsThere) in new (string, string?, Func<string, string?>)[]
                 {
                     ("--export", options.Export, p => DesktopSaveFiles.Occupant(p, SaveTransfer.IsSaveFile)),
                     ("--stats", options.Stats, p => DesktopSaveFiles.Occupant(p, FrameStats.IsStatsFile)),
                     ("--screenshot", options.Screenshot, p => DesktopSaveFiles.Occupant(p, Screenshot.Largest, Screenshot.IsPng)),
                 })
        {
            if (path == null) continue;
            if (OutputPaths.Refusal(option, path, dataDir, saveFile: option == "--export") is { } inside) return inside;
            if (whatIsThere(path) is not { } occupant) continue;
            var regular = File.Exists(path) && !RegularFile.IsSpecial(path);
            if (regular && options.Force) continue;
            return regular ? $"{option} {path}: {occupant}; give --force to replace it" : $"{option} {path}: {occupant}; nothing was written";
        }
        return null;
    }

    /// <summary>--restore N: puts save N back as the current one, the current one kept aside; a bad N changes nothing.</summary>
    private static int? Restore(string dataDir, int number) =>
        WithStore(dataDir, $"--restore {number}", (store, log) => SaveGenerations.Restore(store, number, DateTime.Now, log)) is { } refused ? Refused(refused) : null;

    /// <summary>
    /// Runs a change of the store before the game opens it: null when done, else the refusal, which
    /// is logged. A store that cannot be opened, or fails on the way, changes nothing.
    /// </summary>
    internal static string? WithStore(string dataDir, string what, Func<SqlitePreferences, ILog, string?> change)
    {
        using var log = new FileLog(Path.Combine(dataDir, DataFolder.LogFile));
        var (store, problem) = StoreCheck.Open(Path.Combine(dataDir, DataFolder.StoreFile), DateTime.Now, log, Score.StoreKeptAsideKey);
        if (store == null) return problem;
        using (store)
        {
            string? refused;
            try
            {
                refused = change(store, log);
            }
            catch (Microsoft.Data.Sqlite.SqliteException e)
            {
                refused = $"{what}: the store failed ({e.Message}); nothing was changed";
            }
            if (refused != null) log.Error(refused);
            return refused;
        }
    }

    /// <summary>A command that could not be done: said on standard error, exit code 2.</summary>
    internal static int Refused(string line)
    {
        SafeConsole.Error.WriteLine(line);
        return 2;
    }

    // Into the log when there is one to add to, and always on standard error: the folder gets no new file.
    private static void Say(string dataDir, string line)
    {
        var path = Path.Combine(dataDir, DataFolder.LogFile);
        // A pipe standing for the log (the very problem being told, maybe) would hold the open for ever.
        if (File.Exists(path) && !RegularFile.IsSpecial(path))
        {
            using var log = new FileLog(path);
            log.Error(line);
        }
        SafeConsole.Error.WriteLine(line);
    }
}
