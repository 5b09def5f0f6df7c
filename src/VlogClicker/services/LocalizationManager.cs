using System.Text.Json;
using System.Text.RegularExpressions;
using VlogClicker.Platform;

namespace VlogClicker.Services;

public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}

public sealed class LocalizationData
{
    public LocalizationItem[] items = [];
}

public delegate void ChangeLangText();

/// <summary>The string table of the current language for the main scene.</summary>
public sealed partial class LocalizationManager : Behaviour
{
    public const string PreferenceKey = "Language";
    public static bool isReady;

    public string currentLanguage = "";
    public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
    public string dataAsJson = "";
    public AnalyticsComponent? analytics;

    public event ChangeLangText? OnLanguageChanged;

    public static bool IsReady => isReady;

    public string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            Services.Preferences.SetString(PreferenceKey, value);
            currentLanguage = Services.Preferences.GetString(PreferenceKey);
            LoadLocalizedText(currentLanguage);
        }
    }

    [GeneratedRegex("^[a-z]{2}_[A-Z]{2}$")]
    private static partial Regex CodeShape();

    /// <summary>True for text shaped like a language code; only such text ever becomes part of a path.</summary>
    public static bool IsCodeShaped(string? code) => code != null && CodeShape().IsMatch(code);

    /// <summary>Reads the language file; a missing or broken file fails the load and keeps the table in use.</summary>
    public bool LoadLocalizedText(string langName)
    {
        if (!IsCodeShaped(langName))
        {
            Services.Log.Error($"Cannot load language: \"{langName}\" is not a language code");
            return false;
        }
        var text = Services.Assets.ReadText("Languages/" + langName + ".json");
        if (text == null)
        {
            Services.Log.Error($"Cannot find language file Languages/{langName}.json");
            return false;
        }
        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize<LocalizationData>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException e)
        {
            Services.Log.Error($"Language file Languages/{langName}.json is broken: {e.Message}");
            return false;
        }
        if (data?.items == null)
        {
            Services.Log.Error($"Language file Languages/{langName}.json holds no items");
            return false;
        }
        var table = new Dictionary<string, string>(data.items.Length, StringComparer.Ordinal);
        foreach (var item in data.items) table[item.key] = item.value;
        localizedText = table;
        dataAsJson = text;
        currentLanguage = langName;
        isReady = true;
        OnLanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of a key in the current language; a missing key is an error the caller sees.</summary>
    public string GetLocalizedValue(string key)
    {
        if (localizedText.TryGetValue(key, out var v)) return v;
        throw new MissingLocalizationKeyException(key, currentLanguage);
    }

    public bool TryGetLocalizedValue(string key, out string value) => localizedText.TryGetValue(key, out value!);
}

public sealed class MissingLocalizationKeyException(string key, string language)
    : KeyNotFoundException($"Localization key \"{key}\" is missing in {language}")
{
    public string Key { get; } = key;
}
