using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Tests.Support;

/// <summary>One frame of a scene drawn through the real scene renderer into a list, to read what the player is shown.</summary>
public sealed class DrawnFrame : IRenderer
{
    public sealed record Drawn(ScreenRect Rect, Rgba Fill, string? Sprite = null, Text? Label = null, string? Text = null);

    public List<Drawn> Calls { get; } = [];

    public static DrawnFrame Of(Scene scene)
    {
        var frame = new DrawnFrame();
        new SceneRenderer().Draw(scene, frame);
        return frame;
    }

    /// <summary>Where an object is drawn on the canvas (y down).</summary>
    public static ScreenRect RectOf(SceneObject o)
    {
        var (m, size) = TreeWalker.Placement(o);
        return ScreenRect.From(m, size, o.Scene.CanvasSize.Y);
    }

    /// <summary>The drawn rectangle of an object's own background, or null when nothing of it was drawn.</summary>
    public Drawn? Background(SceneObject o)
    {
        var rect = RectOf(o);
        return Calls.FirstOrDefault(c => c.Text == null && Near(c.Rect, rect));
    }

    /// <summary>Everything drawn whose middle lies inside the object's rectangle.</summary>
    public IEnumerable<Drawn> Within(SceneObject o)
    {
        var rect = RectOf(o);
        return Calls.Where(c => Contains(rect, c.Rect.Center));
    }

    /// <summary>The texts drawn by the object and the objects under it, in drawing order.</summary>
    public IEnumerable<Drawn> TextsOf(SceneObject o) =>
        Calls.Where(c => c.Label != null && c.Text!.Length > 0 && (c.Label.gameObject == o || o.IsAncestorOf(c.Label.gameObject)));

    public static bool Overlap(ScreenRect a, ScreenRect b) =>
        Math.Abs(a.Center.X - b.Center.X) * 2 < a.Size.X + b.Size.X && Math.Abs(a.Center.Y - b.Center.Y) * 2 < a.Size.Y + b.Size.Y;

    private static bool Contains(ScreenRect r, Vector2 p) =>
        Math.Abs(p.X - r.Center.X) * 2 <= r.Size.X && Math.Abs(p.Y - r.Center.Y) * 2 <= r.Size.Y;

    private static bool Near(ScreenRect a, ScreenRect b) => Vector2.Distance(a.Center, b.Center) < 0.5f && Vector2.Distance(a.Size, b.Size) < 0.5f;

    public Vector2 SpriteSize(string sprite) => new(100, 100);

    public void DrawSprite(string sprite, ScreenRect rect, Rgba tint) => Calls.Add(new(rect, tint, Sprite: sprite));

    public void DrawRoundedRect(ScreenRect rect, float radius, Rgba fill, Rgba outline, float outlineWidth) => Calls.Add(new(rect, fill));

    public void DrawText(Text label, ScreenRect rect, float fontSize, Rgba color, Rgba outline, float outlineWidth) =>
        Calls.Add(new(rect, color, Label: label, Text: label.text));

    public void PushClip(ScreenRect rect) { }

    public void PopClip() { }
}
