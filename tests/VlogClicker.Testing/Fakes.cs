using VlogClicker.Platform;

namespace VlogClicker.Testing;

/// <summary>The store in memory; it can be made to fail as a full disk or a broken file would, and it lists every write it was asked for.</summary>
public sealed class MemoryPreferences : IPreferences
{
    public readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
    /// <summary>Keys in the order they were written (or tried), "!" before a durable one.</summary>
    public readonly List<string> Writes = [];
    public Exception? FailWrites;
    /// <summary>Reads of this key fail with this error.</summary>
    public (string key, Exception error)? BrokenRead;
    /// <summary>How many more reads <see cref="BrokenRead"/> fails (a lock that passes); every one when null.</summary>
    public int? BrokenReadsLeft;

    public bool HasKey(string key)
    {
        Read(key);
        return Values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        Read(key);
        return Values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    private void Read(string key)
    {
        if (BrokenRead is not { } b || b.key != key || BrokenReadsLeft <= 0) return;
        BrokenReadsLeft--;
        throw b.error;
    }

    public void SetString(string key, string value) => Write(key, value, key);
    public void SetDurable(string key, string value) => Write(key, value, "!" + key);

    private void Write(string key, string value, string logged)
    {
        Writes.Add(logged);
        if (FailWrites is { } e) throw e;
        Values[key] = value;
    }

    public void DeleteKey(string key)
    {
        if (FailWrites is { } e) throw e;
        Values.Remove(key);
    }

    /// <summary>The reset's wipe fails with this error and erases nothing, as SQLite's one DELETE does.</summary>
    public Exception? FailWipe;

    public void DeleteAll()
    {
        if (FailWipe is { } e) throw e;
        Values.Clear();
    }
}

public sealed class FakeClock : IClock
{
    public DateTime Now { get; set; } = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);
    public void Advance(TimeSpan t) => Now += t;
}

/// <summary>Always the lowest value of a range, unless told otherwise.</summary>
public sealed class FakeRandom : IRandom
{
    public Func<int, int, int> Int = (min, _) => min;
    public Func<float, float, float> Float = (min, _) => min;
    public int Range(int minInclusive, int maxExclusive) => Int(minInclusive, maxExclusive);
    public float Range(float minInclusive, float maxInclusive) => Float(minInclusive, maxInclusive);
}

public sealed class RecordingLog : ILog
{
    public readonly List<string> Lines = [];
    public void Info(string message) => Lines.Add("INFO " + message);
    public void Warning(string message) => Lines.Add("WARN " + message);
    public void Error(string message) => Lines.Add("ERROR " + message);
    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("ERROR", StringComparison.Ordinal));
}

public sealed class FakeAudio : IAudio
{
    public readonly List<string> Loaded = [];
    public readonly List<string> Played = [];
    /// <summary>Every effect the game asked to play, heard or not (the global pause silences what it plays).</summary>
    public readonly List<string> Requested = [];
    public string? Music;
    /// <summary>The music's loudness now: as it started, or as last set.</summary>
    public float MusicVolume;
    /// <summary>The loudness of each heard effect, beside <see cref="Played"/>.</summary>
    public readonly List<float> PlayedVolumes = [];
    public bool Paused { get; set; }
    public int LoadEffect(string assetPath)
    {
        Loaded.Add(assetPath);
        return Loaded.Count;
    }
    public void PlayEffect(int handle, float volume = 1f)
    {
        if (handle >= 1 && handle <= Loaded.Count) Requested.Add(Loaded[handle - 1]);
        if (Paused || handle < 1 || handle > Loaded.Count) return;
        Played.Add(Loaded[handle - 1]);
        PlayedVolumes.Add(volume);
    }
    public void PlayMusic(string assetPath, float volume) => (Music, MusicVolume) = (assetPath, volume);
    public void SetMusicVolume(float volume) => MusicVolume = volume;
}

public sealed class FakeUrls : IUrlOpener
{
    public readonly List<string> Opened = [];
    /// <summary>While set, every link fails to open, as on a machine with no browser and no mail program.</summary>
    public bool Fails;
    private readonly Queue<string> failed = new();
    public void OpenUrl(string url)
    {
        Opened.Add(url);
        if (Fails) failed.Enqueue(url);
    }
    public bool TryTakeFailed(out string url) => failed.TryDequeue(out url!);
}

public sealed class FakeDevice : IDeviceInfo
{
    public string ProductName { get; set; } = "VlogClicker";
    public string DeviceName { get; set; } = "Test Brand";
    public string DeviceType => "Desktop";
    public string DeviceModel { get; set; } = "Test Machine";
    public int SystemMemoryMB => 8192;
    public int GraphicsMemoryMB => 1024;
    public string OperatingSystem { get; set; } = "TestOS 1";
    public string SystemLanguage { get; set; } = "English";
    public string AppVersion { get; set; } = "1.2.3";
    public int ScreenWidth => 1080;
    public int ScreenHeight => 1920;
    public (float x, float y, float w, float h) SafeRect { get; set; } = (0, 0, 1080, 1920);
}

