using System.Text.Json;
using System.Text.RegularExpressions;
using VlogClicker.Platform;

namespace VlogClicker.Services;

public delegate void ChangeLangText();

/// <summary>
/// The string table of the current language, read from "Languages/" + code + ".json". The main
/// scene and the mini-game scenes each have their own manager type on top of this.
/// </summary>
public abstract partial class StringTable : Behaviour
{
    public const string PreferenceKey = "Language";
    public const string ManagerTag = "LocalizationManager";
    public const string FallbackLanguage = "en_US";

    public string currentLanguage = "";
    public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
    public string dataAsJson = "";

    // A list rather than a delegate chain: a label that subscribes late adds itself without copying the chain.
    private readonly List<ChangeLangText> languageChanged = new(256);

    public event ChangeLangText? OnLanguageChanged
    {
        add { if (value != null) languageChanged.Add(value); }
        remove { if (value != null) languageChanged.Remove(value); }
    }

    /// <summary>The process-wide "a load has completed" flag of this manager type.</summary>
    protected abstract bool Ready { get; set; }

    public bool IsReady => Ready;

    /// <summary>The keys whose labels their owners fill with formatted texts.</summary>
    public abstract IReadOnlySet<string> CodeFilledKeys { get; }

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

    /// <summary>Only text shaped like a language code ever becomes part of a file path.</summary>
    public static bool IsCodeShaped(string? code) => code != null && CodeShape().IsMatch(code);

    /// <summary>Reads a language file and makes it the table; a file that cannot be used leaves the table as it was.</summary>
    public bool LoadLocalizedText(string langName) => Load(langName, remember: true);

    /// <summary>Loads a table; only a language the player chose is stored as the choice.</summary>
    private bool Load(string langName, bool remember)
    {
        if (!IsCodeShaped(langName)) return Fail($"\"{langName}\" is not a language code; no file is read for it");
        var path = "Languages/" + langName + ".json";
        var text = Services.Assets.ReadText(path);
        if (text == null) return Fail($"{path} cannot be read");
        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize(text, LanguageFileJson.Default.LocalizationData);
        }
        catch (JsonException e)
        {
            return Fail($"{path} is not valid: {e.Message}");
        }
        if (data?.items == null) return Fail($"{path} holds no items");
        var table = new Dictionary<string, string>(data.items.Length, StringComparer.Ordinal);
        foreach (var item in data.items)
        {
            if (item?.key == null || item.value == null) return Fail($"{path} has an item without key or value");
            if (!table.TryAdd(item.key, item.value)) return Fail($"{path} holds the key \"{item.key}\" twice");
        }
        dataAsJson = text;
        localizedText = table;
        if (remember) Services.Preferences.SetString(PreferenceKey, langName);
        currentLanguage = langName;
        Ready = true;
        for (var i = 0; i < languageChanged.Count; i++) languageChanged[i]();
        AfterLoad();
        return true;
    }

    private bool Fail(string why)
    {
        Services.Log.Error("Language not loaded: " + why);
        return false;
    }

    protected virtual void AfterLoad() { }

    /// <summary>The text of a key in the current language; a key that is not there is an error.</summary>
    public string GetLocalizedValue(string key) =>
        localizedText.TryGetValue(key, out var v) ? v : throw new MissingLocalizationKeyException(key);

    /// <summary>
    /// The first start takes the system language; later starts take the stored code. With no usable
    /// file at all the game falls back to English rather than show no text.
    /// </summary>
    protected void ChooseAndLoad(Func<string, (string code, string report)?> forSystemLanguage, Action<string>? reportFirstChoice)
    {
        var prefs = Services.Preferences;
        if (!prefs.HasKey(PreferenceKey))
        {
            var choice = forSystemLanguage(Services.Device.SystemLanguage);
            var code = choice?.code ?? FallbackLanguage;
            prefs.SetString(PreferenceKey, code);
            currentLanguage = code;
            AfterLoad();
            reportFirstChoice?.Invoke(choice?.report ?? "English");
        }
        currentLanguage = prefs.GetString(PreferenceKey);
        if (LoadLocalizedText(currentLanguage) || localizedText.Count > 0) return;
        // English is shown, but the player's stored choice is kept for a later start that can read it.
        if (currentLanguage != FallbackLanguage) Load(FallbackLanguage, remember: false);
    }
}
