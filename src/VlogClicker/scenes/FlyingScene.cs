/*
 * Assembles the flying game's objects in one pass, with sizes, speeds and positions taken from
 * FlyingGameTable and the parts common to mini games from MiniGameKit. Build makes a single
 * GameManagerFlappyBird and hands it to the stage, the blogger's body, the overlay and the panels,
 * so they share one run. Obstacles, ground and body go into the same world in that order, which
 * also settles what is drawn over what. Movement is left to the attached components, which receive
 * their speeds here.
 */
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>
/// Builds the flying game "flappyBirdGame": the sky, the world with the obstacle templates, the ground
/// and the blogger's body, then the score, the overlay and the panels over it.
/// </summary>
public static class FlyingScene
{
    public const string Name = "flappyBirdGame";

    public static void Build(Scene scene, MiniGameDefinition row)
    {
        // Runs before the first object is made, so a repeated or unknown template name throws with
        // nothing half built.
        FlyingGameTable.Check();
        var (analytics, localization, managers) = MiniGameKit.Managers(scene);
        var game = new GameManagerFlappyBird(row) { analytics = analytics, localization = localization };

        var (group, world) = MiniGameKit.Stage(scene, game, "sky", "skyFlappy", FlyingGameTable.PixelsPerUnit, FlyingGameTable.Gravity);
        BuildObstacles(scene, world);
        BuildGround(scene, world);
        BuildBird(scene, world, game, row);

        ScoringOverlay.Build(scene, group, game, game.Pause);
        // The label is read from game at this moment, so the overlay, which is given game, has to
        // be built first.
        managers.AddComponent(new ScoreFlappyBird { label = game.scoreInUpText });
        ScoringOverlay.Panels(scene, managers, game, row, "mg_tap_to_fly", "mg_fly_keys");
    }

    private static void BuildObstacles(Scene scene, SceneObject world)
    {
        // The copies join their template's parent, which is drawn under the ground and the blogger.
        var pipes = MiniGameKit.Thing(scene, world, "pipes", Vector2.Zero, Vector2.Zero);
        var spawner = new PipeSpawner { height = FlyingGameTable.Height, templates = [.. FlyingGameTable.Templates.Select(t => Obstacle(scene, pipes, t))] };
        MiniGameKit.Thing(scene, world, "PipeSpawner", FlyingGameTable.SpawnerAt, Vector2.Zero).AddComponent(spawner);
    }

    /// <summary>A hidden template: the picture, a solid part above and below the gap, and the scoring trigger in it.</summary>
    private static SceneObject Obstacle(Scene scene, SceneObject world, PipeTemplate template)
    {
        var o = MiniGameKit.Thing(scene, world, template.Name, Vector2.Zero, Vector2.Zero);
        o.AddComponent(new MoveLeft { speed = template.Speed });
        MiniGameKit.Thing(scene, o, template.Name + "Picture", Vector2.Zero, new Vector2(FlyingGameTable.PipeWidth, FlyingGameTable.PipeHeight), template.Sprite);
        // Half of what the gap leaves of the picture's height: (15 - 2.8) / 2 = 6.1 units.
        var part = (FlyingGameTable.PipeHeight - FlyingGameTable.Gap) / 2;
        var partSize = new Vector2(FlyingGameTable.ColliderWidth, part);
        // Each centre lies half a gap plus half a part from the middle, (2.8 + 6.1) / 2 = 4.45, so
        // the top part spans 1.4 to 7.5 and the bottom one mirrors it.
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("Top", 1f), ("Bottom", -1f)])
            MiniGameKit.Thing(scene, o, template.Name + name, new Vector2(0, side * (FlyingGameTable.Gap + part) / 2), partSize)
                .AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = partSize });
        var gap = new Vector2(FlyingGameTable.ScoringWidth, FlyingGameTable.Gap);
        var scoring = MiniGameKit.Thing(scene, o, template.Name + "Score", Vector2.Zero, gap);
        scoring.AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = gap, isTrigger = true });
        scoring.AddComponent(new AddScoreFlappyBird());
        o.SetActive(false);
        return o;
    }

    /// <summary>The ground strip scrolling under everything, and the floor and ceiling that end a run.</summary>
    private static void BuildGround(Scene scene, SceneObject world)
    {
        const float tileWidth = 1080f / FlyingGameTable.PixelsPerUnit;
        const float tileHeight = 260f / FlyingGameTable.PixelsPerUnit;
        // The 0.12 lifts the picture's top edge to -3.63, slightly above the floor's solid face at
        // -3.75.
        var strip = MiniGameKit.Thing(scene, world, "ground", new Vector2(0, FlyingGameTable.GroundTop - tileHeight / 2 + 0.12f), Vector2.Zero);
        // Tiles stand 5.625 apart but are drawn 0.01 wider, so the overlap hides the seam.
        for (var i = 0; i < 2; i++)
            MiniGameKit.Thing(scene, strip, "groundTile", new Vector2(i * tileWidth, 0), new Vector2(tileWidth + 0.01f, tileHeight), "groundFlappy");
        // The strip gets the spacing, not the widened picture width, and keeps the first
        // template's 2.3 whichever obstacles come later.
        strip.AddComponent(new LoopingStrip { speed = FlyingGameTable.Template(FlyingGameTable.FirstTemplate).Speed, tileWidth = tileWidth });
        // Both solids are 1 thick and centred half a unit beyond their limit, which puts their
        // inner faces exactly at -3.75 and 5.2.
        MiniGameKit.Solid(scene, world, "floor", new Vector2(0, FlyingGameTable.GroundTop - 0.5f), new Vector2(8, 1));
        MiniGameKit.Solid(scene, world, "ceiling", new Vector2(0, FlyingGameTable.Ceiling + 0.5f), new Vector2(8, 1));
    }

    private static void BuildBird(Scene scene, SceneObject world, GameManagerFlappyBird game, MiniGameDefinition row)
    {
        var bird = MiniGameKit.Thing(scene, world, "bird", FlyingGameTable.BirdAt, Vector2.Zero);
        bird.Tag = "Player";
        // The circle's 0.31 is less than half the picture's height (0.39), so the outline may
        // overlap an edge slightly before the body touches.
        bird.AddComponent(new Rigidbody2D { radius = FlyingGameTable.BirdRadius });
        game.persObjects = MiniGameKit.Bloggers(scene, bird, row.Picture, FlyingGameTable.BirdSize);
        bird.AddComponent(new FlyLittleBird { gameManagerFlappyBird = game, velocity = FlyingGameTable.TapVelocity });
    }
}
