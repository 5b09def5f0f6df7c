/*
 * Runs a bare raylib loop for a set number of frames, 600 unless told otherwise, or until the
 * window is closed. Each pass fills an off-screen texture, then scales it into the window between
 * bars. At the end it can write two lines to a file: the milliseconds from process start to the
 * end of the first frame, and the window size.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The floor a drawn frame of the game is measured against: the same window, sized the same way,
// showing a 1080 × 1920 render texture that is cleared every frame and drawn letterboxed.
// Usage: BareFrame --frames N [--stats FILE]
int frames = 600;
string? statsPath = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--stats": statsPath = args[i + 1]; break;
        default:
            Console.Error.WriteLine("usage: BareFrame --frames N [--stats FILE]");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(540, 960, "BareFrame");
var monitorHeight = Raylib.GetMonitorCount() > 0 ? Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) : 1024;
// On a 1080-pixel monitor this gives 960, and so a 540 × 960 window. The width below multiplies
// before dividing, since 9 / 16 alone is 0 in integers.
var windowHeight = Math.Clamp(monitorHeight - 120, 480, 1600);
Raylib.SetWindowSize(windowHeight * 9 / 16, windowHeight);
Raylib.SetTargetFPS(60);

var canvas = new Vector2(1080, 1920);
var target = Raylib.LoadRenderTexture((int)canvas.X, (int)canvas.Y);
Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
double firstFrameMs = 0;
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginTextureMode(target);
    Raylib.ClearBackground(new Color(255, 244, 222, 255));
    Raylib.EndTextureMode();

    float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
    // The smaller ratio keeps the whole canvas visible. A 1080 × 960 window gives min(1, 0.5) =
    // 0.5, a 540-pixel-wide picture and 270-pixel bars at each side.
    var scale = MathF.Min(w / canvas.X, h / canvas.Y);
    var offset = new Vector2((w - canvas.X * scale) / 2, (h - canvas.Y * scale) / 2);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(24, 26, 44, 255));
    // The negative height flips the picture, because OpenGL stores render textures bottom row
    // first.
    var src = new Rectangle(0, 0, canvas.X, -canvas.Y);
    var dst = new Rectangle(offset.X, offset.Y, canvas.X * scale, canvas.Y * scale);
    Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0, Color.White);
    Raylib.EndDrawing();
    // Taken after EndDrawing, so runtime start-up, window creation and the first present all
    // count. It stays 0 if no frame runs.
    if (frame == 0) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
// Read here because the window must still be open.
var size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
Raylib.UnloadRenderTexture(target);
Raylib.CloseWindow();
if (statsPath != null)
    File.WriteAllText(statsPath, string.Create(CultureInfo.InvariantCulture, $"first_frame_ms {firstFrameMs:F1}\nwindow {size}\n"));
return 0;
