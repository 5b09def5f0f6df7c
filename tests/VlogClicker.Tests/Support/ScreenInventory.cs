using System.Numerics;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using RaylibImage = Raylib_cs.Image;

namespace VlogClicker.Tests.Support;

/// <summary>
/// One thing drawn on the screen, as the player sees it: where, in what colour, and for a text at what size, and
/// whether it is cut (lines left out or ended with "…", or running out of its box), and how many lines it has and
/// glyphs its last line holds.
/// </summary>
public sealed record Drawn(SceneObject Object, int Order, Rect Box, Rgba Color, string? Sprite, Text? Label, float TextSize, Rect Ink, Rgba Outline, float OutlineWidth, Rect? Clip, bool Cut = false, int LastLineGlyphs = 0, int LineCount = 0);

/// <summary>An axis-aligned canvas rectangle, y down.</summary>
public readonly record struct Rect(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public Vector2 Center => new(X + W / 2, Y + H / 2);
    /// <summary>
    /// Negative sides count as zero, so the empty result of intersecting two disjoint rectangles
    /// has area 0, even when both sides are negative.
    /// </summary>
    public float Area => Math.Max(0, W) * Math.Max(0, H);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public Rect Intersect(Rect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        // Disjoint inputs give a negative side: spans 0 to 10 and 20 to 30 start at 20 with width
        // 10 - 20 = -10.
        return new Rect(x, y, Math.Min(Right, o.Right) - x, Math.Min(Bottom, o.Bottom) - y);
    }

    public override string ToString() => $"({X:0},{Y:0} {W:0}×{H:0})";
}

/// <summary>
/// Everything the renderer would draw for a scene, in drawing order, with each text laid out by the
/// window's own layout (so a text shrunk to fit its box is seen at the size it is drawn).
/// </summary>
public sealed class ScreenInventory : TreeWalker
{
    private static readonly FontAtlas Fonts = new(Path.Combine(TestHost.AssetRoot, "Fonts", "game.ttf"));
    /// <summary>
    /// Also remembers null for a sprite with no file, so the disk is asked once per name.
    /// </summary>
    private static readonly Dictionary<string, RaylibImage?> Pictures = new(StringComparer.Ordinal);
    private readonly List<Drawn> drawn = [];
    private readonly Stack<Rect> clips = new();
    /// <summary>
    /// Keyed by reference, so two labels with the same content keep separate layouts.
    /// </summary>
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private float canvasHeight;

    public static List<Drawn> Of(Scene scene)
    {
        // The height must be set before the walk, because RectOf needs it to place boxes in y-down
        // canvas coordinates.
        var inventory = new ScreenInventory { canvasHeight = scene.CanvasSize.Y };
        inventory.Walk(scene);
        return inventory.drawn;
    }

    private Rect RectOf(in Matrix3x2 toCanvas, Vector2 size)
    {
        var r = ScreenRect.From(toCanvas, size, canvasHeight);
        return new Rect(r.Center.X - r.Size.X / 2, r.Center.Y - r.Size.Y / 2, r.Size.X, r.Size.Y);
    }

