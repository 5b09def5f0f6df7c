using System.Numerics;
using Raylib_cs;
using VlogClicker.Platform;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// Draws a frame's draw list straight at the target's size: every position and size times one scale,
/// glyphs rasterised at the drawn size, opaque sprites without blending, nothing under an opaque
/// sprite that covers it, and no clear where the canvas is covered.
/// </summary>
public sealed class CanvasPainter(SpriteCache sprites, FontAtlas fonts, RoundedRects shapes)
{
    private static readonly Color Paper = new(255, 244, 222, 255);
    private static readonly Color Bars = new(24, 26, 44, 255);
    private bool blending = true;
    // The viewports open at the call being drawn, in target pixels, each already within the one outside it.
    private readonly Stack<(int x, int y, int w, int h)> clips = new();
    // The scissor the target itself is drawn with (the letterbox), restored when the last viewport closes.
    private (int x, int y, int w, int h)? outerScissor;

    /// <summary>
    /// Draws the list into the current target of this size (the window, or a texture). With a
    /// <paramref name="cache"/>, the calls that stay the same from frame to frame come from its picture.
    /// </summary>
    public void Paint(DrawList list, CanvasView view, int targetWidth, int targetHeight, PrefixCache? cache = null)
    {
        list.FindCovers(1 / view.Scale);
        // A screenshot wants the pictures at its own scale now; a window waits for its size to settle.
        sprites.Target(view.Scale, now: cache == null);
        if (Prepare(list, view)) list.FindCovers(1 / view.Scale);
        var kept = cache?.Update(list, view, this) ?? 0;

        var bars = view.X > 0 || view.Y > 0 || view.Width < targetWidth || view.Height < targetHeight;
        if (bars)
        {
            ClearRect(0, 0, targetWidth, view.Y, Bars);
            ClearRect(0, view.Y + view.Height, targetWidth, targetHeight - view.Y - view.Height, Bars);
            ClearRect(0, view.Y, view.X, view.Height, Bars);
            ClearRect(view.X + view.Width, view.Y, targetWidth - view.X - view.Width, view.Height, Bars);
            Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        }
        outerScissor = bars ? (view.X, view.Y, view.Width, view.Height) : null;
        if (kept > 0)
        {
            SetBlending(false);
            cache!.Draw(view);
        }
        DrawCalls(list, view, list.First + kept, list.Count, clear: kept == 0 && !list.CoversCanvas);
        if (bars) Raylib.EndScissorMode();
        outerScissor = null;
        fonts.EndFrame();
        if (cache != null) sprites.RememberFirstFrame();
    }

