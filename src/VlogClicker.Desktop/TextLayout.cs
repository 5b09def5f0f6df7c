using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>One laid-out line: where its glyphs lie in its layout's slots and pen positions, and its width in canvas pixels.</summary>
public readonly record struct TextLine(int First, int Count, float Width);

/// <summary>
/// A label's lines and size on the canvas, worked out again only when its text, box or size changed.
/// Widths come from the font file's advances, so a text breaks the same way in every window. The
/// glyphs go into buffers the layout keeps, so a new text (the blogger's next line) allocates
/// nothing unless it is longer than any the label has shown, or has to be cut with "…".
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.18f;

    private int version = -1;
    private Vector2 box;
    private float requested = -1;
    private int[] slots = [];
    private float[] pens = [];
    private TextLine[] lines = [];
    private int glyphCount, lineCount;

    public float Size { get; private set; }

    /// <summary>Counts the times the lines were made, so a kept picture of them knows when it is stale.</summary>
    public int Generation { get; private set; }

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    public ReadOnlySpan<int> Slots(in TextLine line) => slots.AsSpan(line.First, line.Count);

    /// <summary>Each glyph's pen position from the line's start, in canvas pixels.</summary>
    public ReadOnlySpan<float> PenX(in TextLine line) => pens.AsSpan(line.First, line.Count);

    /// <summary>The label's whole text, for the caret of a text field.</summary>
    public string Source { get; private set; } = "";

    /// <summary>How many characters of <see cref="Source"/> the first line shows (a cut line's "…" is none of them).</summary>
    public int FirstLineShown { get; private set; }

    /// <summary>
    /// Whether the label is drawn at the same scale as the frame before (not in the middle of a
    /// scale animation): only then are glyphs rasterised at its exact drawn size.
    /// </summary>
    public bool Steady { get; private set; } = true;
    private float lastScale = -1;

    /// <summary>
    /// Lays the label out at its own size (box and font size before any scale of its parents), so a
    /// label that grows or shrinks in an animation keeps its lines; <paramref name="scale"/> is what
    /// it is drawn at this frame.
    /// </summary>
    public void Update(Text label, Vector2 boxSize, float size, float scale, FontAtlas fonts)
    {
        Steady = lastScale < 0 || lastScale == scale;
        lastScale = scale;
        // The box comes back from the drawn size divided by the scale, a little off in the last bits.
        if (version == label.Version && Near(box, boxSize) && requested == size) return;
        version = label.Version;
        box = boxSize;
        requested = size;
        Lay(label, boxSize, size, fonts);
    }

    /// <summary>Makes room for this many glyphs and lines ahead, so the first text that needs them allocates nothing.</summary>
    public void Reserve(int glyphs, int lineRows)
    {
        if (slots.Length < glyphs)
        {
            Array.Resize(ref slots, glyphs);
            Array.Resize(ref pens, glyphs);
        }
        if (lines.Length < lineRows) Array.Resize(ref lines, lineRows);
    }

    private static bool Near(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 1e-3f * MathF.Abs(b.X) + 1e-3f && MathF.Abs(a.Y - b.Y) <= 1e-3f * MathF.Abs(b.Y) + 1e-3f;

    private void Lay(Text label, Vector2 boxSize, float size, FontAtlas fonts)
    {
        var s = size;
        // A label may stop shrinking at a size of its own (a long name stays readable and is cut).
        var floor = MathF.Max(12, label.fontSize > 0 ? label.minFontSize * size / label.fontSize : 0);
        var text = label.text;
        Source = text;
        var wrap = TextWrap.Current;
        while (true)
        {
            wrap.Wrap(text, label.wrap ? boxSize.X : float.MaxValue, s, fonts);
            var tallest = wrap.LineCount * s * LineSpacing;
            var widest = 0f;
            for (var i = 0; i < wrap.LineCount; i++) widest = MathF.Max(widest, wrap.Width(i, s));
            var fits = tallest <= boxSize.Y + 1 && widest <= boxSize.X + 1;
            if (!label.bestFit || s <= floor || fits)
            {
                Size = s;
                if (!fits && label.ellipsis) LayCut(wrap.Texts(text), boxSize, s, fonts);
                else LayWrapped(wrap, text, s, fonts);
                Generation++;
                return;
            }
            s = MathF.Max(floor, s * 0.92f);
        }
    }

    private void LayWrapped(TextWrap wrap, string text, float size, FontAtlas fonts)
    {
        lineCount = glyphCount = 0;
        var k = size / FontMetrics.LayoutSize;
        var space = fonts.Advance(fonts.Slot(' ')) * k;
        for (var i = 0; i < wrap.LineCount; i++)
        {
            var first = glyphCount;
            var pen = 0f;
            var chars = 0;
            var (from, to) = wrap.TokensOf(i);
            for (var t = from; t < to; t++)
            {
                var (start, length, spaceBefore) = wrap.Token(t);
                if (t > from && spaceBefore)
                {
                    pen += space;
                    chars++;
                }
                Glyphs(text.AsSpan(start, length), k, ref pen, fonts);
                chars += length;
            }
            if (i == 0) FirstLineShown = chars;
            AddLine(new TextLine(first, glyphCount - first, wrap.Width(i, size)));
        }
    }

    /// <summary>The lines that fit the box, each cut with "…" where it is too wide or where lines were left out.</summary>
    private void LayCut(List<string> wrapped, Vector2 boxSize, float size, FontAtlas fonts)
    {
        var rows = Math.Clamp((int)((boxSize.Y + 1) / (size * LineSpacing)), 1, wrapped.Count);
        lineCount = glyphCount = 0;
        var k = size / FontMetrics.LayoutSize;
        for (var i = 0; i < rows; i++)
        {
            var more = i == rows - 1 && rows < wrapped.Count;
            var line = wrapped[i];
            if (more || Measure(line, size, fonts) > boxSize.X + 1) line = TextFit.Ellipsize(line, boxSize.X, t => Measure(t, size, fonts), more);
            if (i == 0) FirstLineShown = line.EndsWith(TextFit.Ellipsis, StringComparison.Ordinal) && !Source.StartsWith(line, StringComparison.Ordinal) ? line.Length - 1 : line.Length;
            var first = glyphCount;
            var pen = 0f;
            Glyphs(line, k, ref pen, fonts);
            AddLine(new TextLine(first, glyphCount - first, Measure(line, size, fonts)));
        }
    }

    /// <summary>Adds the characters' glyphs at their pen positions; spaces and tabs move the pen and draw nothing.</summary>
    private void Glyphs(ReadOnlySpan<char> chars, float k, ref float pen, FontAtlas fonts)
    {
        foreach (var rune in chars.EnumerateRunes())
        {
            var slot = fonts.Slot(rune.Value);
            if (rune.Value is not (' ' or '\t'))
            {
                if (glyphCount == slots.Length) Reserve(Math.Max(16, 2 * slots.Length), lines.Length);
                slots[glyphCount] = slot;
                pens[glyphCount] = pen;
                glyphCount++;
            }
            pen += fonts.Advance(slot) * k;
        }
    }

    private void AddLine(TextLine line)
    {
        if (lineCount == lines.Length) Reserve(slots.Length, Math.Max(2, 2 * lines.Length));
        lines[lineCount++] = line;
    }

    /// <summary>The width of a text at a size: whole-pixel advances at the layout size, scaled.</summary>
    public static float Measure(ReadOnlySpan<char> text, float size, FontAtlas fonts) => TextWrap.Advances(text, fonts) * (size / FontMetrics.LayoutSize);
}
