using System.Numerics;

namespace VlogClicker.Desktop;

/// <summary>
/// The draw calls of one frame, kept so the frame can be drawn at any size (the window, the
/// screenshot) and so what an opaque sprite covers entirely is never drawn.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    private readonly List<int> covers = [];
    private float coverPixel;

    public int Count { get; private set; }

    /// <summary>How many calls the list holds before it has to grow.</summary>
    public int Capacity => items.Length;

    public ref readonly DrawCommand this[int i] => ref items[i];

    /// <summary>Where drawing starts: the last sprite that covers the whole canvas, else the first call.</summary>
    public int First { get; private set; }

    /// <summary>Whether that start covers the whole canvas, so nothing needs clearing under it.</summary>
    public bool CoversCanvas { get; private set; }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawCommand c)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = c;
    }

    /// <summary>
    /// Finds the calls hidden under opaque sprites; <paramref name="pixel"/> is one target pixel in
    /// canvas units, the reach of a shape's soft edge.
    /// </summary>
    public void FindCovers(float pixel)
    {
        First = 0;
        CoversCanvas = false;
        covers.Clear();
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!items[i].Covers) continue;
            var (min, max) = Bounds(items[i]);
            if (min.X <= 0 && min.Y <= 0 && max.X >= CanvasView.Canvas.X && max.Y >= CanvasView.Canvas.Y)
            {
                First = i;
                CoversCanvas = true;
                break;
            }
            covers.Add(i);
        }
        coverPixel = pixel;
    }

    /// <summary>
    /// Whether an opaque sprite drawn after it, and before <paramref name="end"/>, hides this call
    /// entirely. Texts are always drawn.
    /// </summary>
    public bool Hidden(int i, int end)
    {
        if (covers.Count == 0 || items[i].Kind is DrawKind.Text or DrawKind.Clip or DrawKind.Unclip) return false;
        var (min, max) = Bounds(items[i]);
        if (items[i].Kind == DrawKind.Shape)
        {
            var reach = items[i].OutlineWidth / 2 + 2 * coverPixel;
            min -= new Vector2(reach);
            max += new Vector2(reach);
        }
        foreach (var c in covers)
        {
            if (c <= i || c >= end) continue;
            var (cMin, cMax) = Bounds(items[c]);
            if (min.X >= cMin.X && min.Y >= cMin.Y && max.X <= cMax.X && max.Y <= cMax.Y) return true;
        }
        return false;
    }

    private static (Vector2 min, Vector2 max) Bounds(in DrawCommand c)
    {
        var half = c.Rect.Size / 2;
        if (c.Kind == DrawKind.Sprite && MathF.Abs(c.Rect.RotationDeg) > 0.01f)
        {
            // A turned sprite's box: the corners' reach along each axis.
            var (sin, cos) = MathF.SinCos(c.Rect.RotationDeg * MathF.PI / 180f);
            half = new Vector2(MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin), MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos));
        }
        return (c.Rect.Center - half, c.Rect.Center + half);
    }
}
