using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.State;

// Labels bound to localization keys, and texts composed from a key's text.
public sealed partial class Score
{
    /// <summary>Binds the label to a key and shows that key's text at once.</summary>
    public void changeKeyLocalizedNullNumbers(Text label, string key)
    {
        BindKey(label, key);
        label.text = localization.GetLocalizedValue(key);
    }

    /// <summary>Gives the label a key without changing its text (for code-filled keys).</summary>
    public static void BindKey(Text label, string key)
    {
        var bound = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent(new LocalizedText { text = label });
        bound.key = key;
    }

    /// <summary>The key's text with {0}, {1}, ... filled in.</summary>
    public string Localized(string key, params object[] args) =>
        string.Format(CultureInfo.GetCultureInfo("en-US"), localization.GetLocalizedValue(key), args);
}
