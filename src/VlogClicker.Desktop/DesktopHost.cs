using Raylib_cs;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// The window: the canvas drawn straight at the window's letterboxed size, the mouse as the finger,
/// Escape as the back key, minimise as pause, close as pause then quit, fewer frames behind other windows.
/// </summary>
public sealed class DesktopHost(Engine engine, RaylibAudio audio, RaylibRenderer renderer, CanvasPainter painter, PrefixCache cache, ILog log, LocalNotifications reminders, WindowControl window)
{
    private readonly SceneRenderer sceneRenderer = new();
    // Made once: a method group handed over each frame would be a new delegate each frame.
    private readonly Action updateAudio = audio.Update;
    private readonly InputFrame input = new();

    /// <summary>Plays until the window closes or the frames are done; false when the screenshot asked for could not be saved.</summary>
    public bool Run(int? frames, string? screenshot, FrameStats? stats)
    {
        var minimised = false;
        var frame = 0;
        while (true)
        {
            // After the first frame is shown, which does not wait for it (nothing can be clicked before).
            if (frame == 1) PointerQueue.Install(log);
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
                cache.Forget();
                log.Info(minimised ? "Window minimised: game paused" : "Window restored: game resumed");
            }
            var focused = Raylib.IsWindowFocused();
            window.Frame(minimised, focused);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            var view = CanvasView.Letterbox(width, height);
            ReadInput(view);
            DroppedFiles.Poll(engine.Services.SaveFiles);
            window.Pace.Advance(engine, Raylib.GetFrameTime(), input, focused);
            audio.Update();
            reminders.ShowDue();
            if (engine.QuitRequested)
            {
                log.Info($"Quit requested after {frame} frames");
                break;
            }

            Raylib.BeginDrawing();
            // Nobody sees a minimised window; only its events are polled.
            if (!minimised)
            {
                renderer.List.Clear();
                if (engine.Current is { } scene) sceneRenderer.Draw(scene, renderer);
                painter.Paint(renderer.List, view, width, height, cache);
            }
            Raylib.EndDrawing();
            window.Pace.Rest(focused, updateAudio);
            stats?.FrameShown();
            frame++;
        }
        stats?.Write(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return screenshot == null || SaveCanvas(screenshot);
    }

    private void ReadInput(CanvasView view)
    {
        input.Clear();
        input.Pointer = view.ToCanvas(Raylib.GetMousePosition());
        if (PointerQueue.Active) PointerQueue.Drain(input, view);
        else
        {
            input.PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
            input.PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.Wheel = Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Backspaces = 1;
        input.Pressed = KeyboardInput.Read();
        (input.Struck, input.Held, input.Enter, input.Back) = KeyboardInput.ReadGame();
        input.Typed = ReadTyped();
    }

    // One printable ASCII character a frame is the common case (Space in a game, a letter in the name):
    // its string is made once, so a key press costs the frame nothing.
    private static readonly string[] Ascii = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    private static string ReadTyped()
    {
        var first = Raylib.GetCharPressed();
        if (first == 0) return "";
        var next = Raylib.GetCharPressed();
        if (next == 0 && first < Ascii.Length) return Ascii[first];
        var typed = char.ConvertFromUtf32(first);
        for (var c = next; c != 0; c = Raylib.GetCharPressed()) typed += char.ConvertFromUtf32(c);
        return typed;
    }

    /// <summary>The last frame drawn once more at the canvas's own size, saved as an opaque PNG.</summary>
    private bool SaveCanvas(string path)
    {
        var size = CanvasView.Canvas;
        var target = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        Raylib.BeginTextureMode(target);
        painter.Paint(renderer.List, CanvasView.Full, (int)size.X, (int)size.Y);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var problem = Screenshot.Save(image, path);
        Raylib.UnloadImage(image);
        if (problem == null) log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        else log.Error($"--screenshot {path}: the screenshot could not be saved ({problem})");
        return problem == null;
    }
}
