using VlogClicker.State;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The flying game's controller: its record, its reports and the shared run of a scoring game.</summary>
public sealed class GameManagerFlappyBird : ScoringGameManager
{
    public const string RecordKey = "saveFlappyBirdRecord";

    /// <summary>The stored record, members in this order.</summary>
    public sealed class Save
    {
        [ValidRange(0, int.MaxValue)] public int scoreRecordFlappyBird;
        public bool isFirstEnter;
        [ValidRange(0, 4)] public int whenReklama;
    }

    // Made with the controller: a record kept for the whole process would write an erased best score back after a reset.
    public Save svFBR = new();
    public static int sound_BackBtn;
    public int scoreRecordFlappyBird;

    protected override int ClickSound => sound_BackBtn;
    protected override int RunScore => ScoreFlappyBird.scoreFlappyBird;

    protected override int BestScore
    {
        get => scoreRecordFlappyBird;
        set => scoreRecordFlappyBird = value;
    }

    public override void Awake() => sound_BackBtn = Sounds.Load(Services, Sounds.Button);

    /// <summary>The pause button.</summary>
    public void Pause() => PauseGame();

    protected override bool LoadRecord()
    {
        if (SmallRecords.Load(Services, RecordKey, MiniGameRecordJson.Default.FlappyBirdSave) is not { } stored) return false;
        svFBR = stored;
        scoreRecordFlappyBird = stored.scoreRecordFlappyBird;
        isFirstEnter = stored.isFirstEnter;
        whenReklama = stored.whenReklama;
        return true;
    }

    protected override void StoreFirstEnter()
    {
        svFBR.isFirstEnter = false;
        Write();
    }

    protected override void WriteRecord()
    {
        svFBR.scoreRecordFlappyBird = scoreRecordFlappyBird;
        svFBR.whenReklama = whenReklama;
        Write();
    }

    private void Write() => SmallRecords.Write(Services, RecordKey, svFBR, MiniGameRecordJson.Default.FlappyBirdSave);

    protected override void ReportStart()
    {
        analytics.OnPlayMiniGameFB("Play");
        analytics.Sdk("play_fb", "play_fb", "play");
    }

    protected override void ReportRecord(int record)
    {
        analytics.OnRecordInFB(record);
        analytics.Sdk("record_fb", "record_fb", record);
    }

    protected override void ReportScore(int score)
    {
        analytics.OnScoreInFB(score);
        analytics.Sdk("score_fb", "score_fb", score);
    }
}
