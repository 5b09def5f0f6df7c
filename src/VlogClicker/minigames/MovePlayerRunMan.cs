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
