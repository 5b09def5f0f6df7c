/*
 * Supplies the generic scoring controller with what is particular to the flying game: a record
 * type reached through IScoringSave, the click handle loaded in Awake, and the run's points, read
 * live from the static count that the obstacles' gap triggers raise.
 */
using VlogClicker.State;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The flying game's controller: its record's members and sounds; the run and the record are the scoring game's.</summary>
public sealed class GameManagerFlappyBird(MiniGameDefinition game) : ScoringGameManager<GameManagerFlappyBird.Save>(game)
{
    public const string RecordKey = "saveFlappyBirdRecord";

    /// <summary>The stored record, members in this order.</summary>
    public sealed class Save : IScoringSave
    {
        [ValidRange(0, int.MaxValue)] public int scoreRecordFlappyBird;
        public bool isFirstEnter;
        /// <summary>
        /// NextWhenReklama turns 3 into 4 and 4 into 0, so its count stays within this range.
        /// </summary>
        [ValidRange(0, 4)] public int whenReklama;

        int IScoringSave.Best { get => scoreRecordFlappyBird; set => scoreRecordFlappyBird = value; }
        bool IScoringSave.FirstEnter { get => isFirstEnter; set => isFirstEnter = value; }
        int IScoringSave.WhenReklama { get => whenReklama; set => whenReklama = value; }
    }

    public static int sound_BackBtn;
    public Save svFBR => record;
    public int scoreRecordFlappyBird => BestScore;

    protected override int ClickSound => sound_BackBtn;
    protected override int RunScore => ScoreFlappyBird.scoreFlappyBird;

    public override void Awake() => sound_BackBtn = Sounds.Load(Services, Sounds.Button);

    /// <summary>The pause button.</summary>
    public void Pause() => PauseGame();

    /// <summary>
    /// Statics outlive a scene, so handles and points persist until cleared here; afterwards the
    /// Awake methods of this class, FlyLittleBird and PipeSpawner must load the sounds again before
    /// they can play.
    /// </summary>
    internal static void ResetStatics()
    {
        sound_BackBtn = 0;
        FlyLittleBird.sound_youLose = 0;
        AddScoreFlappyBird.sound_plusScore = 0;
        ScoreFlappyBird.scoreFlappyBird = 0;
    }
}
