using VlogClicker.Platform;
using VlogClicker.Ui;

namespace VlogClicker.MiniGames;

/// <summary>Steers the chosen blogger's body left and right; the vertical motion is the body's own.</summary>
public sealed class MovePlayerRunMan : Behaviour
{
    /// <summary>The fourteen bloggers' bodies, in the order of their numbers.</summary>
    public Rigidbody2D[] playerBodies = [];
    public Rigidbody2D? rb;
    /// <summary>−1 left, 0 still, 1 right, as the buttons set it.</summary>
    public int direction;
    public float speed = 2f;

    public override void Start() => whatArePersOnYourScreen();

    /// <summary>The body of the chosen blogger; a number no blogger has leaves none.</summary>
    public void whatArePersOnYourScreen()
    {
        var n = choicePersonazh.ChoicePresonazh;
        if (n >= 1 && n <= playerBodies.Length) rb = playerBodies[n - 1];
    }

    public void ChangeDirection(int buttonDirection) => direction = buttonDirection;

    public override void FixedUpdate()
    {
        if (PlayerRunMan.lose || rb == null) return;
        rb.velocity = new System.Numerics.Vector2(speed * direction, rb.velocity.Y);
    }
}

/// <summary>
/// The steering buttons held down, or the arrow keys, A and D: the direction follows what is held,
/// and is passed on only when it changes, as the buttons' own presses and releases pass it.
/// </summary>
public sealed class RunSteering : Behaviour
{
    public MovePlayerRunMan mover = null!;
    public Button buttonLeft = null!, buttonRight = null!;
    private int held;

    public override void Update()
    {
        var keys = Scene.Engine.Input.Held;
        var left = Holds(buttonLeft, keys, Keys.Left | Keys.A);
        var right = Holds(buttonRight, keys, Keys.Right | Keys.D);
        var wanted = left == right ? 0 : left ? -1 : 1;
        if (wanted == held) return;
        held = wanted;
        mover.ChangeDirection(wanted);
    }

    // Keys steer only while the button they stand for could be pressed.
    private static bool Holds(Button button, Keys held, Keys keys) =>
        UiInput.TakesInput(button.gameObject) && (button.isPressed || (held & keys) != 0);
}

/// <summary>The blogger's contacts: a photographer ends the run, a coin scores. Once the run is lost, nothing more counts.</summary>
public sealed class PlayerRunMan : Behaviour
{
    public static bool lose;
    public static int sound_plusScore, sound_youLose;
    public GameManagerRunMan gameManagerRunMan = null!;

    public override void OnTriggerEnter2D(SceneObject other)
    {
        // Two photographers reached in one physics step end the run once.
        if (lose) return;
        switch (other.Tag)
        {
            case Scenes.RunGameTable.PaparazziTag:
                lose = true;
                gameManagerRunMan.GameOver();
                MiniGameSounds.Play(Services, sound_youLose);
                break;
            case Scenes.RunGameTable.CoinTag:
                CopyPool.Release(other);
                ScoreRunMan.scoreRunMan++;
                MiniGameSounds.Play(Services, sound_plusScore);
                break;
        }
    }
}

/// <summary>The coins caught in the current run and their label at the top.</summary>
public sealed class ScoreRunMan : Behaviour
{
    public static int scoreRunMan;
    public Text label = null!;
    private readonly ShownNumber shown = new();

    public override void Start() => scoreRunMan = 0;

    public override void Update() => shown.Show(label, scoreRunMan);
}
