namespace VlogClicker.Platform;

/// <summary>An RGBA colour, each channel 0 to 255.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    /// <summary>A colour given as red, green and blue from 0 to 1, opaque.</summary>
    public static Rgba Unit(float r, float g, float b) => new(Byte(r), Byte(g), Byte(b));

    private static byte Byte(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(A * alpha, 0, 255) };

    /// <summary>The colour of a control that takes no taps now: most of the way to a soft grey.</summary>
    public Rgba Muted() => new(Mix(R, 172), Mix(G, 174), Mix(B, 184), A);

    private static byte Mix(byte c, byte grey) => (byte)((c * 22 + grey * 78) / 100);
}
