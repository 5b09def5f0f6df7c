namespace VlogClicker.Platform;

/// <summary>The key-value preference store.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    /// <summary>A write that must survive a power cut once it returns (the player's record); slower than SetString.</summary>
    void SetDurable(string key, string value) => SetString(key, value);
    void DeleteKey(string key);
    void DeleteAll();
}

/// <summary>The wall clock, in local time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>Uniform random numbers: integer ranges exclude the top, float ranges include both ends.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// <summary>Sound effects by handle, the background music and the global pause of all audio.</summary>
public interface IAudio
{
    /// <summary>Loads an effect by its asset path; a handle that cannot play still plays silently.</summary>
    int LoadEffect(string assetPath);
    void PlayEffect(int handle, float volume = 1f);
    void PlayMusic(string assetPath, float volume);
    /// <summary>The playing music's loudness from now on (the player's slider moved).</summary>
    void SetMusicVolume(float volume);
    bool Paused { get; set; }
}

public interface IUrlOpener
{
    void OpenUrl(string url);

    /// <summary>
    /// A link that could not be opened (refused, no opener, or the opener said it failed), once each, in the
    /// order they failed; false while none is waiting. Asked once a frame, so it costs nothing when empty.
    /// </summary>
    bool TryTakeFailed(out string url);
}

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

public interface INetwork
{
    bool IsReachable { get; }
}

/// <summary>Leaderboards and achievement progress; each keeps the best value it was told.</summary>
public interface IGamesService
{
    /// <summary>Makes it the application's games service, with its debug logging on or off.</summary>
    void Activate(bool debugLog);
    /// <summary>Starts signing the local player in; <paramref name="done"/> gets the success flag on the frame loop.</summary>
    void SignIn(Action<bool> done);
    void SignOut();
    void ReportScore(long score, string leaderboardId);
    void ReportProgress(string achievementId, double progress);
    /// <summary>The best score reported to the board, or null when it has none.</summary>
    long? BestScore(string leaderboardId);
    /// <summary>The highest progress (0 to 100) reported for the achievement, 0 when none was.</summary>
    double AchievementProgress(string achievementId);
}

/// <summary>The engine's analytics service: a custom event with a dictionary of values.</summary>
public interface IAnalyticsEngine
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object> values);
}

/// <summary>The analytics SDK: events with named text or integer parameters.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name, params (string name, object value)[] parameters);

    /// <summary>Checks (and where it can, mends) what the SDK needs; completes on whatever thread the check ends on.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    /// <summary>Obtains the SDK's default instance, which starts it.</summary>
    void CreateDefaultInstance() { }
}

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableOther }

/// <summary>The read-only asset folder.</summary>
public interface IAssets
{
    /// <summary>Whole text of an asset, or null when the file is missing or unreadable.</summary>
    string? ReadText(string relativePath);
    bool Exists(string relativePath);
}

/// <summary>The system clipboard, read when the player pastes.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or the empty text when it holds none.</summary>
    string GetText();

    /// <summary>Puts the text on the clipboard, for the player to paste elsewhere.</summary>
    void SetText(string text);
}

/// <summary>Which characters the game's font can draw, so a field takes only what it can show.</summary>
public interface IGlyphCoverage
{
    bool CanDraw(System.Text.Rune character);
}

/// <summary>
/// The in-app review flow: a request gives the review information or an error, then a launch with
/// that information completes or gives an error. Both answer later, on the frame loop.
/// </summary>
public interface IReviewFlow
{
    ReviewStep RequestReviewFlow();
    ReviewStep LaunchReviewFlow(object reviewInfo);
}

/// <summary>One asynchronous step of the review flow: done or not, and then its result or its error.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public object? Result { get; private set; }

    public void Succeed(object? result = null) => (IsDone, Result) = (true, result);
    public void Fail(string error) => (IsDone, Error) = (true, error);

    public static ReviewStep Failed(string error)
    {
        var step = new ReviewStep();
        step.Fail(error);
        return step;
    }
}

/// <summary>The advertising SDK: the game's one call asks for its bottom banner.</summary>
public interface IAdBanner
{
    void ShowBottomBanner();
}
