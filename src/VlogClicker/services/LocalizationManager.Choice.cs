/*
 * Picks the language when the component wakes and loads its texts. A stored code wins; without
 * one, the device's system language is mapped to a code, reported and stored, so later starts take
 * the stored path. If the chosen texts do not load, both paths fall through to English.
 */
namespace VlogClicker.Services;

// Choosing the language: the stored choice, or at the first start the system language.
public sealed partial class LocalizationManager
{
    /// <summary>System language → language code and the name reported at the first start.</summary>
    private static readonly (string system, string code, string report)[] FirstStartLanguages =
    [
        ("Russian", "ru_RU", "Russian"), ("Belarusian", "ru_RU", "Russian"), ("English", "en_US", "English"),
        ("Ukrainian", "uk_UA", "Ukrainian"), ("Polish", "pl_PL", "Poland"), ("German", "de_DE", "Germany"),
        ("French", "fr_FR", "France"), ("Portuguese", "pt_PT", "Portugues"), ("Spanish", "es_ES", "Spain"),
        ("Japanese", "ja_JP", "Japanese"), ("Korean", "ko_KR", "Korean"), ("Chinese", "ch_CH", "Chinese"),
        ("Italian", "it_IT", "Italian"), ("Turkish", "tr_TR", "Turkish"), ("Indonesian", "id_ID", "Indonesian"),
    ];

    public const string FallbackLanguage = "en_US";

    /// <summary>
    /// Ignores case and takes the first match: "german" gives ("de_DE", "Germany"), and an unlisted
    /// "Dutch" gives ("en_US", "English").
    /// </summary>
    public static (string code, string report) ForSystemLanguage(string systemLanguage)
    {
        foreach (var (system, code, report) in FirstStartLanguages)
            if (string.Equals(system, systemLanguage, StringComparison.OrdinalIgnoreCase)) return (code, report);
        return (FallbackLanguage, "English");
    }

    public override void Awake()
    {
        var prefs = Services.Preferences;
        if (prefs.HasKey(PreferenceKey))
        {
            currentLanguage = prefs.GetString(PreferenceKey);
            // A failed load leaves the stored code untouched and goes on to the fallback below.
            if (LoadLocalizedText(currentLanguage)) return;
        }
        else
        {
            var (code, report) = ForSystemLanguage(Services.Device.SystemLanguage);
            analytics?.OnLanguageChoice(report);
            analytics?.Sdk("language", "language", report);
            // Stored before loading, so the choice is kept even if its texts fail to load.
            prefs.SetString(PreferenceKey, code);
            currentLanguage = code;
            if (LoadLocalizedText(code)) return;
        }
        // Better English than no text at all.
        if (currentLanguage != FallbackLanguage) LoadLocalizedText(FallbackLanguage);
    }
}
