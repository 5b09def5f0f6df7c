using System.Globalization;
using System.Text;

namespace VlogClicker.Platform;

/// <summary>Why typed or pasted text was not all taken.</summary>
public enum InputRejection { Unsupported, TooLong }

/// <summary>
/// A one-line text field. While focused it takes typed and pasted characters at its caret, which the
/// arrow keys, Home and End move; Backspace and Delete remove one character as the player sees it (a
/// text element: a letter with its accents, an emoji), so a surrogate pair is never split. Control
/// characters and line breaks never enter, nor does a character the font cannot draw, so what the
/// field holds is what it shows. Enter submits.
/// </summary>
public sealed class InputField : Behaviour
{
    private string value = "";
    private int caret;

    /// <summary>The most characters (text elements) typing and pasting may make; 0 for no limit.</summary>
    public int characterLimit = 16;
    public Text? textComponent;
    public Text? hint;
    public bool isFocused;
    public Action<string>? onValueChanged;
    /// <summary>Enter was pressed in the field.</summary>
    public Action<string>? onSubmit;
    /// <summary>Something typed or pasted was not taken: a character the font lacks, or what went past the limit.</summary>
    public Action<InputRejection>? onRejected;
    /// <summary>Takes the typing focus each time it comes into view uncovered and free, unless another field has it.</summary>
    public bool focusWhenShown;

    /// <summary>The text; set from outside it is kept as given and the caret goes to its end.</summary>
    public string text
    {
        get => value;
        set
        {
            this.value = value ?? "";
            caret = this.value.Length;
        }
    }

    /// <summary>The caret, as a position in the text between two text elements.</summary>
    public int caretPosition => caret;

    /// <summary>Characters as the player counts them.</summary>
    public static int Length(string s) => new StringInfo(s).LengthInTextElements;

    internal void Edit(InputFrame input, IClipboard clipboard, IGlyphCoverage glyphs, ILog log)
    {
        var before = value;
        var moved = caret;
        var keys = input.Pressed;
        if (keys.HasFlag(Keys.Home)) caret = 0;
        if (keys.HasFlag(Keys.End)) caret = value.Length;
        if (keys.HasFlag(Keys.Left)) caret = Previous(value, caret);
        if (keys.HasFlag(Keys.Right)) caret = Next(value, caret);
        if (keys.HasFlag(Keys.Delete) && caret < value.Length) value = value.Remove(caret, Next(value, caret) - caret);
        for (var i = 0; i < input.Backspaces && caret > 0; i++)
        {
            var from = Previous(value, caret);
            value = value.Remove(from, caret - from);
            caret = from;
        }
        if (keys.HasFlag(Keys.Paste)) Insert(clipboard.GetText(), pasted: true, glyphs, log);
        if (input.Typed.Length > 0) Insert(input.Typed, pasted: false, glyphs, log);
        if (moved != caret || !ReferenceEquals(before, value)) blinkFrom = Time.unscaledTime;
        if (value != before) onValueChanged?.Invoke(value);
    }

    internal void Submit() => onSubmit?.Invoke(value);

    private void Insert(string raw, bool pasted, IGlyphCoverage glyphs, ILog log)
    {
        var (clean, refused) = Clean(raw, pasted, glyphs);
        if (refused.Length > 0) log.Info("Поле ввода не принимает символы, которых нет в шрифте: " + refused);
        var cut = false;
        var elements = StringInfo.GetTextElementEnumerator(clean);
        while (elements.MoveNext())
        {
            var e = (string)elements.Current;
            var joined = (value[..caret] + e).Normalize(NormalizationForm.FormC);
            var whole = joined + value[caret..];
            if (characterLimit > 0 && Length(whole) > characterLimit)
            {
                cut = true;
                break;
            }
            value = whole;
            caret = joined.Length;
        }
        if (cut) log.Info($"Поле ввода: не больше {characterLimit} символов, лишнее не принято");
        if (refused.Length > 0) onRejected?.Invoke(InputRejection.Unsupported);
        else if (cut) onRejected?.Invoke(InputRejection.TooLong);
    }