    /// <summary>Draws the calls from <paramref name="from"/> up to <paramref name="to"/>, leaving blending on.</summary>
    public void DrawCalls(DrawList list, CanvasView view, int from, int to, bool clear)
    {
        if (clear) Raylib.ClearBackground(Paper);
        // Drawing may start inside a viewport (after the kept picture): open the ones already open there.
        clips.Clear();
        for (var i = list.First; i < from; i++) Track(list[i], view);
        if (clips.Count > 0) Scissor(clips.Peek());
        for (var i = from; i < to; i++)
        {
            if (list.Hidden(i, to)) continue;
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite: DrawSprite(c, view); break;
                case DrawKind.Shape: DrawShape(c, view); break;
                case DrawKind.Text: DrawText(c, view); break;
                case DrawKind.Clip or DrawKind.Unclip:
                    shapes.End();
                    Track(c, view);
                    if (clips.Count > 0) Scissor(clips.Peek());
                    else EndClip();
                    break;
            }
        }
        shapes.End();
        if (clips.Count > 0) EndClip();
        clips.Clear();
        SetBlending(true);
    }

    private void Track(in DrawCommand c, CanvasView view)
    {
        if (c.Kind == DrawKind.Unclip)
        {
            if (clips.Count > 0) clips.Pop();
            return;
        }
        if (c.Kind != DrawKind.Clip) return;
        var min = view.ToPixels(c.Rect.Center - c.Rect.Size / 2);
        var max = view.ToPixels(c.Rect.Center + c.Rect.Size / 2);
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y), x1 = (int)MathF.Ceiling(max.X), y1 = (int)MathF.Ceiling(max.Y);
        var bound = clips.Count > 0 ? clips.Peek() : outerScissor;
        if (bound is { } o)
        {
            x0 = Math.Max(x0, o.x);
            y0 = Math.Max(y0, o.y);
            x1 = Math.Min(x1, o.x + o.w);
            y1 = Math.Min(y1, o.y + o.h);
        }
        clips.Push((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    private static void Scissor((int x, int y, int w, int h) r) => Raylib.BeginScissorMode(r.x, r.y, r.w, r.h);

    private void EndClip()
    {
        if (outerScissor is { } outer) Scissor(outer);
        else Raylib.EndScissorMode();
    }

    /// <summary>Loads what the visible calls need; true when new sprites arrived.</summary>
    private bool Prepare(DrawList list, CanvasView view)
    {
        for (var i = list.First; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Sprite && c.Sprite is { } s && !list.Hidden(i, list.Count) && s.Size.X > 0 && s.Size.Y > 0)
                sprites.Need(s, MathF.Min(c.Rect.Size.X / s.Size.X, c.Rect.Size.Y / s.Size.Y) * view.Scale);
        }
        // Pictures decode on worker threads while the glyphs are rasterised here.
        var decoding = sprites.HasPending ? sprites.DecodePending() : null;
        for (var i = list.First; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Text && c.Text is { } t) fonts.Prepare(fonts.AtlasSize(t.Size * c.TextScale * view.Scale, t.Steady));
        }
        if (decoding == null) return false;
        decoding.Wait();
        sprites.UploadPending();
        return true;
    }

    private static void ClearRect(int x, int y, int w, int h, Color color)
    {
        if (w <= 0 || h <= 0) return;
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.ClearBackground(color);
        Raylib.EndScissorMode();
    }

    private void SetBlending(bool on)
    {
        if (blending == on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blending = on;
    }

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    private void DrawSprite(in DrawCommand c, CanvasView view)
    {
        if (c.Sprite?.Texture is not { } tex || c.Color.A == 0) return;
        shapes.End();
        SetBlending(!c.DrawsOpaque);
        var center = view.ToPixels(c.Rect.Center);
        var size = c.Rect.Size * view.Scale;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(center.X, center.Y, size.X, size.Y),
            size / 2, c.Rect.RotationDeg, C(c.Color));
    }

    private void DrawShape(in DrawCommand c, CanvasView view)
    {
        SetBlending(true);
        shapes.Begin();
        var s = view.Scale;
        var center = view.ToPixels(c.Rect.Center);
        var size = c.Rect.Size;
        var shortSide = MathF.Min(size.X, size.Y);
        if (c.Color.A > 0)
        {
            var roundness = Math.Clamp(c.Radius * 2 / MathF.Max(1, shortSide), 0, 1);
            shapes.Draw(center.X, center.Y, size.X * s / 2, size.Y * s / 2, roundness * shortSide / 2 * s, 0, C(c.Color));
        }
        if (c.Outline.A > 0 && c.OutlineWidth > 0)
        {
            // The line straddles the edge: from half its width inside to half outside.
            var w = c.OutlineWidth;
            var inner = size - new Vector2(w);
            var innerShort = MathF.Min(inner.X, inner.Y);
            var roundness = Math.Clamp((c.Radius - w / 2) * 2 / MathF.Max(1, innerShort), 0, 1);
            var innerRadius = roundness * innerShort / 2;
            var outerRadius = innerRadius > 0 ? innerRadius + w : 0;
            shapes.Draw(center.X, center.Y, (inner.X / 2 + w) * s, (inner.Y / 2 + w) * s, outerRadius * s, w * s, C(c.Outline));
        }
    }

    private void DrawText(in DrawCommand c, CanvasView view)
    {
        if (c.Text is not { } layout || layout.Lines.Length == 0) return;
        shapes.End();
        SetBlending(true);
        var r = c.Rect;
        var (sin, cos) = MathF.SinCos(r.RotationDeg * MathF.PI / 180f);
        var k = c.TextScale;
        var size = layout.Size * k;
        var lineHeight = size * TextLayout.LineSpacing;
        var blockHeight = lineHeight * layout.Lines.Length;
        int vAlign = c.Alignment / 3, hAlign = c.Alignment % 3;
        var top = vAlign switch { 0 => -r.Size.Y / 2, 2 => r.Size.Y / 2 - blockHeight, _ => -blockHeight / 2 };
        var drawnSize = size * view.Scale;
        var atlas = fonts.AtlasSize(drawnSize, layout.Steady);
        var outline = c.Outline.A > 0 && c.OutlineWidth > 0;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            var width = line.Width * k;
            var left = hAlign switch { 0 => -r.Size.X / 2, 2 => r.Size.X / 2 - width, _ => -width / 2 };
            var local = new Vector2(left, top + i * lineHeight + (lineHeight - size) / 2);
            var origin = view.ToPixels(r.Center + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos));
            if (outline)
            {
                for (var o = 0; o < 8; o++)
                {
                    var (s, co) = MathF.SinCos(o * MathF.PI / 4);
                    fonts.DrawLine(layout.Slots(line), layout.PenX(line), view.Scale * k, origin + new Vector2(co, s) * (c.OutlineWidth * view.Scale),
                        r.RotationDeg, drawnSize, atlas, C(c.Outline));
                }
            }
            fonts.DrawLine(layout.Slots(line), layout.PenX(line), view.Scale * k, origin, r.RotationDeg, drawnSize, atlas, C(c.Color));
            if (i == 0 && c.Caret >= 0) DrawCaret(c, layout, view, origin, sin, cos);
        }
        if (layout.Lines.Length == 0 && c.Caret >= 0)
        {
            var left = hAlign switch { 0 => -r.Size.X / 2, 2 => r.Size.X / 2, _ => 0 };
            var at = view.ToPixels(r.Center + new Vector2(left * cos, left * sin) + new Vector2(0, -size / 2));
            DrawCaret(c, layout, view, at, sin, cos);
        }
    }

    /// <summary>The text cursor of a one-line field, before the character at the caret.</summary>
    private void DrawCaret(in DrawCommand c, TextLayout layout, CanvasView view, Vector2 lineStart, float sin, float cos)
    {
        var text = layout.Source;
        // A cut line ends in "…", which stands for the rest: the caret never goes past what is shown.
        var upTo = Math.Min(Math.Min(c.Caret, layout.FirstLineShown), text.Length);
        var px = view.Scale * c.TextScale;
        var x = upTo == 0 ? 0 : TextLayout.Measure(text.AsSpan(0, upTo), layout.Size, fonts) * px;
        var at = lineStart + new Vector2(x * cos, x * sin);
        var w = MathF.Max(2, layout.Size * 0.07f * px);
        var h = layout.Size * 0.9f * px;
        shapes.End();
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, w, h), new Vector2(w / 2, -layout.Size * 0.06f * px), c.Rect.RotationDeg, C(c.Color));
    }
}
