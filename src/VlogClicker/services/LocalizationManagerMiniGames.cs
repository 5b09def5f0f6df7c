namespace VlogClicker.Services;

/// <summary>The string table of a mini-game scene: no check marks and nothing reported.</summary>
public sealed class LocalizationManagerMiniGames : StringTable
{
    public static bool isReady;

    private static readonly HashSet<string> MiniCodeFilled = new(StringComparer.Ordinal)
    {
        "poka_tebya_ne_bylo", "reklama_za_bonus_opisaniye", "vy_poluchili_ochkov", "naverhu_uroven_prestija_cifra",
        "povush_prestij_opis_1", "rezultat", "record", "notification_title", "notification_text",
    };

    protected override bool Ready { get => isReady; set => isReady = value; }

    public override IReadOnlySet<string> CodeFilledKeys => MiniCodeFilled;

    /// <summary>A mini-game scene knows only the first eight languages for a first start.</summary>
    public static (string code, string report)? ForSystemLanguage(string systemLanguage)
    {
        var main = LocalizationManager.ForSystemLanguage(systemLanguage);
        if (main == null) return null;
        var index = Array.FindIndex(LocalizationManager.Languages, l => l.code == main.Value.code);
        return index < 8 ? main : null;
    }

    public override void Awake() => ChooseAndLoad(ForSystemLanguage, null);
}