    /// <summary>
    /// What of the raw text the field may take: composed (an accent joins its letter), without control
    /// and format characters, and without characters the font cannot draw (listed as refused). A pasted
    /// text's line breaks and tabs become one space between its words and are dropped at its ends.
    /// </summary>
    public static (string clean, string refused) Clean(string raw, bool pasted, IGlyphCoverage glyphs)
    {
        var sb = new StringBuilder(raw.Length);
        var gap = false;
        for (var i = 0; i < raw.Length;)
        {
            // A lone half of a surrogate pair is no character at all.
            if (Rune.DecodeFromUtf16(raw.AsSpan(i), out var r, out var used) != System.Buffers.OperationStatus.Done)
            {
                i += Math.Max(1, used);
                continue;
            }
            i += used;
            if (pasted && IsBreak(r))
            {
                gap = sb.Length > 0;
                continue;
            }
            if (gap && r.Value != ' ' && sb[^1] != ' ') sb.Append(' ');
            gap = false;
            sb.Append(r.ToString());
        }
        var composed = sb.ToString().Normalize(NormalizationForm.FormC);
        var clean = new StringBuilder(composed.Length);
        var refused = new StringBuilder();
        foreach (var r in composed.EnumerateRunes())
        {
            if (IsInvisible(r)) continue;
            if (!glyphs.CanDraw(r))
            {
                // A few codes are enough to tell what was refused.
                if (refused.Length < 64) refused.Append(refused.Length > 0 ? " U+" : "U+").Append(r.Value.ToString("X4", CultureInfo.InvariantCulture));
                continue;
            }
            clean.Append(r.ToString());
        }
        return (clean.ToString(), refused.ToString());
    }

    private static bool IsBreak(Rune r) => r.Value is '\r' or '\n' or '\t' or '\v' or '\f' or 0x85 or 0x2028 or 0x2029;

    internal static bool IsInvisible(Rune r) => Rune.GetUnicodeCategory(r) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static int Next(string s, int at) => at >= s.Length ? s.Length : at + StringInfo.GetNextTextElementLength(s, at);

    private static int Previous(string s, int at)
    {
        var last = 0;
        for (var i = 0; i < at && i < s.Length; i = Next(s, i)) last = i;
        return Math.Min(last, at);
    }

    private string? shown;
    private float blinkFrom;
    private bool wasFocused;

    private int seenFrame = -2;
    private bool focusedWhenShown;

    public override void Update()
    {
        if (caret > value.Length) caret = value.Length;
        // A frame missed means the field was hidden in between: the next showing may take the focus again.
        if (Time.frameCount - seenFrame > 1) focusedWhenShown = false;
        seenFrame = Time.frameCount;
        var ui = Scene.Engine.Ui;
        if (isFocused) focusedWhenShown = true;
        else if (focusWhenShown)
        {
            // Covered or blocked (a message, a picture changing) counts as out of view.
            if (!ui.Reaches(this)) focusedWhenShown = false;
            else if (!focusedWhenShown && ui.Focused == null)
            {
                ui.Focus(this);
                focusedWhenShown = true;
            }
        }
        // A blinking caret tells the player where typing goes; it shows at once on focus and after a key.
        if (isFocused && !wasFocused) blinkFrom = Time.unscaledTime;
        wasFocused = isFocused;
        var on = isFocused && (int)((Time.unscaledTime - blinkFrom) * 2) % 2 == 0;
        if (textComponent != null)
        {
            if (!ReferenceEquals(shown, value)) textComponent.text = shown = value;
            textComponent.caretIndex = on ? caret : -1;
        }
        if (hint != null) hint.gameObject.SetActive(value.Length == 0);
    }
}
