using System.Globalization;

namespace VlogClicker.Platform.Desktop;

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
