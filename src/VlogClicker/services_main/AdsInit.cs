using System.Text.Json.Serialization;
using VlogClicker.State;
using VlogClicker.Economy;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.ServicesMain;

/// <summary>
/// At every start of the main scene: the games service started and the player signed in, the consent
/// panel shown until it has been answered once, and the start counted. At quit the player signs out.
/// </summary>
public sealed class AdsInit : Behaviour
{
    public const string SaveKey = "saveGDPR";

    /// <summary>The consent record: 0 unanswered, 1 agreed, 2 declined; and the main-scene starts so far.</summary>
    public sealed class Save
    {
        [ValidRange(0, 2)] public int consentInt;
        public bool consentValue;
        [ValidRange(0, int.MaxValue)] public int numberEnter;
    }

    /// <summary>The process's consent record; a loaded record's members are copied into it.</summary>
    public static readonly Save svGDPR = new();
    public int consentInt;
    public bool consentValue;
    public int numberEnter;
    /// <summary>Opens and closes the consent card by the panels' convention.</summary>
    public Score score = null!;
    /// <summary>The settings' switch of the same answer: its backdrop tinted by it, its check mark shown while agreed.</summary>
    public Image consentSwitch = null!;
    public SceneObject consentCheck = null!;
    public AnalyticsComponent analytics = null!;

    /// <summary>The consent record's row: its key, its holder, and a new record's members at process start.</summary>
    internal static readonly ProcessRows.Row Row = ProcessRows.Owner(typeof(AdsInit), SaveKey, () => Copy(new Save(), svGDPR), nameof(svGDPR));

    private static void Copy(Save from, Save to) => (to.consentInt, to.consentValue, to.numberEnter) = (from.consentInt, from.consentValue, from.numberEnter);

    public override void Start()
    {
        Services.Games.Activate(debugLog: true);
        Services.Games.SignIn(ok =>
        {
            if (ok) return;
            analytics.ErrorGPSEnter("error_enter_GPS");
            analytics.Sdk("error_enter_gps", "ErrorGPSEnter", "error_enter_GPS");
        });

        if (SmallRecords.Load(Services, SaveKey, ConsentJson.Default.Save) is { } stored)
        {
            Copy(stored, svGDPR);
            (consentInt, consentValue, numberEnter) = (stored.consentInt, stored.consentValue, stored.numberEnter);
        }
        if (consentInt == 0) score.showGDPRPanel();
        ShowConsentSwitch();

        numberEnter = Counter.Add(numberEnter, 1);
        analytics.NumberOfEnter(numberEnter);
        analytics.Sdk("number_of_enter", "number", (long)numberEnter);
        SaveKrasave();
    }

    public void GDPR_YES() => Answer(1, true, "GDPR_YES", "yes");

    public void GDPR_NO() => Answer(2, false, "GDPR_NO", "no");

    /// <summary>The settings' switch: the other answer, told and stored as an answer on the card is.</summary>
    public void ChangeConsent()
    {
        if (consentValue) GDPR_NO();
        else GDPR_YES();
    }

    private void Answer(int choice, bool agreed, string reported, string sdkValue)
    {
        // A second press while the card fades out answers nothing more.
        if (score.IsHiding(Scenes.Panels.Consent)) return;
        consentValue = agreed;
        consentInt = choice;
        if (score.GDPRPanel.activeSelf) score.closeGDPRPanel();
        analytics.OnGDPRButtons(reported);
        analytics.Sdk("gdpr_pan", "btn", sdkValue);
        SaveKrasave();
        ShowConsentSwitch();
    }

    private void ShowConsentSwitch()
    {
        consentSwitch.color = consentValue ? Score.MusicOnTint : Score.MusicOffTint;
        consentCheck.SetActive(consentValue);
    }

    public void SaveKrasave()
    {
        svGDPR.consentInt = consentInt;
        svGDPR.consentValue = consentValue;
        svGDPR.numberEnter = numberEnter;
        SmallRecords.Write(Services, SaveKey, svGDPR, ConsentJson.Default.Save);
    }

    public override void OnApplicationQuit() => Services.Games.SignOut();
}

/// <summary>The consent record's writer: compact, its members in their order.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsInit.Save))]
internal sealed partial class ConsentJson : JsonSerializerContext;