    protected override void EnterMask(in Matrix3x2 toCanvas, Vector2 size)
    {
        var r = RectOf(toCanvas, size);
        // Each pushed clip is already cut by the one below it, so the top of the stack alone is
        // the intersection of all open masks. LeaveMask must pop once per push to keep that true.
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(r) : r);
    }

    protected override void LeaveMask() => clips.Pop();

    protected override void Visit(SceneObject o, in Matrix3x2 toCanvas, Vector2 size, float alpha, bool interactable, bool raycasts)
    {
        if (alpha <= 0.003f) return;
        var box = RectOf(toCanvas, size);
        Rect? clip = clips.Count > 0 ? clips.Peek() : null;
        var scale = ScreenRect.From(toCanvas, size, canvasHeight).Scale(size);
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case Image { enabled: true } img when img.sprite != null || img.color.A > 0:
                    var fill = o.GetComponent<Button>() is { interactable: false } ? img.color.Muted() : img.color;
                    drawn.Add(new Drawn(o, drawn.Count, box, fill.WithAlpha(alpha), img.sprite, null, 0, box, Rgba.Clear, 0, clip));
                    break;
                case Text { enabled: true } t when t.text.Length > 0:
                    if (!layouts.TryGetValue(t, out var layout)) layouts[t] = layout = new TextLayout();
                    var own = box.W > 0 ? new Vector2(box.W, box.H) / scale : Vector2.Zero;
                    layout.Update(t, own, t.fontSize, scale, Fonts);
                    drawn.Add(new Drawn(o, drawn.Count, box, t.color.WithAlpha(alpha), null, t, layout.Size * scale, Ink(t, layout, box, scale),
                        t.outline.WithAlpha(alpha), t.outlineWidth * scale, clip, box.W > 0 && IsCut(t, own, layout.Size),
                        layout.Lines.Length > 0 ? layout.Lines[^1].Count : 0, layout.Lines.Length));
                    break;
            }
        }
    }

    /// <summary>
    /// Whether the text at the size it is laid out at does not fit its box as the window wraps it: then the
    /// window ends it with "…" (a label that may be cut), or it runs wider than its box.
    /// </summary>
    private static bool IsCut(Text t, Vector2 box, float size)
    {
        var wrap = TextWrap.Current;
        wrap.Wrap(t.text, t.wrap ? box.X : float.MaxValue, size, Fonts);
        var widest = 0f;
        for (var i = 0; i < wrap.LineCount; i++) widest = MathF.Max(widest, wrap.Width(i, size));
        if (widest > box.X + 1) return true;
        return t.ellipsis && wrap.LineCount * size * TextLayout.LineSpacing > box.Y + 1;
    }

    /// <summary>The rectangle the text's lines cover, placed by its alignment as the window places them.</summary>
    private static Rect Ink(Text t, TextLayout layout, Rect box, float k)
    {
        var size = layout.Size * k;
        var lineHeight = size * TextLayout.LineSpacing;
        var lines = layout.Lines;
        if (lines.Length == 0) return new Rect(box.Center.X, box.Center.Y, 0, 0);
        var width = 0f;
        foreach (var l in lines) width = Math.Max(width, l.Width * k);
        var block = lineHeight * lines.Length;
        // The alignment value reads as a 3 by 3 grid, row then column: 5 gives v = 1 and h = 2,
        // middle right.
        int v = (int)t.alignment / 3, h = (int)t.alignment % 3;
        var top = v switch { 0 => box.Y, 2 => box.Bottom - block, _ => box.Center.Y - block / 2 };
        var left = h switch { 0 => box.X, 2 => box.Right - width, _ => box.Center.X - width / 2 };
        // The glyphs, without the spacing above the first line and below the last.
        return new Rect(left, top + (lineHeight - size) / 2, width, lineHeight * (lines.Length - 1) + size);
    }

    /// <summary>The average colour of a sprite's pixels under a part of its rectangle (transparent pixels let what is under show).</summary>
    public static (Rgba color, float coverage) SpriteColorUnder(string sprite, Rect spriteBox, Rect part)
    {
        if (!Pictures.TryGetValue(sprite, out var image))
        {
            var path = Path.Combine(TestHost.AssetRoot, "Sprites", sprite + ".png");
            image = File.Exists(path) ? Raylib_cs.Raylib.LoadImage(path) : null;
            Pictures[sprite] = image;
        }
        if (image is not { } img || spriteBox.W <= 0 || spriteBox.H <= 0) return (Rgba.Clear, 0);
        double r = 0, g = 0, b = 0, a = 0;
        const int n = 9;
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                var p = new Vector2(part.X + part.W * (i + 0.5f) / n, part.Y + part.H * (j + 0.5f) / n);
                var u = (p.X - spriteBox.X) / spriteBox.W;
                var w = (p.Y - spriteBox.Y) / spriteBox.H;
                if (u < 0 || u >= 1 || w < 0 || w >= 1) continue;
                var c = Raylib_cs.Raylib.GetImageColor(img, (int)(u * img.Width), (int)(w * img.Height));
                var alpha = c.A / 255.0;
                r += c.R * alpha;
                g += c.G * alpha;
                b += c.B * alpha;
                a += alpha;
            }
        if (a <= 0) return (Rgba.Clear, 0);
        return (new Rgba((byte)(r / a), (byte)(g / a), (byte)(b / a), 255), (float)(a / (n * n)));
    }
}
