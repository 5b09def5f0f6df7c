using System.Globalization;
using VlogClicker.State;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>
/// The two-player duel: a duration is chosen, a countdown runs on both halves, each player taps their
/// button until the time is up, and the results lock their buttons for a moment. Nothing is stored but
/// the tutorial flag.
/// </summary>
public sealed partial class PVPManager(MiniGameDefinition game) : MiniGameManager(game)
{
    public const string RecordKey = "savePVP";

    /// <summary>The stored record, members in this order.</summary>
    public sealed class Save
    {
        public bool isFirstEnter;
        [ValidRange(0, 4)] public int whenReklama;
    }

    // Made with the controller, as the other games' records: nothing of an erased record survives a reset.
    public Save svPVP = new();
    public static int sound_BackBtn, sound_Finish, sound_321, sound_Go;
    public SceneObject setTimerPanel = null!, finishPanel = null!, pausePanel = null!;
    /// <summary>Player 1 plays the lower half, player 2 the upper half (turned to face the other side).</summary>
    public DuelHalf player_1 = new(), player_2 = new();
    public int score_player_1, score_player_2;
    public float currentTimerTime;
    public float readyGO = DuelTable.Countdown;
    public LocalizationManagerMiniGames localization = null!;

    private static readonly BackRule<PVPManager>[] BackRules =
    [
        new(g => g.pausePanel.activeSelf, g => g.exitPanelYesNo(1), SoundFirst: true),
        new(g => g.firstStartTutorialPanel.activeSelf, g => g.firstStartOK()),
        new(g => g.setTimerPanel.activeSelf, g => g.exitPanelYesNo(1)),
        new(g => g.MatchRunning, g => g.Pause()),
        new(_ => true, null),
    ];

    protected override int ClickSound => sound_BackBtn;

    public override IReadOnlyList<PanelDefinition<MiniGameManager>> Cards => MiniGameCards.Duel;

    public override void Awake()
    {
        sound_BackBtn = Sounds.Load(Services, Sounds.Button);
        sound_Finish = Sounds.Load(Services, Sounds.Bell);
        sound_321 = Sounds.Load(Services, Sounds.Countdown);
        sound_Go = Sounds.Load(Services, Sounds.Go);
    }

    public override void Start()
    {
        Time.timeScale = 0;
        if (SmallRecords.Load(Services, Game.RecordKey, Game.RecordJson<Save>()) is { } stored)
        {
            svPVP = stored;
            isFirstEnter = stored.isFirstEnter;
            whenReklama = stored.whenReklama;
        }
        Cover(isFirstEnter ? MiniGameCards.Tutorial : MiniGameCards.TimerChoice);
    }

    public override void Update()
    {
        var input = Scene.Engine.Input;
        if (input.Back) BackRule<PVPManager>.Handle(this, BackRules);
        // The keys stand for the tap buttons and reach them only when a tap on them could.
        if ((input.Struck & Keys.LeftShift) != 0 && UiInput.TakesInput(player_1.click_btn.gameObject)) onClick_player_1();
        if ((input.Struck & Keys.RightShift) != 0 && UiInput.TakesInput(player_2.click_btn.gameObject)) onClick_player_2();
    }

    /// <summary>Both tap buttons are up and no panel covers them.</summary>
    private bool MatchRunning =>
        player_1.click_btn.gameObject.activeSelf && player_2.click_btn.gameObject.activeSelf
        && !setTimerPanel.activeSelf && !finishPanel.activeSelf && !firstStartTutorialPanel.activeSelf;

    public override void OnApplicationPause(bool paused)
    {
        if (paused && MatchRunning) Pause();
    }

    /// <summary>The tutorial confirmed: the duration choice comes next, still over the grey layer.</summary>
    public override void firstStartOK()
    {
        firstStartTutorialPanel.SetActive(false);
        setTimerPanel.SetActive(true);
        ConfirmTutorial();
    }

    protected override void StoreFirstEnter()
    {
        svPVP.isFirstEnter = false;
        SmallRecords.Write(Services, Game.RecordKey, svPVP, Game.RecordJson<Save>());
    }

    public void onClick_player_1() => Tap(ref score_player_1, player_1);

    public void onClick_player_2() => Tap(ref score_player_2, player_2);

    private static void Tap(ref int score, DuelHalf half)
    {
        score++;
        half.text.text = score.ToString("0", CultureInfo.InvariantCulture);
    }

    public void Pause()
    {
        Time.timeScale = 0;
        Cover(MiniGameCards.Pause);
    }

    /// <summary>Time runs again first; 1 leaves, anything else goes on with the match.</summary>
    public override void exitPanelYesNo(int choice)
    {
        Time.timeScale = 1;
        if (choice == 1)
        {
            Leave();
            return;
        }
        Uncover(MiniGameCards.Pause);
    }

    internal static void ResetStatics() => sound_BackBtn = sound_Finish = sound_321 = sound_Go = 0;

    /// <summary>The exit question's "stay": the question goes, whatever it was asked over stays.</summary>
    public void CloseExitPanel() => exitPanel.SetActive(false);
}
