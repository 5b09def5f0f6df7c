/*
 * Assembles the scene of the running game from the numbers in RunGameTable and the shared
 * mini-game helpers. Build makes one game controller and passes it along, and each step fills some
 * of its fields: the stage and runners first, then the overlay, the steering and the panels. The
 * order matters, because later steps read what earlier ones stored. The controller itself becomes
 * a component only at the very end, inside ScoringOverlay.Panels, once its fields are filled and
 * checked.
 */
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>
/// Builds the running game "runGame": the street, the world with its walls, the falling
/// templates and the fourteen bloggers' bodies, then the score, the steering buttons, the overlay and the panels.
/// </summary>
public static class RunScene
{
    public const string Name = "runGame";

    public static void Build(Scene scene, MiniGameDefinition row)
    {
        var (analytics, localization, managers) = MiniGameKit.Managers(scene);
        var game = new GameManagerRunMan(row) { analytics = analytics, localization = localization };

        var (group, world) = MiniGameKit.Stage(scene, game, "street", "streetRun", RunGameTable.PixelsPerUnit, RunGameTable.Gravity);
        // Each wall is one unit wide, so its centre lies half a unit outside the inner face: 2.2 +
        // 0.5 = 2.7 on either side. A height of 12 reaches past the 10-unit screen and above the
        // spawn height of 5.5.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            MiniGameKit.Solid(scene, world, "wall", new Vector2(side * (RunGameTable.WallX + 0.5f), 0), new Vector2(1, 12));
        var mover = BuildRunners(scene, world, game, row);
        BuildFalling(scene, world);

        // Creates scoreInUpText, which the next line hands to ScoreRunMan, and gameOverCanvas,
        // where Panels later looks for the play button.
        ScoringOverlay.Build(scene, group, game, game.PauseIvent);
        managers.AddComponent(new ScoreRunMan { label = game.scoreInUpText });
        var left = SteeringButton(scene, group, "buttonLeft", 170, 0);
        var right = SteeringButton(scene, group, "buttonRight", 910, 180);
        (game.buttonLeft, game.buttonRight) = (left.gameObject, right.gameObject);
        managers.AddComponent(new RunSteering { mover = mover, buttonLeft = left, buttonRight = right });

        // Has to come last, as it checks the built scene and then adds the controller.
        ScoringOverlay.Panels(scene, managers, game, row, row.AboutKey, "mg_run_keys");
    }

    /// <summary>The fourteen bloggers, each with its own body and contacts; only the chosen one is shown.</summary>
    private static MovePlayerRunMan BuildRunners(Scene scene, SceneObject world, GameManagerRunMan game, MiniGameDefinition row)
    {
        var runners = MiniGameKit.Thing(scene, world, "runners", Vector2.Zero, Vector2.Zero);
        game.persObjects = MiniGameKit.Bloggers(scene, runners, row.Picture, RunGameTable.RunnerSize);
        // The bodies share their index with persObjects, so entry i of both belongs to the same
        // blogger.
        var mover = new MovePlayerRunMan { speed = RunGameTable.RunnerSpeed, playerBodies = new Rigidbody2D[game.persObjects.Length] };
        for (var i = 0; i < game.persObjects.Length; i++)
        {
            var o = game.persObjects[i];
            // The height is -4.05 + 0.625 = -3.425; with a body 1.25 high, its lower edge lies
            // exactly on the pavement line.
            o.LocalPosition = RunGameTable.RunnerAt;
            o.Tag = "Player";
            mover.playerBodies[i] = o.AddComponent(new Rigidbody2D { boxSize = RunGameTable.RunnerBody, gravityScale = 0 });
            o.AddComponent(new PlayerRunMan { gameManagerRunMan = game });
        }
        runners.AddComponent(mover);
        return mover;
    }

    /// <summary>
    /// Builds three inactive templates and gives them to the spawner, which is attached only when
    /// all three are set.
    /// </summary>
    private static void BuildFalling(Scene scene, SceneObject world)
    {
        var falling = MiniGameKit.Thing(scene, world, "falling", Vector2.Zero, Vector2.Zero);
        var spawner = new SpawnPaparazzi
        {
            paparazzi = Photographer(scene, falling, "paparazzi", RunGameTable.PaparazziSprite),
            paparazziRun = Photographer(scene, falling, "paparazziRun", RunGameTable.PaparazziRunSprite),
        };
        var coin = MiniGameKit.Thing(scene, falling, "coins", Vector2.Zero, new Vector2(RunGameTable.CoinSize, RunGameTable.CoinSize), RunGameTable.CoinSprite);
        coin.Tag = RunGameTable.CoinTag;
        // The circle is 0.54 across inside a 0.62 picture, so a touch at the picture's very edge
        // does not count.
        coin.AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, radius = RunGameTable.CoinRadius, isTrigger = true });
        coin.AddComponent(new FallDownCoinsPaparazzi());
        coin.SetActive(false);
        spawner.coins = coin;
        falling.AddComponent(spawner);
    }

    /// <summary>
    /// Both kinds get the same tag, body and falling component and differ only in name and picture,
    /// so contact code cannot tell them apart by tag.
    /// </summary>
    private static SceneObject Photographer(Scene scene, SceneObject parent, string name, string sprite)
    {
        var o = MiniGameKit.Thing(scene, parent, name, Vector2.Zero, RunGameTable.PaparazziSize, sprite);
        o.Tag = RunGameTable.PaparazziTag;
        o.AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = RunGameTable.PaparazziBody, isTrigger = true });
        o.AddComponent(new FallDownPaparazzi());
        o.SetActive(false);
        return o;
    }

    /// <summary>A big round button with an arrow; it steers while it is held.</summary>
    private static Button SteeringButton(Scene scene, SceneObject group, string name, float cx, float arrowTurn)
    {
        var b = UiKit.Button(scene, group, name, "buttonRoundYellow", cx, 1740, 250, 250, () => { });
        var arrow = UiKit.Sprite(scene, b.gameObject, name + "Arrow", "iconBack", 125, 125, 150, 150);
        // One arrow picture serves both buttons: unturned for the left, turned by 180 for the
        // right.
        arrow.gameObject.Rotation = arrowTurn;
        // Replaces the empty action passed above, so a click does nothing; RunSteering is given
        // the button itself.
        b.onClick = null;
        // Starts hidden; the controller keeps both objects in buttonLeft and buttonRight.
        b.gameObject.SetActive(false);
        return b;
    }
}
