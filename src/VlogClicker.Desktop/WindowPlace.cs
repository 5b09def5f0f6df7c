namespace VlogClicker.Desktop;

/// <summary>A rectangle on the desktop in screen coordinates: a window's inside or a monitor.</summary>
public readonly record struct Place(int X, int Y, int Width, int Height)
{
    private long Right => (long)X + Width;
    private long Bottom => (long)Y + Height;

    /// <summary>The area two places share; 0 when they do not meet.</summary>
    public long Overlap(Place other)
    {
        var w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// Where the window opens: the place it had when the game last closed, moved and shrunk onto the
/// monitors there are now, or a first place sized to the current monitor.
/// </summary>
public static class WindowPlace
{
    public const int MinWidth = 270, MinHeight = 480;
    /// <summary>A first window leaves this much of the monitor's height to the desktop's panels.</summary>
    private const int DesktopMargin = 120;
    private const int FirstMaxHeight = 1600;

    /// <summary>A first start: portrait 9:16, as tall as the monitor allows, centred on it.</summary>
    public static Place First(Place monitor)
    {
        var height = Math.Clamp(monitor.Height - DesktopMargin, MinHeight, FirstMaxHeight);
        return Centred(monitor, height * 9 / 16, height);
    }

    /// <summary>
    /// The remembered place if it still lies on a monitor, else moved wholly onto the monitor that
    /// holds most of it; one that meets no monitor (its monitor is gone) opens centred on the current one.
    /// </summary>
    public static Place Fit(Place? remembered, IReadOnlyList<Place> monitors, int current)
    {
        if (monitors.Count == 0) return remembered ?? new Place(0, 0, 540, 960);
        var here = monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        if (remembered is not { } r) return First(here);

        var best = -1;
        long most = 0;
        for (var i = 0; i < monitors.Count; i++)
        {
            var shared = r.Overlap(monitors[i]);
            if (shared > most) (best, most) = (i, shared);
        }
        var m = best >= 0 ? monitors[best] : here;
        var width = Math.Clamp(r.Width, Math.Min(MinWidth, m.Width), m.Width);
        var height = Math.Clamp(r.Height, Math.Min(MinHeight, m.Height), m.Height);
        if (best < 0) return Centred(m, width, height);
        return new Place(Math.Clamp(r.X, m.X, m.X + m.Width - width), Math.Clamp(r.Y, m.Y, m.Y + m.Height - height), width, height);
    }

    private static Place Centred(Place monitor, int width, int height) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
}
