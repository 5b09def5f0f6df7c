namespace VlogClicker.Desktop;

/// <summary>Command-line options, so that a run can be scripted under a virtual screen.</summary>
public sealed record Options(string? DataDir, int? Frames, string? Screenshot, string? Lang, string? Stats = null, int? Restore = null, string? Export = null, string? Import = null, bool Force = false)
{
    public const string Usage = "usage: VlogClicker.Desktop [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--lang CODE] [--stats FILE] [--restore N | --import FILE] [--export FILE] [--force]";

    public static Options Parse(string[] args)
    {
        string? dataDir = null, screenshot = null, lang = null, stats = null, export = null, import = null;
        int? frames = null, restore = null;
        var force = false;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value\n{Usage}");
            // An empty path names no file and no folder; taken as given it would mean the working folder.
            string NextPath() => Next() is { Length: > 0 } path ? path : throw new ArgumentException($"{args[i - 1]} needs a path, not an empty text\n{Usage}");
            switch (args[i])
            {
                case "--data-dir": dataDir = NextPath(); break;
                case "--screenshot": screenshot = NextPath(); break;
                case "--lang": lang = Next(); break;
                case "--stats": stats = NextPath(); break;
                case "--export": export = NextPath(); break;
                case "--import": import = NextPath(); break;
                case "--frames":
                    var v = Next();
                    frames = int.TryParse(v, out var n) && n > 0 ? n : throw new ArgumentException($"--frames needs a positive number, not \"{v}\"");
                    break;
                case "--restore":
                    var r = Next();
                    restore = int.TryParse(r, out var k) && k > 0 ? k : throw new ArgumentException($"--restore needs the number of a kept save (1 is the newest), not \"{r}\"");
                    break;
                case "--force": force = true; break;
                case "--help" or "-h": throw new ArgumentException(Usage);
                default: throw new ArgumentException($"unknown option {args[i]}\n{Usage}");
            }
        }
        // Both would replace the save; which one the player meant is not ours to guess.
        if (restore != null && import != null) throw new ArgumentException($"--restore and --import both replace the save: give one of them\n{Usage}");
        if (force && export == null && stats == null && screenshot == null) throw new ArgumentException($"--force only lets --export, --stats or --screenshot replace a file that is there\n{Usage}");
        return new Options(dataDir, frames, screenshot, lang, stats, restore, export, import, force);
    }

    /// <summary>The per-user data folder: --data-dir, else the platform's application-data folder.</summary>
    public string ResolveDataDir()
    {
        if (DataDir != null) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (OperatingSystem.IsLinux())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "VlogClicker");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "VlogClicker");
    }
}
