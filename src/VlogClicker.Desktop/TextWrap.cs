namespace VlogClicker.Desktop;

/// <summary>
/// Where a text's lines break, worked out in buffers the thread keeps: the words (ranges of the
/// text, each with whether a space went before it) and the lines (ranges of words, with their
/// advances). A line shows its words with one space between those that had spaces before them.
/// </summary>
internal sealed class TextWrap
{
    [ThreadStatic] private static TextWrap? current;

    private (int start, int length, bool spaceBefore)[] tokens = new (int, int, bool)[64];
    private int tokenCount;
    private (int from, int to, int advance)[] rows = new (int, int, int)[8];

    /// <summary>This thread's buffers: a layout is made on one thread at a time.</summary>
    public static TextWrap Current => current ??= new TextWrap();

    public int LineCount { get; private set; }

    public (int from, int to) TokensOf(int line) => (rows[line].from, rows[line].to);

    public (int start, int length, bool spaceBefore) Token(int t) => tokens[t];

    /// <summary>The line's width at this size: whole-pixel advances at the layout size, scaled.</summary>
    public float Width(int line, float size) => rows[line].advance * (size / FontMetrics.LayoutSize);

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> (a word wider than that keeps a line of its own); every "\n" starts a line.</summary>
    public void Wrap(string text, float maxWidth, float size, FontAtlas fonts)
    {
        tokenCount = LineCount = 0;
        var k = size / FontMetrics.LayoutSize;
        var space = fonts.Advance(fonts.Slot(' '));
        for (var start = 0; ;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var from = tokenCount;
            Tokens(text, start, end);
            Lines(text, from, maxWidth, k, space, fonts);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    /// <summary>The lines as texts, for cutting them with "…".</summary>
    public List<string> Texts(string text)
    {
        var texts = new List<string>(LineCount);
        for (var i = 0; i < LineCount; i++)
        {
            var line = "";
            for (var t = rows[i].from; t < rows[i].to; t++)
                line += (t > rows[i].from && tokens[t].spaceBefore ? " " : "") + text.Substring(tokens[t].start, tokens[t].length);
            texts.Add(line);
        }
        return texts;
    }

    public static int Advances(ReadOnlySpan<char> text, FontAtlas fonts)
    {
        var sum = 0;
        foreach (var rune in text.EnumerateRunes()) sum += fonts.Advance(fonts.Slot(rune.Value));
        return sum;
    }

    private void Lines(string text, int from, float maxWidth, float k, int space, FontAtlas fonts)
    {
        var lineFrom = from;
        var advance = 0;
        for (var t = from; t < tokenCount; t++)
        {
            var (start, length, spaceBefore) = tokens[t];
            var word = Advances(text.AsSpan(start, length), fonts);
            if (t == lineFrom)
            {
                advance = word;
                continue;
            }
            var candidate = advance + (spaceBefore ? space : 0) + word;
            if (candidate * k > maxWidth)
            {
                AddRow(lineFrom, t, advance);
                lineFrom = t;
                advance = word;
            }
            else advance = candidate;
        }
        AddRow(lineFrom, tokenCount, advance);
    }

    private void AddRow(int from, int to, int advance)
    {
        if (LineCount == rows.Length) Array.Resize(ref rows, 2 * rows.Length);
        rows[LineCount++] = (from, to, advance);
    }

    /// <summary>
    /// Where a line may break: at spaces, and between two Chinese or Japanese characters (those
    /// scripts write no spaces), never before closing punctuation or a small kana nor after opening brackets.
    /// </summary>
    private void Tokens(string text, int start, int end)
    {
        var space = false;
        var afterOpening = false;
        int from = start, length = 0;
        for (var i = start; i < end; i++)
        {
            var ch = text[i];
            if (ch == ' ')
            {
                if (length > 0) AddToken(from, ref length, space);
                space = true;
                continue;
            }
            if (IsBreakable(ch) && !IsClosing(ch) && !afterOpening && length > 0)
            {
                AddToken(from, ref length, space);
                space = false;
            }
            if (length == 0) from = i;
            length++;
            afterOpening = IsOpening(ch);
        }
        if (length > 0) AddToken(from, ref length, space);
    }

    private void AddToken(int start, ref int length, bool spaceBefore)
    {
        if (tokenCount == tokens.Length) Array.Resize(ref tokens, 2 * tokens.Length);
        tokens[tokenCount++] = (start, length, spaceBefore);
        length = 0;
    }

    // Chinese and Japanese break between characters; Korean, like Latin, breaks at its spaces.
    private static bool IsBreakable(char c) => c >= 0x2E80 && c < 0xA000 || c >= 0xFF00 && c < 0xFFF0;

    // A line begins with none of these: closing brackets and punctuation, the small kana (a line
    // starting "ィ" reads as a new sound), the prolonged sound and repetition marks.
    private const string NoLineStart = "、。，．！？：；）」』】〕〉》〗〙〟］｝’”…‥・ー～〜ゝゞヽヾ々!?),.:;"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ";

    private static bool IsClosing(char c) => NoLineStart.Contains(c);

    // A line ends with none of these opening brackets.
    private static bool IsOpening(char c) => "（「『【〔〈《〖〘〝［｛‘“([{".Contains(c);
}
