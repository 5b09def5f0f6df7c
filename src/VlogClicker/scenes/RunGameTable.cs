using System.Numerics;
using VlogClicker.MiniGames;

namespace VlogClicker.Scenes;

/// <summary>
/// The running game, told once: the street's size and pull, the runner, the falling photographers and
/// coins, when they come and how fast they fall. Lengths are world units; the screen is 10 units high.
/// </summary>
public static class RunGameTable
{
    public const float PixelsPerUnit = 192f;
    public static readonly Vector2 Gravity = new(0, -20f);

    /// <summary>
    /// The runner: sideways speed, picture and body, and where it stands (on the pavement's line). It
    /// feels no pull, so nothing holds it up: the physics library makes garbage every step for each pair
    /// of bodies whose boxes overlap, and a runner resting on a floor would be such a pair all game long.
    /// </summary>
    public const float RunnerSpeed = 2f;
    public static readonly Vector2 RunnerSize = new(0.98f, 1.37f);
    public static readonly Vector2 RunnerBody = new(0.6f, 1.25f);
    public const float PavementTop = -4.05f;
    public static readonly Vector2 RunnerAt = new(0, PavementTop + 0.625f);

    /// <summary>The walls at the street's sides (their inner faces).</summary>
    public const float WallX = 2.2f;

    public const string PaparazziTag = "paparazzi";
    public const string CoinTag = "coinPlus";
    public const string PaparazziSprite = "paparazzi";
    public const string PaparazziRunSprite = "paparazziRun";
    public const string CoinSprite = "coins";
    public static readonly Vector2 PaparazziSize = new(1.1f, 1.3f);
    public static readonly Vector2 PaparazziBody = new(0.78f, 0.95f);
    public const float CoinSize = 0.62f;
    public const float CoinRadius = 0.27f;

    /// <summary>Where both appear: at this height, anywhere across the street's middle; gone below the bottom.</summary>
    public const float SpawnY = 5.5f;
    public const float SpawnHalfWidth = 1.76f;
    public const float GoneBelow = -5.5f;

    /// <summary>Seconds between two photographers, by score.</summary>
    public static readonly ScoreSteps<float> PaparazziIntervals = new((0, 1.0f), (3, 0.9f), (6, 0.8f), (9, 0.7f), (12, 0.6f), (15, 0.5f), (18, 0.4f));

    /// <summary>Above this score new photographers come running (their own template).</summary>
    public const int NextLevelAbove = 20;

    /// <summary>How fast photographers fall; below the first row they keep their own speed.</summary>
    public const float FallSpeed = 4.3f;
    public static readonly ScoreSteps<float> FallSpeeds = new((18, 4.3f), (21, 5.3f), (24, 6.3f), (27, 7.3f), (30, 8.3f), (33, 9.3f), (36, 10.3f));

    public const float CoinFallSpeed = 4.3f;
    public const float CoinInterval = 3f;
    /// <summary>The coins begin this long after the photographers.</summary>
    public const float CoinDelay = 0.5f;
}
