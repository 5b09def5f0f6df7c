/*
 * Builds small scenes from the mini-games' own parts and lets real frames run, while probes on the
 * bodies write down the contacts they are told of. Scenes are registered as builders and come to
 * life on LoadScene, so objects are moved or taken from the pool after that call. The expected
 * lists fix both the number of reports and their order.
 */
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The world the mini-games play in: one report per contact and side, and parts that move with what carries them.</summary>
[Collection(GameCollection.Name)]
public class PhysicsContactTests
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// One list for both kinds of report, so a test also sees which came first.
        /// </summary>
        public readonly List<string> Calls = [];
        public override void OnCollisionEnter2D(SceneObject other) => Calls.Add("hit:" + other.Name);
        public override void OnTriggerEnter2D(SceneObject other) => Calls.Add("trigger:" + other.Name);
    }

    [Fact]
    public void A_contact_is_told_once_to_each_side_and_a_part_moves_with_the_object_that_carries_it()
    {
        var host = new TestHost().Launch();
        Probe ball = new(), ground = new(), gate = new();
        host.Engine.Register("physicsProbe", scene =>
        {
            var world = MiniGameKit.World(scene, scene.Root, 100, new Vector2(0, -10));
            var b = MiniGameKit.Thing(scene, world, "ball", new Vector2(0, 1), Vector2.Zero);
            b.AddComponent(new Rigidbody2D { radius = 0.2f });
            b.AddComponent(ball);
            MiniGameKit.Solid(scene, world, "ground", new Vector2(0, -0.5f), new Vector2(10, 1));
            scene.Require("ground").AddComponent(ground);
            // A carrier far to the left with a trigger part; the carrier is moved under the ball.
            var carrier = MiniGameKit.Thing(scene, world, "carrier", new Vector2(-5, 0), Vector2.Zero);
            // Its place is relative to the carrier: at first the gate spans x from -5.5 to -4.5,
            // out of reach of a ball falling at x 0.
            var part = MiniGameKit.Thing(scene, carrier, "gate", new Vector2(0, 0.5f), new Vector2(1, 0.2f));
            part.AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = new Vector2(1, 0.2f), isTrigger = true });
            part.AddComponent(gate);
        });
        host.Engine.LoadScene("physicsProbe");
        // Moving the carrier alone puts the gate at heights 0.4 to 0.6, between the ball's start
        // at 1 and the ground's top at 0. Without the part following, the ball would never meet
        // it.
        host.Scene.Require("carrier").LocalPosition = new Vector2(0, 0);
        host.RunSeconds(1.5f);
        Assert.Equal(["trigger:gate", "hit:ground"], ball.Calls);
        Assert.Equal(["hit:ball"], ground.Calls);
        Assert.Equal(["trigger:ball"], gate.Calls);
        // The ball rests with its centre one radius, 0.2, above the ground's top at 0; the range
        // leaves room for the solver.
        Assert.InRange(host.Scene.Require("ball").LocalPosition.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void A_copy_put_back_and_taken_again_before_a_step_reports_its_contacts_anew()
    {
        var host = new TestHost().Launch();
        var ball = new Probe();
        // Filled by the scene builder below, so it can't be used before LoadScene.
        CopyPool pool = null!;
        host.Engine.Register("poolProbe", scene =>
        {
            var world = MiniGameKit.World(scene, scene.Root, 100, new Vector2(0, -10));
            // The ball starts inside the zone, which spans heights 0 to 1, and above the floor,
            // whose top is at 0.1. That is why the trigger is reported before the hit.
            var b = MiniGameKit.Thing(scene, world, "ball", new Vector2(0, 0.5f), Vector2.Zero);
            b.AddComponent(new Rigidbody2D { radius = 0.2f });
            b.AddComponent(ball);
            // A hidden template: a solid floor under the ball and a trigger around it.
            var gate = MiniGameKit.Thing(scene, world, "gate", Vector2.Zero, Vector2.Zero);
            MiniGameKit.Thing(scene, gate, "floor", Vector2.Zero, Vector2.Zero)
                .AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = new Vector2(2, 0.2f) });
            MiniGameKit.Thing(scene, gate, "zone", new Vector2(0, 0.5f), Vector2.Zero)
                .AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, boxSize = new Vector2(1, 1), isTrigger = true });
            // The copy is taken at the template's own position, so a template left active would
            // give the ball a second floor and zone to meet.
            gate.SetActive(false);
            pool = new CopyPool(gate);
        });
        host.Engine.LoadScene("poolProbe");
        var copy = pool.Take(Vector2.Zero);
        host.RunSeconds(1f);
        Assert.Equal(["trigger:zone", "hit:floor"], ball.Calls);
        CopyPool.Release(copy);
        host.RunFrames(1);
        Assert.False(copy.activeSelf);
        // Taken again at once, where it was: as a new copy there, it meets the ball anew.
        Assert.Same(copy, pool.Take(Vector2.Zero));
        host.RunSeconds(0.5f);
        // The list is not cleared between the two takes: the first pair belongs to the first take,
        // the second pair to the reuse of the same object.
        Assert.Equal(["trigger:zone", "hit:floor", "trigger:zone", "hit:floor"], ball.Calls);
    }
}
