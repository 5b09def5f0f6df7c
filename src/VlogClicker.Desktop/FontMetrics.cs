using System.Buffers.Binary;

namespace VlogClicker.Desktop;

/// <summary>
/// Advance widths read straight from the TrueType file, rounded the way raylib rounds them for a
/// font loaded at <see cref="LayoutSize"/> pixels. Texts are laid out with these at every window size,
/// so lines break in the same places whatever size the glyphs are rasterised at.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>The pixel size whose whole-pixel advances lay out every text.</summary>
    public const int LayoutSize = 96;

    private readonly byte[] font;
    private readonly int hmtx, numberOfHMetrics, loca, glyf, cmap;
    private readonly bool longLoca;
    private readonly float scale;

    public FontMetrics(byte[] ttf)
    {
        font = ttf;
        int head = Table("head"), hhea = Table("hhea");
        hmtx = Table("hmtx");
        loca = Table("loca");
        glyf = Table("glyf");
        cmap = UnicodeMap(Table("cmap"));
        if (head < 0 || hhea < 0 || hmtx < 0 || loca < 0 || glyf < 0 || cmap < 0)
            throw new InvalidDataException("the font lacks a table a TrueType font needs");
        longLoca = I16(head + 50) == 1;
        numberOfHMetrics = U16(hhea + 34);
        // stb_truetype's ScaleForPixelHeight: the pixel size spans ascender to descender.
        scale = LayoutSize / (float)(I16(hhea + 4) - I16(hhea + 6));
    }

    /// <summary>
    /// The advance at the layout size in whole pixels, as raylib keeps it: the advance of a glyph that
    /// has an outline, truncated; zero for a glyph the font lacks or one without outline, except the
    /// plain space.
    /// </summary>
    public int Advance(int codepoint)
    {
        var g = GlyphIndex(codepoint);
        if (g <= 0 || (codepoint != ' ' && !HasOutline(g))) return 0;
        var advance = U16(hmtx + 4 * Math.Min(g, numberOfHMetrics - 1));
        return (int)(advance * scale);
    }

    private bool HasOutline(int g)
    {
        int start, end;
        if (longLoca) (start, end) = ((int)U32(loca + 4 * g), (int)U32(loca + 4 * g + 4));
        else (start, end) = (U16(loca + 2 * g) * 2, U16(loca + 2 * g + 2) * 2);
        // An empty entry, or a glyph record with no contours, draws nothing.
        return end > start && I16(glyf + start) != 0;
    }

    private int GlyphIndex(int cp)
    {
        switch (U16(cmap))
        {
            case 4:
                if (cp > 0xFFFF) return 0;
                var segX2 = U16(cmap + 6);
                int ends = cmap + 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
                for (var s = 0; s < segX2; s += 2)
                {
                    if (cp > U16(ends + s)) continue;
                    var first = U16(starts + s);
                    if (cp < first) return 0;
                    var rangeOffset = U16(offsets + s);
                    if (rangeOffset == 0) return (cp + I16(deltas + s)) & 0xFFFF;
                    var g = U16(offsets + s + rangeOffset + 2 * (cp - first));
                    return g == 0 ? 0 : (g + I16(deltas + s)) & 0xFFFF;
                }
                return 0;
            case 12:
                var groups = (int)U32(cmap + 12);
                for (var i = 0; i < groups; i++)
                {
                    var at = cmap + 16 + 12 * i;
                    uint lo = U32(at), hi = U32(at + 4);
                    if (cp >= lo && cp <= hi) return (int)(U32(at + 8) + (cp - lo));
                }
                return 0;
            default:
                return 0;
        }
    }

    /// <summary>The Unicode subtable stb_truetype would pick: Windows Unicode first, else any Unicode platform.</summary>
    private int UnicodeMap(int table)
    {
        if (table < 0) return -1;
        int found = -1, count = U16(table + 2);
        for (var i = 0; i < count; i++)
        {
            var rec = table + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2), at = table + (int)U32(rec + 4);
            var format = U16(at);
            if (format != 4 && format != 12) continue;
            if (platform == 3 && encoding is 1 or 10) return at;
            if (platform == 0 && found < 0) found = at;
        }
        return found;
    }

    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + 16 * i;
            if (font[rec] == tag[0] && font[rec + 1] == tag[1] && font[rec + 2] == tag[2] && font[rec + 3] == tag[3])
                return (int)U32(rec + 8);
        }
        return -1;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
