#pragma warning disable RS0030 // the desktop's own process start and path search live here
using System.Diagnostics;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// Shows a due reminder the way the desktop offers: through notify-send where it is installed
/// (started with an argument list, never a shell), and as a log line where nothing shows notifications.
/// </summary>
public sealed class DesktopNotice(ILog log, string? iconPath, string? notifySend, Action<string, IReadOnlyList<string>>? start = null)
{
    private readonly Action<string, IReadOnlyList<string>> start = start ?? Start;

    /// <summary>notify-send on the search path, or null (always null off Linux).</summary>
    public static string? FindNotifySend()
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "notify-send");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Show(Reminder reminder)
    {
        if (notifySend == null)
        {
            log.Info($"Reminder: {Logged(reminder.Title)} — {Logged(reminder.Text)}");
            return;
        }
        var args = new List<string> { "--app-name=VlogClicker" };
        if (iconPath != null) args.Add("--icon=" + iconPath);
        // Whatever the texts begin with, they are never read as options.
        args.Add("--");
        args.Add(reminder.Title);
        args.Add(reminder.Text);
        try
        {
            start(notifySend, args);
            log.Info($"Reminder shown: {Logged(reminder.Title)}");
        }
        catch (Exception e)
        {
            log.Warning($"Reminder not shown by {notifySend} ({Logged(e.Message)}): {Logged(reminder.Title)} — {Logged(reminder.Text)}");
        }
    }

    // A stored title may be as long as an edit made it: the log takes enough to know it by.
    private static string Logged(string text) => LocalNotifications.Cut(text, 120);

    private static void Start(string program, IReadOnlyList<string> args)
    {
        QuietProcess.Start(program, args);
    }
}
