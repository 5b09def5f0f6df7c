namespace VlogClicker.Platform;

public interface IDeviceInfo
{
    /// <summary>The application's product name.</summary>
    string ProductName { get; }
    /// <summary>What the device calls itself for the feedback mail; never a name the player gave the machine.</summary>
    string DeviceName { get; }
    /// <summary>English name of the kind of device: "Desktop", "Handheld".</summary>
    string DeviceType { get; }
    string DeviceModel { get; }
    /// <summary>Memory sizes in megabytes; 0 where the system does not say.</summary>
    int SystemMemoryMB { get; }
    int GraphicsMemoryMB { get; }
    string OperatingSystem { get; }
    /// <summary>English name of the system language, such as "Russian" or "English".</summary>
    string SystemLanguage { get; }
    string AppVersion { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>The part of the screen nothing of the system covers, in pixels from the lower left; a desktop window has all of it.</summary>
    (float x, float y, float w, float h) SafeRect => (0, 0, ScreenWidth, ScreenHeight);
}
