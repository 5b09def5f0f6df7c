/*
 * Looks up the system language name for a language code, the opposite direction to
 * LocalizationManager.ForSystemLanguage.
 */
namespace VlogClicker.Services;

/// <summary>The system language each language code stands for (for scripted first starts).</summary>
public static class LanguageNames
{
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["ru_RU"] = "Russian", ["en_US"] = "English", ["uk_UA"] = "Ukrainian", ["pl_PL"] = "Polish", ["de_DE"] = "German",
        ["fr_FR"] = "French", ["pt_PT"] = "Portuguese", ["es_ES"] = "Spanish", ["ja_JP"] = "Japanese", ["ko_KR"] = "Korean",
        ["ch_CH"] = "Chinese", ["it_IT"] = "Italian", ["tr_TR"] = "Turkish", ["id_ID"] = "Indonesian", ["az_AZ"] = "Azerbaijani",
    };

    /// <summary>
    /// Matching is ordinal, so case counts: "de_DE" gives "German", while "de_de" or an unknown
    /// code gives null.
    /// </summary>
    public static string? ForCode(string code) => ByCode.TryGetValue(code, out var name) ? name : null;
}
