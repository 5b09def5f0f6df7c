using VlogClicker.Platform.Desktop;
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Testing;

/// <summary>
/// Runs the real scenes headless with recording doubles: steps frames, clicks objects through the
/// same raycast a pointer uses, presses the back key, pauses, resumes and moves the wall clock.
/// </summary>
public sealed class TestHost
{
    public static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");
    public const float FrameTime = 1f / 60f;

    public MemoryPreferences Prefs { get; } = new();
    public FakeClock Clock { get; } = new();
    public FakeRandom Random { get; } = new();
    public RecordingLog Log { get; } = new();
    public FakeAudio Audio { get; } = new();
    public FakeUrls Urls { get; } = new();
    public FakeDevice Device { get; } = new();
    public FakeNetwork Network { get; } = new();
    public RecordingGames Games { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public TestAssets Assets { get; } = new(AssetRoot);
    public FakeClipboard Clipboard { get; } = new();
    public RecordingAds Ads { get; } = new();
    public FakeReviewFlow Review { get; } = new();
    public FakeSaveFiles SaveFiles { get; } = new();
    /// <summary>The game's real font decides what a field may take, as on the desktop.</summary>
    public static readonly IGlyphCoverage Glyphs = new Platform.Desktop.FontCoverage(File.ReadAllBytes(Path.Combine(AssetRoot, "Fonts", "game.ttf")));
    public Engine Engine { get; private set; } = null!;

    /// <summary>Swaps doubles for real services (the benchmarks measure the desktop's own).</summary>
    public Func<PlatformServices, PlatformServices> WithServices { get; init; } = s => s;

    public Scene Scene => Engine.Current!;
    public Score Score => Scene.Require("Score").GetRequired<Score>();

    /// <summary>A new process: every static back to its default, then the main scene.</summary>
    public TestHost Launch()
    {
        ProcessState.Reset();
        Engine = new Engine(WithServices(Services()));
        GameScenes.RegisterAll(Engine);
        Engine.LoadScene(MainScene.Name);
        return this;
    }

    /// <summary>The recording doubles as one bundle.</summary>
    public PlatformServices Services() => new()
    {
        Preferences = Prefs, Clock = Clock, Random = Random, Log = Log, Audio = Audio, Urls = Urls, Device = Device,
        Network = Network, Games = Games, AnalyticsEngine = Analytics, AnalyticsSdk = Analytics, Assets = Assets,
        Clipboard = Clipboard, Glyphs = Glyphs, Ads = Ads, Review = Review, SaveFiles = SaveFiles,
        // Made again with each process, from what the store kept.
        Notifications = Reminders = new LocalNotifications(Prefs, Clock, Log, ShownReminders.Add),
    };

    /// <summary>The reminder scheduler of the current process.</summary>
    public LocalNotifications Reminders { get; private set; } = null!;
    /// <summary>Every reminder the scheduler showed, in order.</summary>
    public List<Reminder> ShownReminders { get; } = [];

    /// <summary>The main scene made again in the same process (as after a mini-game).</summary>
    public TestHost ReloadScene()
    {
        Engine.LoadScene(MainScene.Name);
        return this;
    }

    /// <summary>A first start with the consent card answered (agreed): the tour on top, the character panel under it.</summary>
    public TestHost LaunchToTour()
    {
        Launch();
        Click("GDPRYes");
        return this;
    }

    /// <summary>A finished first run, played through the real controls: consent given, the tour paged through, name typed, confirmed, saved.</summary>
    public TestHost LaunchPastFirstRun(string name = "Alex")
    {
        LaunchToTour();
        FinishTutorial();
        Click("inputName");
        Type(name);
        Click("choicePersonazhOk");
        RunSeconds(1f);
        Score.SaveKrasave();
        return this;
    }

    /// <summary>The forward button pressed through all seven pages.</summary>
    public void FinishTutorial()
    {
        for (var i = 0; i < MainScene.TutorialPages; i++) Click("tutorialNext");
        RunSeconds(0.3f);
    }

    /// <summary>Keys typed into the focused field in one frame; backspaces go first.</summary>
    public void Type(string text, int backspaces = 0) =>
        Engine.Frame(FrameTime, new InputFrame { Typed = text, Backspaces = backspaces });

    /// <summary>Editing or paging keys pressed in one frame.</summary>
    public void Press(Keys keys) => Engine.Frame(FrameTime, new InputFrame { Pressed = keys });

    public void Enter() => Engine.Frame(FrameTime, new InputFrame { Enter = true });

    /// <summary>The clipboard's text pasted with Ctrl+V.</summary>
    public void Paste(string clipboard)
    {
        Clipboard.Text = clipboard;
        Press(Keys.Paste);
    }

    /// <summary>
    /// A drag from the middle of the named object by the given canvas offset (y down), over the given
    /// seconds in frames, then released where it ended.
    /// </summary>
    public void Drag(string objectName, Vector2 by, float seconds) => Drag(TreeWalker.ScreenCenter(Scene.Require(objectName)), by, seconds);

    /// <summary>A drag from a canvas point (y down) by the given offset.</summary>
    public void Drag(Vector2 from, Vector2 by, float seconds)
    {
        var frames = Math.Max(2, (int)MathF.Round(seconds / FrameTime));
        Engine.Frame(FrameTime, new InputFrame { Pointer = from, PointerDown = true, PointerHeld = true });
        for (var i = 1; i <= frames; i++)
            Engine.Frame(FrameTime, new InputFrame { Pointer = from + by * i / frames, PointerHeld = true });
        Engine.Frame(FrameTime, new InputFrame { Pointer = from + by, PointerUp = true });
    }

    /// <summary>Runs with the game clock at the given scale (0 stops game time, as a mini-game leaving does).</summary>
    public void RunScaled(float seconds, float timeScale)
    {
        var before = Engine.Time.timeScale;
        Engine.Time.timeScale = timeScale;
        RunSeconds(seconds);
        Engine.Time.timeScale = before;
    }

    public void RunFrames(int n, float dt = FrameTime)
    {
        for (var i = 0; i < n; i++) Engine.Frame(dt, new InputFrame());
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-3f);
        RunFrames(frames);
    }

