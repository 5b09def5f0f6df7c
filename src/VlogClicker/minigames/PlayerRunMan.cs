using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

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
            case RunGameTable.PaparazziTag:
                lose = true;
                gameManagerRunMan.GameOver();
                Sounds.Play(Services, sound_youLose);
                break;
            case RunGameTable.CoinTag:
                CopyPool.Release(other);
                ScoreRunMan.scoreRunMan++;
                Sounds.Play(Services, sound_plusScore);
                break;
        }
    }
}
