/*
 * Drives the engine frame by frame against test doubles and checks hook order, scene loading,
 * coroutines, pointer clicks, animation clips, template copies and physics. Each test hands a
 * scene builder to EngineWith, which loads it before returning, so objects the builder stores in
 * captured locals can be used straight afterwards. Time then moves only through engine.Frame,
 * whose argument is the seconds passed, so the counts and durations below are exact sums of those
 * arguments. Probe records the hooks it receives in order, and Broken throws from its hooks to
 * show that a failure stays contained.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

public class EngineTests
{
    /// <summary>
    /// The strings keep the order of the calls as well as their number, so one list comparison
    /// checks both. A pause hook called with false is recorded as "resume".
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = [];
        public override void Awake() => Calls.Add("awake");
        public override void Start() => Calls.Add("start");
        public override void Update() => Calls.Add("update");
        public override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        public override void OnTriggerEnter2D(SceneObject other) => Calls.Add("trigger:" + other.Tag);
        public override void OnCollisionEnter2D(SceneObject other) => Calls.Add("hit:" + other.Tag);
    }

    /// <summary>
    /// The builder stays registered under "test", so loading that name again runs it a second time
    /// with the same captured objects. Tests that reload the scene depend on this.
    /// </summary>
    private static (Engine engine, TestHost host) EngineWith(Action<Scene> build)
    {
        var host = new TestHost();
        var engine = new Engine(host.Services());
        engine.Register("test", build);
        engine.LoadScene("test");
        return (engine, host);
    }

    [Fact]
    public void A_scene_starts_in_its_phases_and_a_long_gap_counts_as_a_pause()
    {
        var probe = new Probe();
        var (engine, _) = EngineWith(s => s.Create("p").AddComponent(probe));
        // Loading alone brings the component this far: a resume is sent between awake and start,
        // and no update comes until the first frame.
        Assert.Equal(["awake", "resume", "start"], probe.Calls);
        engine.Frame(0.016f);
        // Seven seconds in one step is taken as time spent away, so pause and resume are sent
        // before that frame's update. The update then sees a delta cut down to MaxDelta, not 7.
        engine.Frame(7f);
        Assert.Equal(["awake", "resume", "start", "update", "pause", "resume", "update"], probe.Calls);
        Assert.Equal(GameTime.MaxDelta, engine.Time.deltaTime, 5);
    }

    /// <summary>A component whose every hook fails.</summary>
    private sealed class Broken : Behaviour
    {
        public override void Awake() => throw new InvalidOperationException("awake broke");
        public override void Start() => throw new InvalidOperationException("start broke");
        public override void Update() => throw new InvalidOperationException("update broke");
        public override void OnApplicationPause(bool paused) => throw new InvalidOperationException(paused ? "pause broke" : "resume broke");
        public override void OnDestroy() => throw new InvalidOperationException("destroy broke");
    }

    [Fact]
    public void A_failing_hook_ends_only_itself_is_logged_once_and_the_others_still_run()
    {
        var probe = new Probe();
        var (engine, host) = EngineWith(s =>
        {
            // The failing object is created before the probe, so an exception that escaped its
            // hook would keep the probe from getting its own calls.
            s.Create("broken").AddComponent(new Broken());
            s.Create("p").AddComponent(probe);
        });
        engine.Frame(0.016f);
        engine.Frame(0.016f);
        engine.SetPaused(true);
        engine.SetPaused(false);
        // Loading again destroys the first scene, which brings out the destroy failure, and builds
        // a new Broken whose awake and start fail a second time. Each message must still be in the
        // log just once.
        engine.LoadScene("test");
        // The reload adds the same probe to the new scene, so its list grows past these seven
        // entries; Take leaves the later ones out.
        Assert.Equal(["awake", "resume", "start", "update", "update", "pause", "resume"], probe.Calls.Take(7));
        foreach (var hook in new[] { "awake", "start", "update", "pause", "resume", "destroy" })
            Assert.Single(host.Log.Errors, l => l.Contains(hook + " broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_loads_over_frames_with_a_progress_and_ends_the_old_scenes_sequences()
    {
        var first = new Probe();
        var second = new Probe();
        var (engine, _) = EngineWith(s => s.Create("p").AddComponent(first));
        engine.Register("next", s => s.Create("q").AddComponent(second));
        var ticks = 0;
        // Never finishes by itself, so the counter can stop only when the engine drops the routine
        // along with the scene of its owner.
        IEnumerator<object?> Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        first.StartCoroutine(Forever());
        var load = engine.LoadSceneAsync("next");
        // The load takes two frames: after the first it stands at half and the old scene is still
        // current, after the second the new scene is current and already started.
        engine.Frame(0.016f);
        Assert.Equal(0.5f, load.progress);
        Assert.False(load.isDone);
        Assert.Equal("test", engine.Current!.Name);
        engine.Frame(0.016f);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("next", engine.Current!.Name);
        Assert.Equal(["awake", "resume", "start"], second.Calls);
        // Read after the switch, so one further frame would raise the counter if the old scene's
        // routine were still being run.
        var seen = ticks;
        engine.Frame(0.016f);
        Assert.Equal(seen, ticks);
    }

    [Fact]
    public void A_wait_resumes_on_the_first_frame_after_it_passed_and_stands_still_at_time_scale_zero()
    {
        var probe = new Probe();
        var (engine, _) = EngineWith(s => s.Create("p").AddComponent(probe));
        var steps = new List<float>();
        IEnumerator<object?> Routine()
        {
            steps.Add(engine.Time.time);
            yield return Wait.Seconds(0.1f);
            steps.Add(engine.Time.time);
        }
        probe.StartCoroutine(Routine());
        // StartCoroutine runs the routine up to its first yield before returning, so the first
        // step is there without a frame.
        Assert.Single(steps);
        // The frame that started it does not count; three more make 0.09 s.
        for (var i = 0; i < 4; i++) engine.Frame(0.03f);
        Assert.Single(steps);
        engine.Time.timeScale = 0;
        // Twenty frames pass 0.6 s of unscaled time, far beyond the 0.1 s wait, yet add nothing to
        // it at scale zero. One more frame at scale 1 then brings the wait from 0.09 to 0.12 s and
        // the routine goes on.
        for (var i = 0; i < 20; i++) engine.Frame(0.03f);
        Assert.Single(steps);
        engine.Time.timeScale = 1;
        engine.Frame(0.03f);
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void A_tap_reaches_the_topmost_button_unless_a_group_above_it_is_blocked()
    {
        var clicks = new List<string>();
        CanvasGroup group = null!;
        var (engine, _) = EngineWith(s =>
        {
            // Place takes the centre: this button covers x from 340 to 740 and the front one 490
            // to 590, so a tap at 540 meets both and a tap at 400 only this one.
            var back = s.Create("back").Place(540, 960, 400, 400);
            back.AddComponent(new Image());
            back.AddComponent(new Button { onClick = () => clicks.Add("back") });
            var holder = s.Create("holder");
            holder.Stretch();
            group = holder.AddComponent(new CanvasGroup());
            var front = s.Create("front", holder).Place(540, 960, 100, 100);
            front.AddComponent(new Image());
            front.AddComponent(new Button { onClick = () => clicks.Add("front") });
        });
        // Press and release go in separate frames, and the release must carry the same position
        // for the tap to land on one button.
        void Tap(float x, float y)
        {
            engine.Frame(0.016f, new InputFrame { Pointer = new Vector2(x, y), PointerDown = true, PointerHeld = true });
            engine.Frame(0.016f, new InputFrame { Pointer = new Vector2(x, y), PointerUp = true });
        }
        Tap(540, 960);
        Tap(400, 960);
        // With its group blocked the front button gives no click, but it still covers the one
        // behind: the last tap adds nothing, not a second "back".
        group.interactable = false;
        Tap(540, 960);
        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_throwing_click_ends_only_itself_and_the_frames_other_presses_still_act()
    {
        var clicks = new List<string>();
        var (engine, host) = EngineWith(s =>
        {
            foreach (var (name, x) in new[] { ("broken", 300f), ("fine", 780f) })
            {
                var o = s.Create(name).Place(x, 960, 200, 200);
                o.AddComponent(new Image());
                o.AddComponent(new Button
                {
                    onClick = () =>
                    {
                        // Recorded before the throw, so the list shows that the click arrived even
                        // when its handler fails.
                        clicks.Add(name);
                        if (name == "broken") throw new InvalidOperationException("click broke");
                    },
                });
            }
        });
        var input = new InputFrame();
        // All six events go into a single frame. The third press returns to the button that has
        // already thrown, showing that it still takes clicks, while its repeated error is logged
        // once.
        foreach (var x in new[] { 300f, 780f, 300f })
        {
            input.Add(new PointerEvent(PointerAction.Down, new Vector2(x, 960), Keys.None));
            input.Add(new PointerEvent(PointerAction.Up, new Vector2(x, 960), Keys.None));
        }
        engine.Frame(0.016f, input);
        Assert.Equal(["broken", "fine", "broken"], clicks);
        Assert.Single(host.Log.Errors, l => l.Contains("click broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_without_a_clip_does_nothing_and_logs_once()
    {
        Animator animator = null!;
        var (_, host) = EngineWith(s => animator = s.Create("a").AddComponent(new Animator()));
        animator.SetTrigger("nothing");
        animator.SetTrigger("nothing");
        Assert.Single(host.Log.Lines, l => l.Contains("\"nothing\"", StringComparison.Ordinal));
    }

    /// <summary>A clip started on an object takes over from the one playing there; a clip on another object plays on.</summary>
    [Fact]
    public void A_new_clip_on_the_same_object_takes_over_and_one_on_another_object_plays_on()
    {
        Animator animator = null!;
        SceneObject a = null!, b = null!;
        var (engine, _) = EngineWith(s =>
        {
            a = s.Create("a");
            b = s.Create("b", a);
            animator = a.AddComponent(new Animator())
                .On("grow", new TweenClip { Duration = 3f, Ease = Ease.Linear, ScaleFrom = 1f, ScaleTo = 3f })
                .On("shrink", new TweenClip { Duration = 0.5f, Ease = Ease.Linear, ScaleFrom = 1f, ScaleTo = 0.5f })
                .On("other", new TweenClip { Duration = 1f, Ease = Ease.Linear, ScaleFrom = 1f, ScaleTo = 2f, Target = "b" });
        });
        animator.SetTrigger("grow");
        animator.SetTrigger("other");
        // Half a second brings the 3 s grow to a scale of about 1.33. The 1.5 s after the shrink
        // starts end at 2 s in all, when a grow left running would still be writing, at about
        // 2.33.
        for (var i = 0; i < 10; i++) engine.Frame(0.05f);
        animator.SetTrigger("shrink");
        for (var i = 0; i < 30; i++) engine.Frame(0.05f);

        // The grow, still running, would write over it; the shrink that took over ends at a half, the other object at 2.
        Assert.Equal(0.5f, a.LocalScale.X, 3);
        Assert.Equal(2f, b.LocalScale.X, 3);
    }

    [Fact]
    public void A_copy_of_a_template_points_into_itself()
    {
        SceneObject template = null!;
        Scene scene = null!;
        var (_, _) = EngineWith(s =>
        {
            scene = s;
            template = s.Create("t");
            var label = s.Create("label", template).AddComponent(new Text { text = "hi" });
            // Both references point inside the template, one to a child's component and one to its
            // own, so the copy has to redirect each to its own counterpart.
            template.AddComponent(new Economy.ClickObj { label = label, fade = template.AddComponent(new Animator()) });
            template.SetActive(false);
        });
        var copy = scene.Instantiate(template);
        var obj = copy.GetRequired<Economy.ClickObj>();
        Assert.Same(copy.FindChild("label")!.GetComponent<Text>(), obj.label);
        Assert.Same(copy.GetComponent<Animator>(), obj.fade);
        // Changing the copy's text must leave the template's alone, which shows that the component
        // itself was duplicated.
        obj.label.text = "changed";
        Assert.Equal("hi", template.FindChild("label")!.GetRequired<Text>().text);
    }

    [Fact]
    public void Physics_bodies_fall_and_report_contacts_by_tag_to_both_sides()
    {
        var bird = new Probe();
        var ground = new Probe();
        var (engine, _) = EngineWith(s =>
        {
            // Comes before the bodies are added, since s.Physics is used below without a null
            // check.
            Engine.PhysicsOf(s, new Vector2(0, -9.8f));
            var b = s.Create("bird");
            b.Tag = "Player";
            b.LocalPosition = new Vector2(0, 2);
            b.AddComponent(bird);
            var g = s.Create("ground");
            g.Tag = "ground";
            g.AddComponent(ground);
            var coin = s.Create("coin");
            coin.Tag = "coinPlus";
            coin.LocalPosition = new Vector2(0, 1);
            s.Physics!.Add(b.AddComponent(new Rigidbody2D { radius = 0.25f }));
            s.Physics.Add(g.AddComponent(new Rigidbody2D { kind = BodyKind.Static, boxSize = new Vector2(10, 1) }));
            s.Physics.Add(coin.AddComponent(new Rigidbody2D { kind = BodyKind.Kinematic, radius = 0.2f, isTrigger = true }));
        });
        // Makes 1.5 s, in which a free fall covers about 11 units, so the bird has ample time to
        // pass the coin and meet the ground.
        for (var i = 0; i < 90; i++) engine.Frame(1f / 60f);
        Assert.Contains("trigger:coinPlus", bird.Calls);
        Assert.Contains("hit:ground", bird.Calls);
        Assert.Contains("hit:Player", ground.Calls);
        // A solid coin would hold the bird's centre at 1 + 0.2 + 0.25 = 1.45, so a height under
        // 1.2 shows that the trigger let it through.
        Assert.True(engine.Current!.Require("bird").LocalPosition.Y < 1.2f);
    }
}
