using VlogClicker.State;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The running game's controller: its record, its reports, the steering buttons and the lost flag.</summary>
public sealed class GameManagerRunMan : ScoringGameManager
{
    public const string RecordKey = "saveRunManRecord";

    /// <summary>The stored record, members in this order.</summary>
    public sealed class Save
    {
        [ValidRange(0, int.MaxValue)] public int scoreRecordRunMan;
        public bool isFirstEnter;
        [ValidRange(0, 4)] public int whenReklama;
    }

    public Save svRMR = new();
    public static int sound_BackBtn;
    public int scoreRecordRunMan;
    public SceneObject buttonLeft = null!, buttonRight = null!;

    protected override int ClickSound => sound_BackBtn;
    protected override int RunScore => ScoreRunMan.scoreRunMan;

    protected override int BestScore
    {
        get => scoreRecordRunMan;
        set => scoreRecordRunMan = value;
    }

    public override void Awake()
    {
        sound_BackBtn = Sounds.Load(Services, Sounds.Button);
        // The fourteen bloggers share the contact sounds: loaded once here.
        PlayerRunMan.sound_plusScore = Sounds.Load(Services, Sounds.Coin);
        PlayerRunMan.sound_youLose = Sounds.Load(Services, Sounds.Lose);
    }

    /// <summary>The pause button.</summary>
    public void PauseIvent() => PauseGame();

    protected override void ShowControls(bool shown)
    {
        buttonLeft.SetActive(shown);
        buttonRight.SetActive(shown);
    }

    // The new scene's spawning must not see the lost run.
    protected override void Restart()
    {
        PlayerRunMan.lose = false;
        base.Restart();
    }

    public override void exitPanelYesNo(int choice)
    {
        if (choice == 1 && IsOver) PlayerRunMan.lose = false;
        base.exitPanelYesNo(choice);
    }

    protected override bool LoadRecord()
    {
        if (SmallRecords.Load(Services, RecordKey, MiniGameRecordJson.Default.RunManSave) is not { } stored) return false;
        svRMR = stored;
        scoreRecordRunMan = stored.scoreRecordRunMan;
        isFirstEnter = stored.isFirstEnter;
        whenReklama = stored.whenReklama;
        return true;
    }

    protected override void StoreFirstEnter()
    {
        svRMR.isFirstEnter = false;
        Write();
    }

    protected override void WriteRecord()
    {
        svRMR.scoreRecordRunMan = scoreRecordRunMan;
        svRMR.whenReklama = whenReklama;
        Write();
    }

    private void Write() => SmallRecords.Write(Services, RecordKey, svRMR, MiniGameRecordJson.Default.RunManSave);

    protected override void ReportStart()
    {
        analytics.OnPlayMiniGameRM("Play");
        analytics.Sdk("play_rm", "play_rm", "play");
    }

    protected override void ReportRecord(int record)
    {
        analytics.OnRecordInRM(record);
        analytics.Sdk("record_rm", "record_rm", record);
    }

    protected override void ReportScore(int score)
    {
        analytics.OnScoreInRM(score);
        analytics.Sdk("score_rm", "score_rm", score);
    }
}
