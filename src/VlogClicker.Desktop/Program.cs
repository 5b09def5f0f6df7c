using System.Globalization;
using Raylib_cs;
using VlogClicker.Desktop;
using VlogClicker.Platform.Desktop;
using VlogClicker.Services;

// Help, version and a bad command line end here, before any folder, lock or log is touched.
var (read, ended) = Options.Read(args, new SafeConsole(() => Console.Out), SafeConsole.Error);
if (read is not { } options) return ended;

var dataDir = options.ResolveDataDir();
if (DesktopStartup.Refuse(dataDir, options) is { } refused) return refused;
Directory.CreateDirectory(dataDir);
var assetRoot = Path.Combine(AppContext.BaseDirectory, "assets");
// From here on nothing the process prints waits for the console.
var console = ConsoleCapture.Start();
using var log = new FileLog(Path.Combine(dataDir, "game.log"), console.Output, console.Error);
console.Into(log);
log.Info($"VlogClicker starting; data folder {dataDir}");

var version = Options.Version;
var systemLanguage = DesktopDeviceInfo.DetectLanguage();
if (options.Lang != null)
{
    // --lang takes a language code; the device reports the language it names.
    var named = LocalizationManager.SystemLanguageFor(options.Lang);
    if (named == null) log.Warning($"--lang {options.Lang} is not one of the game's language codes");
    systemLanguage = named ?? systemLanguage;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
RaylibLog.Into(log);
// The store, the services and the first scene are made while the window opens.
var windowView = new TaskCompletionSource<CanvasView>(TaskCreationOptions.RunContinuationsAsynchronously);
var sprites = new SpriteCache(Path.Combine(assetRoot, "Sprites"), log) { ShrunkFolder = Path.Combine(dataDir, "shrunk-pictures") };
// Off the main thread too: it reads every remembered picture's header before the decoding starts.
var remembered = Task.Run(() => sprites.DecodeRemembered(Path.Combine(dataDir, "startup-sprites.txt")));
var starting = Task.Run(() => GameStart.Make(dataDir, assetRoot, log, systemLanguage, version, sprites, remembered, windowView.Task));

// Keep the loop running while minimised, so the pause (and its save) happens then and not at the restore.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(540, 960, "VlogClicker");
var icon = Raylib.LoadImage(Path.Combine(assetRoot, "Sprites", "icon_1.png"));
if (Raylib.IsImageValid(icon))
{
    Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
    Raylib.SetWindowIcon(icon);
}
else log.Warning("The window's icon Sprites/icon_1.png cannot be read; the window has none");
Raylib.UnloadImage(icon);
var window = WindowControl.Open(Path.Combine(dataDir, WindowMemory.File), log);
Raylib.SetExitKey(KeyboardKey.Null);
windowView.SetResult(CanvasView.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
FrameStats.Mark("window");
var shapes = new RoundedRects(log);
var cache = new PrefixCache();
// While the scene is made, the pictures decoded for it go up as they come.
while (!starting.Wait(1)) sprites.UploadDecoded();

var (started, problem) = starting.GetAwaiter().GetResult();
if (started == null)
{
    // The folder had room when it was checked; the store may still have found the disk full.
    var full = DataFolder.Full(dataDir);
    if (full != null) log.Error($"The save store cannot be opened because {full}; the game quits");
    MessageScreen.Show(full != null ? "data_folder_full" : "data_folder_unwritable", dataDir + "\n" + (full ?? problem), options.Lang, options.Frames, options.Screenshot);
    sprites.Dispose();
    Raylib.CloseWindow();
    return 1;
}
using var game = started;
CultureInfo.CurrentCulture = game.Culture;
CultureInfo.CurrentUICulture = game.UICulture;
var (engine, audio, fonts) = (game.Engine, game.Audio, game.Fonts);
using var quitting = Quitting.Watch(engine, log);
var shot = new DesktopHost(engine, audio, game.Renderer, new CanvasPainter(sprites, fonts, shapes), cache, log, game.Reminders, window).Run(options.Frames, options.Screenshot, options.Stats is { } statsPath ? new FrameStats(statsPath, log) : null);
// Every way out saves as a window close does: a signal's quit and the exit popup's too.
engine.SetPaused(true);
engine.ApplicationQuit();
window.Remember();
// Textures, font and sounds go before the window and the sound device they live in.
sprites.Dispose();
fonts.Dispose();
shapes.Dispose();
cache.Dispose();
audio.Dispose();
Raylib.CloseWindow();
log.Info("VlogClicker closed");
// The game saved and closed as always; a screenshot asked for and not written is still a failed command.
return shot ? 0 : 2;
