using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The flying blogger: each tap (or Space, or Up) gives it the same upward speed; touching anything solid ends the run.</summary>
public sealed class FlyLittleBird : Behaviour
{
    public GameManagerFlappyBird gameManagerFlappyBird = null!;
    /// <summary>The upward speed of a tap, in world units per second.</summary>
    public float velocity = 1f;
    public Rigidbody2D rb = null!;
    public static int sound_youLose;

    public override void Awake()
    {
        rb = gameObject.GetRequired<Rigidbody2D>();
        sound_youLose = Sounds.Load(Services, Sounds.Lose);
    }

    // Read also while time stands: the speed then takes effect when play starts.
    public override void Update()
    {
        var input = Scene.Engine.Input;
        if (input.PointerDown || (input.Struck & (Keys.Space | Keys.Up)) != 0) rb.velocity = new Vector2(0, velocity);
        // The nose follows the climb and the fall.
        gameObject.Rotation = Math.Clamp(rb.velocity.Y * 6f, -40f, 25f);
    }

    public override void OnCollisionEnter2D(SceneObject other)
    {
        if (gameManagerFlappyBird.IsOver) return;
        gameManagerFlappyBird.GameOver();
        Sounds.Play(Services, sound_youLose);
    }
}
