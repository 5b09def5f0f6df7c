using System.Numerics;
using System.Runtime.CompilerServices;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// What the scene walker draws with: each call is kept in the frame's draw list (texts laid out on
/// the canvas on the way), to be painted at the window's size, or at the canvas's for a screenshot.
/// </summary>
public sealed class RaylibRenderer(SpriteCache sprites, FontAtlas fonts) : IRenderer
{
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = [];

    /// <summary>Room a label the game fills as it plays has from the start: the longest line the blogger says, in any language, with a name in it.</summary>
    private const int ReservedGlyphs = 64, ReservedLines = 4;

    public DrawList List { get; } = new();

    /// <summary>
    /// Looks up every picture's size in the scene, shown or not yet, and makes the layouts of the
    /// labels the game fills as it plays, before play: what first shows in the middle of play (the
    /// speech bubble) then costs its frame no file read and no new layout. Not while a frame is drawn.
    /// </summary>
    public void Know(Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Image { sprite: { } sprite }) sprites.Get(sprite);
                // A label with no text yet is one the game fills as it plays (the blogger's lines, a count).
                else if (components[i] is Text { text.Length: 0 } label) layouts.GetOrCreateValue(label).Reserve(ReservedGlyphs, ReservedLines);
            }
        }
    }

    public Vector2 SpriteSize(string sprite) => sprites.Size(sprite);

    /// <summary>Lists and pages draw only inside their viewport; a clip inside a clip keeps to both.</summary>
    public void PushClip(ScreenRect r) => List.Add(new DrawCommand { Kind = DrawKind.Clip, Rect = r });

    public void PopClip() => List.Add(new DrawCommand { Kind = DrawKind.Unclip });

    public void DrawSprite(string sprite, ScreenRect r, Rgba tint)
    {
        if (tint.A == 0) return;
        var s = sprites.Get(sprite);
        if (s.Size == Vector2.Zero) return;
        List.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = r, Color = tint, Sprite = s, Stamp = (int)(s.Texture?.Id ?? 0) });
    }

    public void DrawRoundedRect(ScreenRect r, float radius, Rgba fill, Rgba outline, float outlineWidth)
    {
        if (fill.A == 0 && (outline.A == 0 || outlineWidth <= 0)) return;
        List.Add(new DrawCommand { Kind = DrawKind.Shape, Rect = r, Color = fill, Outline = outline, Radius = radius, OutlineWidth = outlineWidth });
    }

    public void DrawText(Text label, ScreenRect r, float fontSize, Rgba color, Rgba outline, float outlineWidth)
    {
        // Laid out at the label's own size and drawn scaled, so a label in a growing panel keeps its lines.
        var scale = label.fontSize > 0 ? fontSize / label.fontSize : 1;
        if (!(scale > 0)) return;
        var layout = layouts.GetOrCreateValue(label);
        layout.Update(label, r.Size / scale, label.fontSize > 0 ? label.fontSize : fontSize, scale, fonts);
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = r, Color = color, Outline = outline, OutlineWidth = outlineWidth,
            Alignment = (int)label.alignment, Text = layout, Stamp = layout.Generation, Caret = label.caretIndex,
            TextScale = scale,
        });
    }
}
