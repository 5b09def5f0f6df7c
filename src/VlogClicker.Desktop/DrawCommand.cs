using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>What a draw call does; Clip and Unclip bracket the calls drawn only inside a viewport.</summary>
public enum DrawKind : byte { Sprite, Shape, Text, Clip, Unclip }

/// <summary>One draw call of a frame, in canvas coordinates.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ScreenRect Rect;
    public Rgba Color;
    public Rgba Outline;
    public float Radius;
    public float OutlineWidth;
    public int Alignment;
    /// <summary>Where a text field's caret stands (before that character), or -1.</summary>
    public int Caret;
    public Sprite? Sprite;
    public TextLayout? Text;
    /// <summary>The text's drawn size over the size it was laid out at.</summary>
    public float TextScale;
    /// <summary>What the referenced sprite or text looked like when recorded (texture, layout generation).</summary>
    public int Stamp;

    /// <summary>An opaque, unrotated sprite drawn at full strength: nothing under it shows.</summary>
    public readonly bool Covers =>
        Kind == DrawKind.Sprite && Sprite is { Opaque: true, Texture: not null } && Color.A == 255 && IsUpright(Rect.RotationDeg);

    public readonly bool DrawsOpaque => Kind == DrawKind.Sprite && Sprite is { Opaque: true } && Color.A == 255;

    /// <summary>Draws exactly the same pixels as the other call.</summary>
    public readonly bool SameAs(in DrawCommand o) =>
        Kind == o.Kind && Rect == o.Rect && Color == o.Color && Outline == o.Outline && Radius == o.Radius
        && OutlineWidth == o.OutlineWidth && TextScale == o.TextScale && Alignment == o.Alignment && Caret == o.Caret && ReferenceEquals(Sprite, o.Sprite)
        && ReferenceEquals(Text, o.Text) && Stamp == o.Stamp;

    private static bool IsUpright(float deg) => MathF.Abs(deg - 360f * MathF.Round(deg / 360f)) < 0.01f;
}
