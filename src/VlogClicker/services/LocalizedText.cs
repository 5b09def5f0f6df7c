using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>A label that shows the text of its key, again whenever the language changes.</summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>Keys whose labels their owners fill with formatted texts; the refresh leaves them alone.</summary>
    public static readonly HashSet<string> CodeFilledKeys = new(StringComparer.Ordinal)
    {
        "poka_tebya_ne_bylo", "reklama_za_bonus_opisaniye", "vy_poluchili_ochkov", "naverhu_uroven_prestija_cifra",
        "povush_prestij_opis_1", "rezultat", "record", "perejdite_na_prestij_otkr_komnatu", "dialog_box_2", "dialog_box_3",
        "notification_title", "notification_text",
    };

    public string key = "";
    public LocalizationManager? localizationManager;
    public Text? text;
    private bool subscribed;

    public override void Awake()
    {
        text ??= gameObject.GetComponent<Text>();
        localizationManager ??= Scene.Root.GetComponentInChildren<LocalizationManager>();
        if (localizationManager != null && !subscribed)
        {
            localizationManager.OnLanguageChanged += Refresh;
            subscribed = true;
        }
        Refresh();
    }

    public override void OnDestroy()
    {
        if (localizationManager != null && subscribed) localizationManager.OnLanguageChanged -= Refresh;
        subscribed = false;
    }

    public void Refresh()
    {
        if (text == null || localizationManager == null || key.Length == 0 || CodeFilledKeys.Contains(key)) return;
        if (localizationManager.TryGetLocalizedValue(key, out var v)) text.text = v;
        else Services.Log.Error($"Localization key \"{key}\" is missing in {localizationManager.currentLanguage}");
    }
}
