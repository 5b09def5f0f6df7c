using VlogClicker.State;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The running game's controller: its record's members, its sounds, the steering buttons and the lost flag.</summary>
public sealed class GameManagerRunMan(MiniGameDefinition game) : ScoringGameManager<GameManagerRunMan.Save>(game)
{
    public const string RecordKey = "saveRunManRecord";

    /// <summary>The stored record, members in this order.</summary>
    public sealed class Save : IScoringSave
    {
        [ValidRange(0, int.MaxValue)] public int scoreRecordRunMan;
        public bool isFirstEnter;
        [ValidRange(0, 4)] public int whenReklama;

        int IScoringSave.Best { get => scoreRecordRunMan; set => scoreRecordRunMan = value; }
        bool IScoringSave.FirstEnter { get => isFirstEnter; set => isFirstEnter = value; }
        int IScoringSave.WhenReklama { get => whenReklama; set => whenReklama = value; }
    }

    public static int sound_BackBtn;
    public Save svRMR => record;
    public int scoreRecordRunMan => BestScore;
    public SceneObject buttonLeft = null!, buttonRight = null!;

    protected override int ClickSound => sound_BackBtn;
    protected override int RunScore => ScoreRunMan.scoreRunMan;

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

    internal static void ResetStatics()
    {
        sound_BackBtn = 0;
        PlayerRunMan.lose = false;
        PlayerRunMan.sound_plusScore = PlayerRunMan.sound_youLose = 0;
        ScoreRunMan.scoreRunMan = 0;
    }
}