public sealed class FakeNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}

/// <summary>Records every report in order.</summary>
public sealed class RecordingGames : IGamesService
{
    /// <summary>Activations, sign-ins and sign-outs in order: "activate(debug)", "sign-in", "sign-out".</summary>
    public readonly List<string> Calls = [];
    /// <summary>What the next sign-in answers; null keeps it waiting until <see cref="FinishSignIn"/>.</summary>
    public bool? SignInSucceeds = true;
    private Action<bool>? waiting;
    public void Activate(bool debugLog) => Calls.Add(debugLog ? "activate(debug)" : "activate");
    public void SignIn(Action<bool> done)
    {
        Calls.Add("sign-in");
        if (SignInSucceeds is { } ok) done(ok);
        else waiting = done;
    }
    public void FinishSignIn(bool ok) => waiting?.Invoke(ok);
    public void SignOut() => Calls.Add("sign-out");
    public readonly List<(string board, long score)> Scores = [];
    public readonly List<(string id, double progress)> Progress = [];
    public void ReportScore(long score, string leaderboardId) => Scores.Add((leaderboardId, score));
    public void ReportProgress(string achievementId, double progress) => Progress.Add((achievementId, progress));
    // Like the real service, a board keeps its best score and an achievement its highest progress.
    public long? BestScore(string leaderboardId) => Scores.Where(s => s.board == leaderboardId).Select(s => (long?)s.score).Max();
    public double AchievementProgress(string achievementId) => Progress.Where(p => p.id == achievementId).Select(p => p.progress).DefaultIfEmpty(0).Max();
}

/// <summary>Both analytics clients, recording the events in the order they were sent.</summary>
public sealed class RecordingAnalytics : IAnalyticsEngine, IAnalyticsSdk
{
    public readonly List<(string name, KeyValuePair<string, object>[] values)> Engine = [];
    public readonly List<(string name, (string name, object value)[] parameters)> Sdk = [];
    /// <summary>Both clients in one ordered log: "engine:Name" and "sdk:name".</summary>
    public readonly List<string> Sent = [];

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        Engine.Add((name, values.ToArray()));
        Sent.Add("engine:" + name);
    }

    public void LogEvent(string name, params (string name, object value)[] parameters)
    {
        Sdk.Add((name, parameters));
        Sent.Add("sdk:" + name);
    }

    /// <summary>What the SDK's dependency check answers.</summary>
    public Task<DependencyStatus> Dependencies = Task.FromResult(DependencyStatus.Available);
    public int DefaultInstances;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Dependencies;

    public void CreateDefaultInstance() => DefaultInstances++;
}

public sealed class TestAssets(string root) : IAssets
{
    public readonly Dictionary<string, string?> Overrides = new(StringComparer.Ordinal);
    public readonly List<string> Read = [];

    public string? ReadText(string relativePath)
    {
        Read.Add(relativePath);
        if (Overrides.TryGetValue(relativePath, out var o)) return o;
        var p = Path.Combine(root, relativePath);
        return File.Exists(p) ? File.ReadAllText(p) : null;
    }

    public bool Exists(string relativePath) => Overrides.ContainsKey(relativePath) || File.Exists(Path.Combine(root, relativePath));
}

public sealed class FakeClipboard : IClipboard
{
    public string Text = "";
    public string GetText() => Text;
    public void SetText(string text) => Text = text;
}

public sealed class RecordingAds : IAdBanner
{
    public int Banners;
    public void ShowBottomBanner() => Banners++;
}

/// <summary>The review flow as a test sets it up: the request and the launch each succeed, fail, or wait to be finished.</summary>
public sealed class FakeReviewFlow : IReviewFlow
{
    public readonly List<string> Calls = [];
    public string? RequestError = "no review here";
    public string? LaunchError;
    /// <summary>The launch waits until the test finishes it.</summary>
    public ReviewStep? Launching;
    public bool LaunchWaits;

    public ReviewStep RequestReviewFlow()
    {
        Calls.Add("request");
        var step = new ReviewStep();
        if (RequestError is { } e) step.Fail(e);
        else step.Succeed("info");
        return step;
    }

    public ReviewStep LaunchReviewFlow(object reviewInfo)
    {
        Calls.Add("launch " + reviewInfo);
        var step = new ReviewStep();
        if (LaunchWaits) Launching = step;
        else if (LaunchError is { } e) step.Fail(e);
        else step.Succeed();
        return step;
    }
}
