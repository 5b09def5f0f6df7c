#pragma warning disable RS0030 // the desktop's own clock and chance live here
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace VlogClicker.Platform.Desktop;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class SystemRandom : IRandom
{
    private readonly Random random = new();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // Draw from [0, 1] with both ends reachable.
        var u = (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return minInclusive + (maxInclusive - minInclusive) * Math.Min(1f, u);
    }
}

/// <summary>Opens links with the system's opener, started with an argument list and never through a shell.</summary>
public sealed class SystemUrlOpener(ILog log) : IUrlOpener
{
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Warning($"Refused to open a link that is not http, https or mailto: {url}");
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}

/// <summary>
/// Network reachability as the system last said it. Asking the system costs a fraction of a
/// millisecond and tens of kilobytes of garbage, so the answer is kept and read for free; it is
/// asked again when the system reports a change, and every few seconds in case a change goes unreported.
/// </summary>
public sealed class SystemNetwork : INetwork, IDisposable
{
    private static readonly TimeSpan RefreshEvery = TimeSpan.FromSeconds(5);
    private readonly Timer timer;
    private volatile bool reachable;

    public SystemNetwork()
    {
        reachable = Ask();
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        timer = new Timer(_ => reachable = Ask(), null, RefreshEvery, RefreshEvery);
    }

    public bool IsReachable => reachable;

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => reachable = Ask();

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        timer.Dispose();
    }
}

/// <summary>The computer as the game describes it; the screen size is the window's, read when asked.</summary>
public sealed class DesktopDeviceInfo(string systemLanguage, string appVersion, Func<int> width, Func<int> height) : IDeviceInfo
{
    // The kind of computer, as the blogger would say it; never the machine's own name.
    public string DeviceModel { get; } = System.OperatingSystem.IsWindows() ? "Windows PC" : System.OperatingSystem.IsMacOS() ? "Mac" : "Linux PC";
    public string OperatingSystem { get; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string SystemLanguage { get; } = systemLanguage;
    public string AppVersion { get; } = appVersion;
    public int ScreenWidth => width();
    public int ScreenHeight => height();

    /// <summary>The English name of the user's language, from the environment or the current culture.</summary>
    public static string DetectLanguage()
    {
        var env = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LC_MESSAGES") ?? Environment.GetEnvironmentVariable("LANG");
        var name = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(env) && env != "C" && env != "POSIX") name = env.Split('.')[0].Replace('_', '-');
        try
        {
            var c = CultureInfo.GetCultureInfo(name);
            while (!c.Parent.Equals(CultureInfo.InvariantCulture)) c = c.Parent;
            return c.EnglishName.Split(' ')[0];
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}

/// <summary>The read-only asset folder next to the executable.</summary>
public sealed class FolderAssets(string root) : IAssets
{
    public string Root { get; } = Path.GetFullPath(root);

    private string? Resolve(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public string? ReadText(string relativePath)
    {
        var p = Resolve(relativePath);
        if (p == null || !File.Exists(p)) return null;
        try
        {
            return File.ReadAllText(p);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);
}
