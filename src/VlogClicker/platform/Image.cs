namespace VlogClicker.Platform;

/// <summary>A sprite, or a rounded rectangle when there is no sprite.</summary>
public sealed class Image : Graphic
{
    public string? sprite;
    public float cornerRadius;
    public Rgba outline = Rgba.Clear;
    public float outlineWidth;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect = true;
}
