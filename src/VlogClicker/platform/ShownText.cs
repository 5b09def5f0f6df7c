namespace VlogClicker.Platform;

/// <summary>
/// A label that shows one value. Its text is made only when the value changes, so a frame that shows
/// the same value again allocates nothing; a text something else wrote over the label is put back.
/// A value that depends on the language carries the language with it, so a switch makes the text again.
/// </summary>
public sealed class ShownText<T>(Text label, Func<T, string> format)
{
    private T value = default!;
    private string? text;
    private int version;
    private int made;

    public void Show(T next)
    {
        if (text == null || made != ShownTexts.Form || !EqualityComparer<T>.Default.Equals(value, next))
        {
            value = next;
            text = format(next);
            made = ShownTexts.Form;
        }
        else if (label.Version == version)
        {
            return;
        }
        label.text = text;
        version = label.Version;
    }

    /// <summary>One shown value per label, all made the same way.</summary>
    public static ShownText<T>[] Each(IReadOnlyList<Text> labels, Func<T, string> format)
    {
        var shown = new ShownText<T>[labels.Count];
        for (var i = 0; i < shown.Length; i++) shown[i] = new ShownText<T>(labels[i], format);
        return shown;
    }
}
