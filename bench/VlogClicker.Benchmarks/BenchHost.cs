using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Benchmarks;

/// <summary>The main scene with quiet in-memory services, for measuring its frame.</summary>
public sealed class BenchHost
{
    private sealed class Prefs : IPreferences
    {
        private readonly Dictionary<string, string> v = [];
        public bool HasKey(string key) => v.ContainsKey(key);
        public string GetString(string key, string defaultValue = "") => v.TryGetValue(key, out var s) ? s : defaultValue;
        public void SetString(string key, string value) => v[key] = value;
        public void DeleteKey(string key) => v.Remove(key);
        public void DeleteAll() => v.Clear();
    }

    /// <summary>
    /// One class fills ten service roles, so a single instance can be passed for all of them.
    /// </summary>
    private sealed class Quiet : IClock, IRandom, ILog, IAudio, IUrlOpener, IDeviceInfo, INetwork, IGamesService, IAnalyticsEngine, IAnalyticsSdk
    {
        /// <summary>
        /// Time stands still unless a caller sets it, so frames do not advance this clock.
        /// </summary>
        public DateTime Now { get; set; } = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);
        /// <summary>
        /// Both overloads return the lower bound, which makes every random choice the same on each
        /// run.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message) { }
        public int LoadEffect(string assetPath) => 1;
        public void PlayEffect(int handle, float volume = 1) { }
        public void PlayMusic(string assetPath, float volume) { }
        public bool Paused { get; set; }
        public void OpenUrl(string url) { }
        public string DeviceModel => "bench";
        public string OperatingSystem => "bench";
        public string SystemLanguage => "English";
        public string AppVersion => "1.0.0";
        public int ScreenWidth => 1080;
        public int ScreenHeight => 1920;
        public bool IsReachable => true;
        public void ReportScore(long score, string leaderboardId) { }
        public void ReportProgress(string achievementId, double progress) { }
        public void CustomEvent(string name, IReadOnlyDictionary<string, object> values) { }
        public void LogEvent(string name, params (string name, object value)[] parameters) { }
    }

    private sealed class Files(string root) : IAssets
    {
        /// <summary>
        /// A missing file gives null instead of an exception.
        /// </summary>
        public string? ReadText(string relativePath) => System.IO.File.Exists(Path.Combine(root, relativePath)) ? System.IO.File.ReadAllText(Path.Combine(root, relativePath)) : null;
        public bool Exists(string relativePath) => System.IO.File.Exists(Path.Combine(root, relativePath));
    }

    public Engine Engine { get; }
    /// <summary>
    /// Looked up in the current scene on every access, so it needs a loaded scene and follows a
    /// later scene change.
    /// </summary>
    public Score Score => Engine.Current!.Require("Score").GetRequired<Score>();

    public BenchHost()
    {
        // Comes before anything is built: some game state, such as Score.score, is static and
        // outlives a single host.
        ProcessState.Reset();
        var q = new Quiet();
        var prefs = new Prefs();
        Engine = new Engine(new PlatformServices
        {
            Preferences = prefs, Clock = q, Random = q, Log = q, Audio = q, Urls = q, Device = q, Network = q, Games = q,
            AnalyticsEngine = q, AnalyticsSdk = q, Assets = new Files(Path.Combine(AppContext.BaseDirectory, "assets")),
        });
        // Scenes are registered first so that LoadScene can find the main one by name.
        GameScenes.RegisterAll(Engine);
        Engine.LoadScene(MainScene.Name);
        // A player some way in: every entry bought, past the first run.
        Score.inputName.text = "Bench";
        Score.choicePanelClose();
        Score.closeFirstStartTutorial();
        foreach (var item in Score.shopItems)
        {
            // Written straight to the fields, so no purchase runs and no balance is needed.
            item.levelOfItem = 3;
            item.bonusCounter = 3;
        }
        // Two seconds of game time (120 × 1/60) pass here, so start-up work is not left for the
        // measured frames.
        for (var i = 0; i < 120; i++) Engine.Frame(1f / 60f);
    }
}
