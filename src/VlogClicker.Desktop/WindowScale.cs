namespace VlogClicker.Desktop;

/// <summary>
/// The share of a picture's pixels its texture keeps: the scale the window shows the canvas at, or 1
/// near full size. A new window scale is followed once it has held for a while, so a resize drag does
/// not make every picture again at each step.
/// </summary>
internal sealed class WindowScale
{
    /// <summary>A window this close to the canvas's size draws the pictures as they are.</summary>
    private const float ShrinkBelow = 0.9f;
    /// <summary>A new window size is waited out this many frames (a resize drag) before pictures are made again.</summary>
    private const int SettleFrames = 30;
    private float wanted = 1;
    private int settling;

    public float TexelScale { get; private set; } = 1;

    /// <summary>The scale the target showed the canvas at, last time it drew.</summary>
    public float ViewScale { get; private set; } = 1;

    public static float TexelScaleFor(float viewScale) => viewScale < ShrinkBelow ? MathF.Round(viewScale, 4) : 1;

    /// <summary>Follows the target's scale once it has stayed the same for a while, or at once when <paramref name="now"/>.</summary>
    public void Follow(float viewScale, bool now)
    {
        ViewScale = viewScale;
        var next = TexelScaleFor(viewScale);
        if (next == TexelScale)
        {
            settling = 0;
            return;
        }
        if (next != wanted) settling = 0;
        wanted = next;
        if (now || ++settling >= SettleFrames)
        {
            TexelScale = next;
            settling = 0;
        }
    }

    /// <summary>Takes the scale the window is expected to show, before it draws.</summary>
    public void Expect(float viewScale) => TexelScale = wanted = TexelScaleFor(viewScale);

    /// <summary>Whether a picture drawn at this share of its pixels is made at the window's scale.</summary>
    public bool Shrinks(float drawnShare) => TexelScale < 1 && MathF.Abs(drawnShare - TexelScale) < 0.1f * TexelScale;
}
