using System.Numerics;
using System.Text;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>One laid-out line: its characters' slots and pen positions, in canvas pixels.</summary>
public sealed class TextLine(int[] slots, float[] penX, float width)
{
    public int[] Slots { get; } = slots;
    public float[] PenX { get; } = penX;
    public float Width { get; } = width;
}

/// <summary>
/// A label's lines and size on the canvas, worked out again only when its text, box or size changed.
/// Widths come from the font file's advances, so a text breaks the same way in every window.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.18f;

    private int version = -1;
    private Vector2 box;
    private float requested = -1;

    public float Size { get; private set; }

    /// <summary>Counts the times the lines were made, so a kept picture of them knows when it is stale.</summary>
    public int Generation { get; private set; }
    public TextLine[] Lines { get; private set; } = [];

    /// <summary>The label's whole text and its first line as shown, for the caret of a text field.</summary>
    public string Source { get; private set; } = "";
    public string FirstLine { get; private set; } = "";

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

    private static bool Near(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 1e-3f * MathF.Abs(b.X) + 1e-3f && MathF.Abs(a.Y - b.Y) <= 1e-3f * MathF.Abs(b.Y) + 1e-3f;

    // Apart from Update, so that the early return above costs no closure (a lambda capturing a
    // parameter makes its closure on entry to the method that holds it).
    private void Lay(Text label, Vector2 boxSize, float size, FontAtlas fonts)
    {
        var s = size;
        // A label may stop shrinking at a size of its own (a long name stays readable and is cut).
        var floor = MathF.Max(12, label.fontSize > 0 ? label.minFontSize * size / label.fontSize : 0);
        Source = label.text;
        while (true)
        {
            var lines = Wrap(label.text, label.wrap ? boxSize.X : float.MaxValue, s, fonts);
            var tallest = lines.Count * s * LineSpacing;
            var widest = lines.Max(x => x.width);
            var fits = tallest <= boxSize.Y + 1 && widest <= boxSize.X + 1;
            if (!label.bestFit || s <= floor || fits)
            {
                Size = s;
                if (!fits && label.ellipsis) lines = Cut(lines, boxSize, s, fonts);
                FirstLine = lines.Count > 0 ? lines[0].text : "";
                var laid = new TextLine[lines.Count];
                for (var i = 0; i < laid.Length; i++) laid[i] = Line(lines[i].text, lines[i].width, s, fonts);
                Lines = laid;
                Generation++;
                return;
            }
            s = MathF.Max(floor, s * 0.92f);
        }
    }

    /// <summary>The lines that fit the box, each cut with "…" where it is too wide or where lines were left out.</summary>
    private static List<(string text, float width)> Cut(List<(string text, float width)> lines, Vector2 box, float size, FontAtlas fonts)
    {
        var rows = Math.Clamp((int)((box.Y + 1) / (size * LineSpacing)), 1, lines.Count);
        var kept = lines.GetRange(0, rows);
        for (var i = 0; i < rows; i++)
        {
            var more = i == rows - 1 && rows < lines.Count;
            if (!more && kept[i].width <= box.X + 1) continue;
            var cut = TextFit.Ellipsize(kept[i].text, box.X, t => Measure(t, size, fonts), more);
            kept[i] = (cut, Measure(cut, size, fonts));
        }
        return kept;
    }

    private static TextLine Line(string text, float width, float size, FontAtlas fonts)
    {
        var k = size / FontMetrics.LayoutSize;
        var slots = new List<int>(text.Length);
        var pens = new List<float>(text.Length);
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var slot = fonts.Slot(rune.Value);
            // Spaces and tabs move the pen and draw nothing.
            if (rune.Value is not (' ' or '\t'))
            {
                slots.Add(slot);
                pens.Add(pen);
            }
            pen += fonts.Advance(slot) * k;
        }
        return new TextLine(slots.ToArray(), pens.ToArray(), width);
    }

    /// <summary>The width of a text at a size: whole-pixel advances at the layout size, scaled.</summary>
    public static float Measure(string text, float size, FontAtlas fonts)
    {
        var sum = 0;
        foreach (var rune in text.EnumerateRunes()) sum += fonts.Advance(fonts.Slot(rune.Value));
        return sum * (size / FontMetrics.LayoutSize);
    }

    private static List<(string text, float width)> Wrap(string text, float maxWidth, float size, FontAtlas fonts)
    {
        var result = new List<(string text, float width)>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var (token, spaceBefore) in Tokens(paragraph))
            {
                var candidate = line.Length == 0 ? token : line + (spaceBefore ? " " : "") + token;
                if (line.Length > 0 && Measure(candidate, size, fonts) > maxWidth)
                {
                    result.Add((line, Measure(line, size, fonts)));
                    line = token;
                }
                else line = candidate;
            }
            result.Add((line, Measure(line, size, fonts)));
        }
        return result;
    }

    /// <summary>
    /// Where a line may break: at spaces, and between two Chinese or Japanese characters (those
    /// scripts write no spaces), never before closing punctuation nor after opening brackets.
    /// </summary>
    private static IEnumerable<(string token, bool spaceBefore)> Tokens(string paragraph)
    {
        var current = new StringBuilder();
        var space = false;
        var afterOpening = false;
        foreach (var ch in paragraph)
        {
            if (ch == ' ')
            {
                if (current.Length > 0) yield return (Flush(current), space);
                space = true;
                continue;
            }
            if (IsBreakable(ch) && !IsClosing(ch) && !afterOpening && current.Length > 0)
            {
                yield return (Flush(current), space);
                space = false;
            }
            current.Append(ch);
            afterOpening = IsOpening(ch);
        }
        if (current.Length > 0) yield return (Flush(current), space);
    }

    private static string Flush(StringBuilder sb)
    {
        var s = sb.ToString();
        sb.Clear();
        return s;
    }

    // Chinese and Japanese break between characters; Korean, like Latin, breaks at its spaces.
    private static bool IsBreakable(char c) => c >= 0x2E80 && c < 0xA000 || c >= 0xFF00 && c < 0xFFF0;

    private static bool IsClosing(char c) => "、。，．！？）」』】〉》：；ー～…!?),.:;".Contains(c);

    private static bool IsOpening(char c) => "（「『【〈《".Contains(c);
}
