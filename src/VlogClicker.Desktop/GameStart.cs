using System.Globalization;
using Raylib_cs;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.Scenes;
using VlogClicker.State;

namespace VlogClicker.Desktop;

/// <summary>
/// Everything the game needs that does not draw: the store, the services, the sound device, the
/// font and the first scene. None of it touches the window, so it is made on a worker thread while
/// the main thread opens the window.
/// </summary>
public sealed class GameStart : IDisposable
{
    private GameStart(SqlitePreferences prefs, SystemNetwork network, RaylibAudio audio, Engine engine, FontAtlas fonts, RaylibRenderer renderer, LocalNotifications reminders)
    {
        Reminders = reminders;
        Renderer = renderer;
        Prefs = prefs;
        Network = network;
        Audio = audio;
        Engine = engine;
        Fonts = fonts;
    }

    public SqlitePreferences Prefs { get; }
    public SystemNetwork Network { get; }
    public RaylibAudio Audio { get; }
    public Engine Engine { get; }
    public FontAtlas Fonts { get; }
    public RaylibRenderer Renderer { get; }
    /// <summary>The reminder scheduler; the window's loop shows what falls due.</summary>
    public LocalNotifications Reminders { get; }

    /// <summary>The number and text culture the game chose on the thread that started it.</summary>
    public CultureInfo Culture { get; private init; } = CultureInfo.CurrentCulture;
    public CultureInfo UICulture { get; private init; } = CultureInfo.CurrentUICulture;

    /// <summary>
    /// Makes it all, then records the first scene's picture once and decodes its sprites for the
    /// window's size, which <paramref name="window"/> gives once the window is open.
    /// </summary>
    public static (GameStart? game, string? problem) Make(string dataDir, string assetRoot, FileLog log, string systemLanguage, string version, SpriteCache sprites, Task remembered, Task<CanvasView> window)
    {
        try
        {
            return Build(dataDir, assetRoot, log, systemLanguage, version, sprites, remembered, window);
        }
        finally
        {
            // The sprite cache is the main thread's again once the start is over, whichever way it ended.
            remembered.Wait();
        }
    }

    private static (GameStart? game, string? problem) Build(string dataDir, string assetRoot, FileLog log, string systemLanguage, string version, SpriteCache sprites, Task remembered, Task<CanvasView> window)
    {
        // Each of these waits on the disk, the sound system or the network stack: side by side. A
        // damaged store is moved aside as it opens; one that cannot be opened at all stops the start.
        var opening = Task.Run(() => StoreCheck.Open(Path.Combine(dataDir, DataFolder.StoreFile), DateTime.Now, log, Score.StoreKeptAsideKey));
        var sound = Task.Run(() =>
        {
            var audio = new RaylibAudio(assetRoot, log);
            // The blogger's voice first sounds 10 s into play; loaded then, it would cost that frame.
            audio.LoadAhead(Sounds.ManVoice.Asset);
            audio.LoadAhead(Sounds.WomanVoice.Asset);
            return audio;
        });
        var asking = Task.Run(() => new SystemNetwork());
        var fontPath = Path.Combine(assetRoot, "Fonts", "game.ttf");
        var reading = Task.Run(() =>
        {
            var atlas = new FontAtlas(fontPath);
            return (atlas, coverage: new FontCoverage(atlas.File));
        });
        var (prefs, problem) = opening.GetAwaiter().GetResult();
        FrameStats.Mark("store");
        if (prefs == null) return (null, problem);
        var audio = sound.GetAwaiter().GetResult();
        var network = asking.GetAwaiter().GetResult();
        var clock = new SystemClock();
        var notice = new DesktopNotice(log, Path.Combine(assetRoot, "Sprites", "icon_1.png"), DesktopNotice.FindNotifySend());
        var reminders = new LocalNotifications(prefs, clock, log, notice.Show);
        var services = new PlatformServices
        {
            Preferences = prefs,
            Clock = clock,
            Random = new SystemRandom(),
            Log = log,
            Audio = audio,
            Urls = new SystemUrlOpener(log),
            Device = new DesktopDeviceInfo(systemLanguage, version, Raylib.GetScreenWidth, Raylib.GetScreenHeight),
            Network = network,
            Games = new LocalGamesService(prefs),
            AnalyticsEngine = new JsonLinesAnalyticsEngine(new JsonLinesFile(Path.Combine(dataDir, "analytics_engine.jsonl"), clock)),
            AnalyticsSdk = new JsonLinesAnalyticsSdk(new JsonLinesFile(Path.Combine(dataDir, "analytics_sdk.jsonl"), clock)),
            Assets = new FolderAssets(assetRoot),
            Clipboard = new RaylibClipboard(),
            Glyphs = reading.GetAwaiter().GetResult().coverage,
            Ads = new LoggedAdBanner(log),
            Review = new UnavailableReviewFlow(),
            Notifications = reminders,
            SaveFiles = new DesktopSaveFiles(dataDir),
        };
        ProcessState.Reset();
        var engine = new Engine(services);
        GameScenes.RegisterAll(engine);
        engine.LoadScene(MainScene.Name);
        FrameStats.Mark("scene");
        var fonts = reading.GetAwaiter().GetResult().atlas;
        var renderer = new RaylibRenderer(sprites, fonts);
        if (engine.Current is { } scene)
        {
            new SceneRenderer().Draw(scene, renderer);
            remembered.Wait();
            var knowing = Task.Run(() => renderer.Know(scene));
            // Still opening, the window most likely shows the canvas as the last start's did: the
            // glyphs and pictures are made for that scale now, and again only if the window differs.
            var scale = window.IsCompleted || sprites.RememberedViewScale is not { } expected ? window.GetAwaiter().GetResult().Scale : expected;
            Ahead(renderer.List, scale, fonts, sprites);
            var shown = window.GetAwaiter().GetResult().Scale;
            if (shown != scale) Ahead(renderer.List, shown, fonts, sprites);
            knowing.GetAwaiter().GetResult();
            FrameStats.Mark("sprites");
        }
        // The scene may set the thread's culture as it starts; the main thread takes it over.
        return (new GameStart(prefs, network, audio, engine, fonts, renderer, reminders)
        {
            Culture = CultureInfo.CurrentCulture,
            UICulture = CultureInfo.CurrentUICulture,
        }, null);
    }

    private static void Ahead(DrawList list, float scale, FontAtlas fonts, SpriteCache sprites)
    {
        var glyphs = Task.Run(() => fonts.RasteriseAhead(list, scale));
        sprites.DecodeAhead(list, scale);
        glyphs.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Network.Dispose();
        Prefs.Dispose();
    }
}
