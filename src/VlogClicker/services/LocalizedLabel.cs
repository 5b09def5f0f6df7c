using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>A label that shows its key's text, again whenever its scene's language changes.</summary>
public abstract class LocalizedLabel<TManager> : Behaviour, ILocalizedLabel where TManager : StringTable
{
    public string key = "";
    public TManager? localizationManager;
    public Text? text;
    private TManager? subscribedTo;
    private bool shownAtWake;

    // Made once: a label that first wakes long after the start (the speech bubble) subscribes without garbage.
    private ChangeLangText onLanguageChanged;

    protected LocalizedLabel() => onLanguageChanged = UpdateText;

    protected override void ResetAfterCopy()
    {
        onLanguageChanged = UpdateText;
        subscribedTo = null;
    }

    public StringTable? Table
    {
        get
        {
            Resolve();
            return localizationManager;
        }
    }

    private void Resolve()
    {
        text ??= gameObject.GetComponent<Text>();
        localizationManager ??= Scene.FindComponentWithTag<TManager>(StringTable.ManagerTag);
    }

    public override void Awake()
    {
        Resolve();
        if (localizationManager != null && subscribedTo == null)
        {
            localizationManager.OnLanguageChanged += onLanguageChanged;
            subscribedTo = localizationManager;
        }
        // A label that appears after the table is loaded shows the current language at once.
        shownAtWake = localizationManager?.IsReady == true;
        if (shownAtWake) UpdateText();
    }

    /// <summary>The start-up refresh, unless the label already showed its text when it woke.</summary>
    public override void Start()
    {
        if (!shownAtWake) UpdateText();
    }

    public override void OnDestroy()
    {
        if (subscribedTo != null) subscribedTo.OnLanguageChanged -= onLanguageChanged;
        subscribedTo = null;
    }

    /// <summary>Refreshes the label from its key; a key the table lacks is logged and the label keeps its text.</summary>
    public virtual void UpdateText()
    {
        if (gameObject.IsDestroyed) return;
        Resolve();
        if (text == null || localizationManager == null || key.Length == 0 || localizationManager.CodeFilledKeys.Contains(key)) return;
        try
        {
            text.text = localizationManager.GetLocalizedValue(key);
        }
        catch (MissingLocalizationKeyException e)
        {
            // One label's missing text must not stop the others from refreshing.
            Services.Log.Error($"{gameObject.Name}: {e.Message}");
        }
    }
}
