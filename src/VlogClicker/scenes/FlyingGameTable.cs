using System.Numerics;
using VlogClicker.MiniGames;

namespace VlogClicker.Scenes;

/// <summary>One obstacle pair of the flying game: its picture and how fast it scrolls.</summary>
public sealed record PipeTemplate(string Name, string Sprite, float Speed);

/// <summary>
/// The flying game, told once: the world's size and pull, the blogger's body, the obstacle templates
/// (all drawn to one geometry: 220 × 3000 px with a 560 px gap in the middle), when they come and which.
/// Lengths are world units; the screen is 10 units high.
/// </summary>
public static class FlyingGameTable
{
    public const float PixelsPerUnit = 192f;
    public static readonly Vector2 Gravity = new(0, -15f);
    /// <summary>The upward speed a tap gives.</summary>
    public const float TapVelocity = 5.2f;
    public static readonly Vector2 BirdAt = new(-1.25f, 0.4f);
    public static readonly Vector2 BirdSize = new(0.94f, 0.78f);
    public const float BirdRadius = 0.31f;

    /// <summary>The top of the ground strip and the ceiling just above the screen.</summary>
    public const float GroundTop = -3.75f;
    public const float Ceiling = 5.2f;

    public static readonly PipeTemplate[] Templates =
    [
        new("pipe", "pipe", 3.1f),
        new("pipe1", "pipe1", 2.3f),
        new("pipe2", "pipe2", 2.45f),
        new("pipe3", "pipe3", 2.6f),
        new("pipe4", "pipe4", 2.8f),
    ];

    /// <summary>The obstacle's picture: its width, and its height of the same proportions.</summary>
    public const float PipeWidth = 1.1f;
    public const float PipeHeight = PipeWidth * 3000f / 220f;
    public const float Gap = PipeHeight * 560f / 3000f;
    /// <summary>The solid parts are a little narrower than the picture, so a graze of its outline is forgiven.</summary>
    public const float ColliderWidth = 0.96f;
    public const float ScoringWidth = 0.2f;

    /// <summary>Where obstacles enter (just off the right edge), how far their gap may move up or down, how long they live.</summary>
    public static readonly Vector2 SpawnerAt = new(4.6f, 0.35f);
    public const float Height = 1.9f;
    public const float Lifetime = 5f;

    /// <summary>Seconds between two obstacles, by score.</summary>
    public static readonly ScoreSteps<float> Intervals = new((0, 2.0f), (12, 1.8f), (15, 1.6f), (18, 1.4f), (21, 1.2f), (24, 1.0f));

    /// <summary>The template a new obstacle is made from, by score.</summary>
    public static readonly ScoreSteps<string> TemplateByScore = new((0, "pipe1"), (3, "pipe2"), (6, "pipe3"), (9, "pipe4"), (12, "pipe"));

    /// <summary>The template of the first obstacle, made as a flight starts, and of the ground's pace.</summary>
    public static string FirstTemplate => TemplateByScore.Rows[0].value;

    public static PipeTemplate Template(string name) => Array.Find(Templates, t => t.Name == name) ?? throw new ArgumentException($"no obstacle template \"{name}\"");

    /// <summary>Every template named once, and every row of the score's templates naming one: the scene is built only from a whole table.</summary>
    public static void Check() => Check(Templates, TemplateByScore);

    internal static void Check(PipeTemplate[] templates, ScoreSteps<string> byScore)
    {
        if (templates.Select(t => t.Name).Distinct().Count() != templates.Length) throw new InvalidOperationException("two obstacle templates share a name");
        foreach (var (_, name) in byScore.Rows)
            if (!Array.Exists(templates, t => t.Name == name)) throw new InvalidOperationException($"no obstacle template \"{name}\"");
    }
}
