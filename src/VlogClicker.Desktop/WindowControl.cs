using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// The window on the desktop: opened where it was left (on the monitors there are now), F11 for
/// borderless full screen on its monitor and back, the frame rate behind other windows, and the
/// windowed place kept for the next start.
/// </summary>
public sealed class WindowControl
{
    /// <summary>How often the windowed place is read while nothing else asks for it (each read asks the display server).</summary>
    private const double SampleSeconds = 1;
    private readonly string path;
    private readonly ILog log;
    private readonly WindowMemory memory;
    private Place windowed;
    private double sampledAt;
    private int fps;

    private WindowControl(string path, ILog log, WindowMemory memory)
    {
        this.path = path;
        this.log = log;
        this.memory = memory;
        Pace = new BackgroundPace(memory.SlowInBackground);
    }

    public BackgroundPace Pace { get; }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Right after the window opened: its remembered place and mode, and the focused frame rate.</summary>
    public static WindowControl Open(string path, ILog log)
    {
        var control = new WindowControl(path, log, WindowMemory.Read(path, log));
        Raylib.SetWindowMinSize(WindowPlace.MinWidth, WindowPlace.MinHeight);
        var monitors = new Place[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new Place((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        var place = WindowPlace.Fit(control.memory.Place, monitors, monitors.Length > 0 ? Raylib.GetCurrentMonitor() : 0);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        control.windowed = place;
        // The window may not have moved yet: the place just given is the windowed one.
        if (control.memory.FullScreen) control.EnterFullScreen();
        control.SetFps(BackgroundPace.FocusedFps);
        return control;
    }

    /// <summary>Each frame before the input is read: F11, the pace for the focus, the windowed place now and then.</summary>
    public void Frame(bool minimised, bool focused)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        if (SetFps(Pace.FpsFor(focused)) && fps == BackgroundPace.BackgroundFps) log.Info($"Window behind other windows: at most {fps} frames a second");
        if (!minimised && Raylib.GetTime() - sampledAt >= SampleSeconds) Sample();
    }

    /// <summary>Borderless on the window's monitor, or back to the windowed size and place it had.</summary>
    public void ToggleFullScreen()
    {
        if (FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            // Size first, then place: a window grown at its old place could be pushed by the desktop.
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition(windowed.X, windowed.Y);
            log.Info("Window left full screen");
        }
        else
        {
            if (!Raylib.IsWindowMinimized()) Sample();
            EnterFullScreen();
        }
    }

    private void EnterFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        log.Info($"Window full screen on monitor {Raylib.GetCurrentMonitor()}");
    }

    /// <summary>At the close: the windowed place (not the full screen's) and the mode, for the next start.</summary>
    public void Remember()
    {
        if (!Raylib.IsWindowMinimized()) Sample();
        memory.Place = windowed;
        memory.FullScreen = FullScreen;
        memory.Write(path, log);
    }

    private void Sample()
    {
        sampledAt = Raylib.GetTime();
        if (FullScreen) return;
        var at = Raylib.GetWindowPosition();
        windowed = new Place((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private bool SetFps(int next)
    {
        if (next == fps) return false;
        fps = next;
        // Behind other windows the pace rests between frames itself.
        Raylib.SetTargetFPS(next == BackgroundPace.BackgroundFps ? 0 : next);
        return true;
    }
}
