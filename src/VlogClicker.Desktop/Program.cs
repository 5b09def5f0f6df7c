using System.Reflection;
using Raylib_cs;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Services;

Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

var dataDir = options.ResolveDataDir();
if (DesktopStartup.Refuse(dataDir, options) is { } refused) return refused;
Directory.CreateDirectory(dataDir);
var assetRoot = Path.Combine(AppContext.BaseDirectory, "assets");
using var log = new FileLog(Path.Combine(dataDir, "game.log"));
log.Info($"VlogClicker starting; data folder {dataDir}");

var version = Assembly.GetExecutingAssembly().GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";
var systemLanguage = DesktopDeviceInfo.DetectLanguage();
if (options.Lang != null)
{
    // --lang takes a language code; the device reports the language it names.
    var named = LocalizationManager.SystemLanguageFor(options.Lang);
    if (named == null) log.Warning($"--lang {options.Lang} is not one of the game's language codes");
    systemLanguage = named ?? systemLanguage;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Keep the loop running while minimised, so the pause (and its save) happens then and not at the restore.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow);
var monitorHeight = 1024;
Raylib.InitWindow(540, 960, "VlogClicker");
if (Raylib.GetMonitorCount() > 0) monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
var windowHeight = Math.Clamp(monitorHeight - 120, 480, 1600);
Raylib.SetWindowSize(windowHeight * 9 / 16, windowHeight);
Raylib.SetWindowMinSize(270, 480);
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);

using var prefs = DesktopStartup.OpenStore(dataDir, options, log);
if (prefs == null) return 1;
var clock = new SystemClock();
var audio = new RaylibAudio(assetRoot, log);
var services = new PlatformServices
{
    Preferences = prefs,
    Clock = clock,
    Random = new SystemRandom(),
    Log = log,
    Audio = audio,
    Urls = new SystemUrlOpener(log),
    Device = new DesktopDeviceInfo(systemLanguage, version, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
    Network = new SystemNetwork(),
    Games = new LocalGamesService(prefs),
    AnalyticsEngine = new JsonLinesAnalyticsEngine(new JsonLinesFile(Path.Combine(dataDir, "analytics_engine.jsonl"), clock)),
    AnalyticsSdk = new JsonLinesAnalyticsSdk(new JsonLinesFile(Path.Combine(dataDir, "analytics_sdk.jsonl"), clock)),
    Assets = new FolderAssets(assetRoot),
};

ProcessState.Reset();
var engine = new Engine(services);
using var quitting = Quitting.Watch(engine, log);
GameScenes.RegisterAll(engine);
var sprites = new SpriteCache(Path.Combine(assetRoot, "Sprites"), log);
var fonts = new FontAtlas(Path.Combine(assetRoot, "Fonts", "game.ttf"));
engine.LoadScene(MainScene.Name);
new DesktopHost(engine, audio, sprites, fonts, log).Run(options.Frames, options.Screenshot);
// Every way out saves as a window close does: a signal's quit and the exit popup's too.
engine.SetPaused(true);
// Textures, font and sounds go before the window and the sound device they live in.
sprites.Dispose();
fonts.Dispose();
audio.Dispose();
Raylib.CloseWindow();
log.Info("VlogClicker closed");
return 0;
