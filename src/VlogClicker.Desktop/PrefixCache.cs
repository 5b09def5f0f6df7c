using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// The picture of a frame's opening draw calls while they stay the same from frame to frame (the
/// room, its gear, the blogger), kept in a texture the size of the drawn canvas: a frame whose calls
/// start the same way copies it in one opaque pass and draws only the rest. A window of another
/// size makes the texture again.
/// </summary>
public sealed class PrefixCache : IDisposable
{
    /// <summary>Fewer calls than this are drawn as they are: the copy would cost as much.</summary>
    private const int MinCalls = 2;

    /// <summary>Frames a longer unchanged start must last before the picture is made again to hold it.</summary>
    private const int GrowAfter = 10;

    private RenderTexture2D target;
    private bool hasTarget;
    private CanvasView madeFor;
    private DrawCommand[] kept = [];
    private int keptCount;
    private DrawCommand[] previous = [];
    private int previousCount;
    private int longerFor;

    /// <summary>
    /// Brings the kept picture up to date with this frame's list; answers how many calls from the
    /// list's start it shows, or 0 when the frame is drawn without it.
    /// </summary>
    public int Update(DrawList list, CanvasView view, CanvasPainter painter)
    {
        var unchanged = Common(list, previous, previousCount);
        Remember(list, ref previous, out previousCount, list.Count - list.First);

        var hit = keptCount > 0 && view == madeFor && Common(list, kept, keptCount) >= keptCount;
        if (hit && unchanged > keptCount) longerFor++;
        else longerFor = 0;
        if (hit && longerFor < GrowAfter) return keptCount;
        longerFor = 0;
        if (unchanged < MinCalls)
        {
            keptCount = 0;
            return 0;
        }
        Make(list, view, unchanged, painter);
        return keptCount;
    }

    /// <summary>Forgets the picture (the window was hidden, the next frame may differ in anything).</summary>
    public void Forget() => keptCount = previousCount = 0;

    /// <summary>Copies the kept picture into place, without blending.</summary>
    public void Draw(CanvasView view)
    {
        var tex = target.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(view.X, view.Y, tex.Width, tex.Height),
            Vector2.Zero, 0, Color.White);
    }

    private void Make(DrawList list, CanvasView view, int calls, CanvasPainter painter)
    {
        if (!hasTarget || target.Texture.Width != view.Width || target.Texture.Height != view.Height)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(view.Width, view.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            hasTarget = true;
        }
        // The texture holds the canvas's rectangle of the window, so the view moves to its corner.
        var local = view with { Offset = view.Offset - new Vector2(view.X, view.Y), X = 0, Y = 0 };
        Raylib.BeginTextureMode(target);
        painter.DrawCalls(list, local, list.First, list.First + calls, clear: !list.CoversCanvas);
        Raylib.EndTextureMode();
        madeFor = view;
        Remember(list, ref kept, out keptCount, calls);
    }

    /// <summary>How many calls from the list's start equal the kept ones.</summary>
    private static int Common(DrawList list, DrawCommand[] other, int otherCount)
    {
        var n = Math.Min(list.Count - list.First, otherCount);
        for (var i = 0; i < n; i++)
            if (!list[list.First + i].SameAs(other[i])) return i;
        return n;
    }

    private static void Remember(DrawList list, ref DrawCommand[] into, out int count, int calls)
    {
        // As long as the list can grow before it reallocates, so a call more is no new array.
        if (into.Length < calls) into = new DrawCommand[Math.Max(list.Capacity, calls)];
        else Array.Clear(into, calls, into.Length - calls);
        for (var i = 0; i < calls; i++) into[i] = list[list.First + i];
        count = calls;
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
    }
}
