using VlogClicker.Platform.Desktop;
using VlogClicker.State;

namespace VlogClicker.Desktop;

/// <summary>
/// --import FILE takes a save file in before the game starts (as --restore puts a kept one back);
/// --export FILE writes the current save to a file and quits without opening the game.
/// </summary>
public static class SaveFileCommands
{
    /// <summary>Null when the game should start, else the exit code.</summary>
    public static int? Run(string dataDir, Options options)
    {
        if (options.Import is { } from && DesktopStartup.WithStore(dataDir, "--import", (store, log) => Import(store, log, from)) is { } refused)
            return DesktopStartup.Refused(refused);
        if (options.Export is not { } to) return null;
        var problem = DesktopStartup.WithStore(dataDir, "--export", (store, log) =>
        {
            var (text, outcome) = SaveTransfer.Export(store);
            if (text == null) return $"--export {to}: {outcome.Detail}; no file was written";
            if (DesktopSaveFiles.WriteTo(to, text) is { } failed) return $"--export {to}: the file could not be written ({failed})";
            // The log copies its line to the console: that is the word the command line gets.
            log.Info($"The save was written to {Path.GetFullPath(to)}");
            return null;
        });
        return problem != null ? DesktopStartup.Refused(problem) : 0;
    }

    /// <summary>Why --import cannot even be tried: its file is not there, or is not a regular file.</summary>
    internal static string? MissingImport(Options options) => options.Import switch
    {
        null => null,
        var from when !File.Exists(from) => Directory.Exists(from)
            ? $"--import {from}: this is a folder, not a save file; nothing was changed"
            : $"--import {from}: there is no such file; nothing was changed",
        var from when RegularFile.IsSpecial(from) => $"--import {from}: this is not a regular file; nothing was changed",
        _ => null,
    };

    private static string? Import(SqlitePreferences store, VlogClicker.Platform.ILog log, string from)
    {
        var (text, unreadable) = DesktopSaveFiles.ReadFrom(from);
        if (text == null) return $"--import {from}: the file cannot be read ({unreadable}); nothing was changed";
        var outcome = SaveTransfer.Import(store, text, DateTime.Now, log);
        return outcome.Done ? null : $"--import {from}: {Reason(outcome)}; nothing was changed";
    }

    private static string Reason(SaveTransfer.Outcome o) => o.Problem switch
    {
        SaveTransfer.Problem.Unreadable => $"this is not a save file ({o.Detail})",
        SaveTransfer.Problem.NotASave => "this is not a save file: " + o.Detail,
        SaveTransfer.Problem.BadMembers => $"the file holds values the game could never have saved ({o.Detail})",
        _ => o.Detail,
    };
}
