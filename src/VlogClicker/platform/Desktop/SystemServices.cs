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
    public string ProductName => "VlogClicker";
    public string DeviceName => DeviceModel;
    public string DeviceType => "Desktop";
    public int SystemMemoryMB => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    // The window's graphics library does not say how much memory the card has.
    public int GraphicsMemoryMB => 0;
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
