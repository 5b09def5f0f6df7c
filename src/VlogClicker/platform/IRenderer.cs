using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>What the window draws with; positions are screen rectangles on the canvas (y down).</summary>
public interface IRenderer
{
    /// <summary>Pixel size of a sprite, or zero when it does not exist.</summary>
    Vector2 SpriteSize(string sprite);
    void DrawSprite(string sprite, ScreenRect rect, Rgba tint);
    void DrawRoundedRect(ScreenRect rect, float radius, Rgba fill, Rgba outline, float outlineWidth);
    void DrawText(Text label, ScreenRect rect, float fontSize, Rgba color, Rgba outline, float outlineWidth);

    /// <summary>Until the matching pop, nothing is drawn outside this rectangle (nested clips intersect).</summary>
    void PushClip(ScreenRect rect);

    void PopClip();
}
