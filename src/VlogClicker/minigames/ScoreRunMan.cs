namespace VlogClicker.MiniGames;

/// <summary>The coins caught in the current run.</summary>
public sealed class ScoreRunMan : RunScoreLabel
{
    public static int scoreRunMan;

    protected override int Points { get => scoreRunMan; set => scoreRunMan = value; }
}
