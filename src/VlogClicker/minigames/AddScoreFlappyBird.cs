using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The trigger in an obstacle's gap: passing it scores a point.</summary>
public sealed class AddScoreFlappyBird : Behaviour
{
    /// <summary>Loaded by the spawner, once a scene start rather than once a copy.</summary>
    public static int sound_plusScore;

    public override void OnTriggerEnter2D(SceneObject other)
    {
        ScoreFlappyBird.scoreFlappyBird++;
        Sounds.Play(Services, sound_plusScore);
    }
}
