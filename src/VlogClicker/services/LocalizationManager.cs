using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>The main scene's string table, with the check marks of the language panel.</summary>
public sealed class LocalizationManager : StringTable
{
    public static bool isReady;

    /// <summary>The fifteen languages in panel order: code, system language chosen at a first start, name reported.</summary>
    public static readonly (string code, string? system, string? report)[] Languages =
    [
        ("ru_RU", "Russian", "Russian"), ("en_US", "English", "English"), ("uk_UA", "Ukrainian", "Ukrainian"),
        ("pl_PL", "Polish", "Poland"), ("de_DE", "German", "Germany"), ("fr_FR", "French", "France"),
        ("pt_PT", "Portuguese", "Portugues"), ("es_ES", "Spanish", "Spain"), ("ja_JP", "Japanese", "Japanese"),
        ("ko_KR", "Korean", "Korean"), ("ch_CH", "Chinese", "Chinese"), ("it_IT", "Italian", "Italian"),
        ("tr_TR", "Turkish", "Turkish"), ("id_ID", "Indonesian", "Indonesian"), ("az_AZ", null, null),
    ];

    private static readonly HashSet<string> MainCodeFilled = new(StringComparer.Ordinal)
    {
        "poka_tebya_ne_bylo", "reklama_za_bonus_opisaniye", "vy_poluchili_ochkov", "naverhu_uroven_prestija_cifra",
        "povush_prestij_opis_1", "rezultat", "record", "perejdite_na_prestij_otkr_komnatu", "dialog_box_2", "dialog_box_3",
        "notification_title", "notification_text", "prestige_gain",
    };

    public SceneObject? galochkaRus, galochkaEng, galochkaUA, galochkaPL, galochkaDE, galochkaFR, galochkaPT, galochkaES;
    public SceneObject? galochkaJP, galochkaKO, galochkaCH, galochkaIT, galochkaTR, galochkaID, galochkaAZ;
    public AnalyticsComponent? analytics;

    protected override bool Ready { get => isReady; set => isReady = value; }

    public override IReadOnlySet<string> CodeFilledKeys => MainCodeFilled;

    /// <summary>The code a first start picks for a system language; Belarusian reads Russian.</summary>
    public static (string code, string report)? ForSystemLanguage(string systemLanguage)
    {
        if (string.Equals(systemLanguage, "Belarusian", StringComparison.OrdinalIgnoreCase)) return ("ru_RU", "Russian");
        foreach (var (code, system, report) in Languages)
            if (system != null && string.Equals(system, systemLanguage, StringComparison.OrdinalIgnoreCase)) return (code, report!);
        return null;
    }

    /// <summary>The system language a code stands for, for a scripted first start; az_AZ is never picked by one.</summary>
    public static string? SystemLanguageFor(string code) =>
        code == "az_AZ" ? "Azerbaijani" : Array.Find(Languages, l => l.code == code).system;

    public override void Awake() => ChooseAndLoad(ForSystemLanguage, name =>
    {
        analytics?.OnLanguageChoice(name);
        analytics?.Sdk("language", "language", name);
    });

    protected override void AfterLoad() => currentLanguageGalochka();

    private SceneObject?[] CheckMarks =>
    [
        galochkaRus, galochkaEng, galochkaUA, galochkaPL, galochkaDE, galochkaFR, galochkaPT, galochkaES,
        galochkaJP, galochkaKO, galochkaCH, galochkaIT, galochkaTR, galochkaID, galochkaAZ,
    ];

    /// <summary>Shows the check mark of the current language and hides the others; an unknown code changes none.</summary>
    public void currentLanguageGalochka()
    {
        var index = Array.FindIndex(Languages, l => l.code == currentLanguage);
        if (index < 0) return;
        var marks = CheckMarks;
        for (var i = 0; i < marks.Length; i++) marks[i]?.SetActive(i == index);
    }
}