    /// <summary>A press and release in the middle of the named object, as the mouse would give it.</summary>
    public void Click(string objectName)
    {
        var o = Scene.Require(objectName);
        var at = TreeWalker.ScreenCenter(o);
        Engine.Frame(FrameTime, new InputFrame { Pointer = at, PointerDown = true, PointerHeld = true });
        Engine.Frame(FrameTime, new InputFrame { Pointer = at, PointerUp = true });
    }

    /// <summary>The middle of the named object on the canvas (y down), where a click on it lands.</summary>
    public Vector2 Center(string objectName) => TreeWalker.ScreenCenter(Scene.Require(objectName));

    /// <summary>
    /// Presses and releases that all reached the window between two frames, handed to one frame in their
    /// order, as the window reports them one by one; the pointer rests where the last one was.
    /// </summary>
    public void InOneFrame(params PointerEvent[] events) => Engine.Frame(FrameTime, OneFrame(events));

    /// <summary>The input of such a frame, for a caller that paces it itself.</summary>
    public static InputFrame OneFrame(params PointerEvent[] events)
    {
        var input = new InputFrame();
        foreach (var e in events) input.Add(e);
        if (events.Length > 0)
        {
            input.Pointer = events[^1].At;
            input.PointerHeld = events[^1].Action == PointerAction.Down;
        }
        return input;
    }

    /// <summary>Quick clicks (press and release) in the middle of the named object, with these keys held.</summary>
    public PointerEvent[] QuickClicks(string objectName, int times, Keys held = Keys.None)
    {
        var at = Center(objectName);
        var events = new PointerEvent[2 * times];
        for (var i = 0; i < times; i++)
        {
            events[2 * i] = new PointerEvent(PointerAction.Down, at, held);
            events[2 * i + 1] = new PointerEvent(PointerAction.Up, at, held);
        }
        return events;
    }

    public void Back() => Engine.Frame(FrameTime, new InputFrame { Back = true });

    public void Pause() => Engine.SetPaused(true);

    /// <summary>The application ends: paused (and so saved), then told it quits.</summary>
    public void Quit()
    {
        Engine.SetPaused(true);
        Engine.ApplicationQuit();
    }

    public void Resume() => Engine.SetPaused(false);

    public bool Active(string name) => Scene.Require(name).activeInHierarchy;
}
