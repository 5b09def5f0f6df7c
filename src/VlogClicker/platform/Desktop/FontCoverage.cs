/*
 * Turns the bytes of a font into a sorted list of character ranges once, in the constructor, so
 * that later questions never touch the font again. Read finds the character map and picks one of
 * its subtables, Format12 or Format4 lists the characters that have a real glyph, and Merge joins
 * them into ranges. CanDraw then searches those ranges and Count adds up their lengths. A font
 * without a usable map, or with no drawn character, throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The characters a TrueType or OpenType font maps to a glyph, read from its character map
/// (the full-Unicode format 12 table when there is one, else the basic-plane format 4 table).
/// </summary>
public sealed class FontCoverage : IGlyphCoverage
{
    /// <summary>
    /// Both ends are inclusive. The ranges are ascending and never overlap or touch, which the
    /// binary search and the sum in Count both rely on.
    /// </summary>
    private readonly (int first, int last)[] ranges;

    public FontCoverage(ReadOnlySpan<byte> font)
    {
        ranges = Merge(Read(font));
        if (ranges.Length == 0) throw new InvalidDataException("the font maps no characters");
    }

    /// <summary>How many characters the font draws.</summary>
    public int Count => ranges.Sum(r => r.last - r.first + 1);

    public bool CanDraw(Rune character)
    {
        var c = character.Value;
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (c < ranges[mid].first) hi = mid - 1;
            else if (c > ranges[mid].last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    private static int U32(ReadOnlySpan<byte> b, int at) => (int)BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    private static List<(int first, int last)> Read(ReadOnlySpan<byte> font)
    {
        var cmap = -1;
        for (int i = 0, n = U16(font, 4); i < n; i++)
        {
            // Table records of 16 bytes follow a 12-byte header; the table's offset from the start
            // of the font is 8 bytes into its record.
            var record = 12 + i * 16;
            if (Encoding.ASCII.GetString(font.Slice(record, 4)) == "cmap") cmap = U32(font, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException("the font has no character map");
        int full = -1, basic = -1;
        for (int i = 0, n = U16(font, cmap + 2); i < n; i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            // Subtable offsets count from the start of cmap, not of the font.
            var table = cmap + U32(font, record + 4);
            var format = U16(font, table);
            if (format == 12 && (platform == 0 || platform == 3 && encoding == 10)) full = table;
            else if (format == 4 && (platform == 0 || platform == 3 && encoding == 1)) basic = table;
        }
        if (full >= 0) return Format12(font, full);
        if (basic >= 0) return Format4(font, basic);
        throw new InvalidDataException("the font has no Unicode character map");
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> font, int table)
    {
        var result = new List<(int, int)>();
        for (int i = 0, n = U32(font, table + 12); i < n; i++)
        {
            var group = table + 16 + i * 12;
            var (first, last, glyph) = (U32(font, group), U32(font, group + 4), U32(font, group + 8));
            // Glyph 0 is the font's "missing" box, not a drawing of the character.
            if (glyph == 0) first++;
            // A one-character group on glyph 0 is empty by now (65..65 became 66..65) and is
            // dropped.
            if (first <= last) result.Add((first, last));
        }
        return result;
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> font, int table)
    {
        var result = new List<(int, int)>();
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + s * 2), end = U16(font, ends + s * 2);
            var delta = U16(font, deltas + s * 2);
            var rangeOffset = U16(font, rangeOffsets + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, so a large delta acts as a negative one: 0x41 + 0xFFE3
                // gives glyph 0x24.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts in bytes from this segment's own slot in the rangeOffsets
                    // array, not from the table's start.
                    glyph = U16(font, rangeOffsets + s * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add((c, c));
            }
        }
        return result;
    }

    private static (int first, int last)[] Merge(List<(int first, int last)> found)
    {
        found.Sort();
        var merged = new List<(int first, int last)>();
        foreach (var r in found)
        {
            // The + 1 also joins neighbours: 65..65 and 66..66 become 65..66. Sorting first means
            // only the last merged range can meet the next one.
            if (merged.Count > 0 && r.first <= merged[^1].last + 1) merged[^1] = (merged[^1].first, Math.Max(merged[^1].last, r.last));
            else merged.Add(r);
        }
        return merged.ToArray();
    }
}
