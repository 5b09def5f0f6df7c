using System.Globalization;

namespace VlogClicker.Platform;

/// <summary>Cutting a line that is too long for its box, at a character the player sees, with "…".</summary>
public static class TextFit
{
    public const string Ellipsis = "…";

    /// <summary>
    /// The line as it fits the width: unchanged when it fits (and nothing follows it), otherwise its
    /// longest start that fits with "…" after it. A letter with its accents or an emoji is never split.
    /// </summary>
    public static string Ellipsize(string line, float maxWidth, Func<string, float> measure, bool more = false)
    {
        if (!more && measure(line) <= maxWidth) return line;
        var ends = StringInfo.ParseCombiningCharacters(line);
        // Prefix k keeps the first k text elements; find the longest that fits.
        int lo = 0, hi = ends.Length;
        while (lo < hi)
        {
            var k = (lo + hi + 1) / 2;
            if (measure(Prefix(line, ends, k) + Ellipsis) <= maxWidth) lo = k;
            else hi = k - 1;
        }
        return Prefix(line, ends, lo) + Ellipsis;
    }

    private static string Prefix(string line, int[] starts, int k) => (k >= starts.Length ? line : line[..starts[k]]).TrimEnd();
}
