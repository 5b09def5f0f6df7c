using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// Where the reference canvas lands in a target: one scale for everything, the canvas's top-left on
/// a whole pixel, and the whole-pixel rectangle it fills (the rest are bars).
/// </summary>
public readonly record struct CanvasView(float Scale, Vector2 Offset, int X, int Y, int Width, int Height)
{
    public static readonly Vector2 Canvas = Scene.ReferenceCanvas;

    /// <summary>The canvas at its own size, as the screenshot keeps it.</summary>
    public static CanvasView Full { get; } = new(1, Vector2.Zero, 0, 0, (int)Canvas.X, (int)Canvas.Y);

    /// <summary>The canvas as large as it fits in a window of this size, centred, with bars on the other sides.</summary>
    public static CanvasView Letterbox(int width, int height)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(width / Canvas.X, height / Canvas.Y));
        var offset = new Vector2(MathF.Round((width - Canvas.X * scale) / 2), MathF.Round((height - Canvas.Y * scale) / 2));
        int x = (int)offset.X, y = (int)offset.Y;
        return new CanvasView(scale, offset, x, y,
            (int)MathF.Round(offset.X + Canvas.X * scale) - x, (int)MathF.Round(offset.Y + Canvas.Y * scale) - y);
    }

    public Vector2 ToPixels(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Offset) / Scale;
}
