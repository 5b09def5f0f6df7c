using System.Numerics;
using Raylib_cs;
using VlogClicker.Platform;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// The window: the canvas drawn into a 1080 × 1920 texture and scaled into the window with bars,
/// the mouse as the finger, Escape as the back key, minimise as pause, close as pause then quit.
/// </summary>
public sealed class DesktopHost(Engine engine, RaylibAudio audio, SpriteCache sprites, FontAtlas fonts, ILog log)
{
    private static readonly Vector2 Canvas = Scene.ReferenceCanvas;
    private readonly SceneRenderer sceneRenderer = new();
    private readonly InputFrame input = new();

    public void Run(int? frames, string? screenshot)
    {
        var target = Raylib.LoadRenderTexture((int)Canvas.X, (int)Canvas.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var renderer = new RaylibRenderer(sprites, fonts);
        var minimised = false;
        var frame = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || (frames is { } n && frame >= n))
            {
                // Closing is a pause (which saves) and then the end.
                engine.SetPaused(true);
                break;
            }
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                engine.SetPaused(minimised);
                audio.SetBackground(minimised);
                log.Info(minimised ? "Window minimised: game paused" : "Window restored: game resumed");
            }
            var (scale, offset) = Letterbox();
            ReadInput(scale, offset);
            fonts.Refresh();
            engine.Frame(Raylib.GetFrameTime(), input);
            audio.Update();
            if (engine.QuitRequested) break;

            // Nobody sees a minimised window; only its events are polled.
            if (!minimised)
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new Color(255, 244, 222, 255));
                if (engine.Current is { } scene) sceneRenderer.Draw(scene, renderer);
                Raylib.EndTextureMode();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 26, 44, 255));
            var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            var dst = new Rectangle(offset.X, offset.Y, Canvas.X * scale, Canvas.Y * scale);
            Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
            frame++;
        }
        if (screenshot != null) SaveCanvas(target, screenshot);
        Raylib.UnloadRenderTexture(target);
    }

    private static (float scale, Vector2 offset) Letterbox()
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var scale = MathF.Min(w / Canvas.X, h / Canvas.Y);
        return (scale, new Vector2((w - Canvas.X * scale) / 2, (h - Canvas.Y * scale) / 2));
    }

    private void ReadInput(float scale, Vector2 offset)
    {
        input.Clear();
        input.Pointer = (Raylib.GetMousePosition() - offset) / scale;
        input.PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.Back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        input.Enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Backspaces = 1;
        input.Pressed = KeyboardInput.Read();
        var typed = "";
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed += char.ConvertFromUtf32(c);
        input.Typed = typed;
    }

    private void SaveCanvas(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (Raylib.ExportImage(image, full)) log.Info($"Screenshot saved to {full}");
        else log.Error($"Screenshot could not be saved to {full}");
        Raylib.UnloadImage(image);
    }
}
