namespace VlogClicker.MiniGames;

/// <summary>The points of the current flight.</summary>
public sealed class ScoreFlappyBird : RunScoreLabel
{
    public static int scoreFlappyBird;

    protected override int Points { get => scoreFlappyBird; set => scoreFlappyBird = value; }
}
