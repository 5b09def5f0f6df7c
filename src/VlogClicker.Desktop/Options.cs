using System.Reflection;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>Command-line options, so that a run can be scripted under a virtual screen.</summary>
// Parsed by hand, not with System.CommandLine: the start's cost is measured against a bare program and this parser is small.
public sealed record Options(string? DataDir, int? Frames, string? Screenshot, string? Lang, string? Stats = null, int? Restore = null, string? Export = null, string? Import = null, bool Force = false)
{
    public const string Usage = "usage: VlogClicker.Desktop [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--lang CODE] [--stats FILE] [--restore N | --import FILE] [--export FILE] [--force] [--help] [--version]";

    /// <summary>What --help prints: one line for each option, then the exit codes.</summary>
    public const string Help = Usage + """


        Options:
          --data-dir DIR       keep saves, log and analytics in DIR instead of the data folder
          --frames N           quit after N frames, as a window close does (pause, save, quit)
          --screenshot FILE    save the last frame as a PNG in FILE
          --lang CODE          the system language for a first start, such as ru_RU or ja_JP
          --stats FILE         on quitting, write the start-up times and the memory per frame to FILE
          --restore N          put kept save N (1 is the newest) back as the current one, then play
          --import FILE        take the save in FILE in place of the current one, then play
          --export FILE        write the current save to FILE and quit without opening the game
          --force              let --export, --stats or --screenshot replace a file that is there
          -h, --help           print this help and exit
          --version            print the version and exit

        Exit codes:
          0  a normal end, a done --export, --help or --version
          1  the data folder cannot be used
          2  a bad command line, a refused --restore, --import, --export, --stats or --screenshot,
             or a screenshot that could not be written
          3  another game runs with the data folder
        """;

    /// <summary>The game's version: the assembly's informational version without its build hash.</summary>
    public static string Version =>
        typeof(Options).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    /// <summary>
    /// The options, or the exit code of a command line that ends here: --help and --version (said on
    /// output, 0) and a bad one (the reason and the usage on error, 2). Nothing else is touched.
    /// </summary>
    public static (Options? options, int exit) Read(string[] args, SafeConsole output, SafeConsole error)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            output.WriteLine(Help);
            return (null, 0);
        }
        if (args.Contains("--version"))
        {
            output.WriteLine($"VlogClicker {Version}");
            return (null, 0);
        }
        try
        {
            return (Parse(args), 0);
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return (null, 2);
        }
    }

    public static Options Parse(string[] args)
    {
        string? dataDir = null, screenshot = null, lang = null, stats = null, export = null, import = null;
        int? frames = null, restore = null;
        var force = false;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // An empty path names no file and no folder; taken as given it would mean the working folder.
            string NextPath() => Next() is { Length: > 0 } path ? path : throw new ArgumentException($"{args[i - 1]} needs a path, not an empty text");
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
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Both would replace the save; which one the player meant is not ours to guess.
        if (restore != null && import != null) throw new ArgumentException($"--restore and --import both replace the save: give one of them");
        if (force && export == null && stats == null && screenshot == null) throw new ArgumentException($"--force only lets --export, --stats or --screenshot replace a file that is there");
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
