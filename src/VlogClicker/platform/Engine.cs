using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// The frame loop. One frame: fixed steps with physics, input through the interface raycast,
/// Update of every active component in creation order, due timed sequences, animators.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private static readonly InputFrame NoInput = new();
    private float fixedAccumulator;
    private SceneLoad? loading;

    private readonly FrameClock clock;
    private DateTime lastFrameAt;

    public Engine(PlatformServices services)
    {
        clock = new FrameClock(services.Clock);
        Failures = new FailureTally(services.Log, () => clock.MachineNow);
        // The services a handler reports to but never needs an answer from: a failure of theirs ends nothing.
        var analytics = new GuardedAnalytics(services.AnalyticsEngine, services.AnalyticsSdk, Failures);
        Services = services with
        {
            Clock = clock,
            Games = new GuardedGamesService(services.Games, Failures),
            AnalyticsEngine = analytics,
            AnalyticsSdk = analytics,
        };
        lastFrameAt = clock.MachineNow;
        Ui = new UiInput(this);
    }

    public PlatformServices Services { get; }
    /// <summary>Where the guarded hooks and services count their failures.</summary>
    public FailureTally Failures { get; }
    public GameTime Time { get; } = new();
    public Scene? Current { get; private set; }
    public UiInput Ui { get; }
    public bool Paused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>The last input given to a frame, for components that read the pointer directly.</summary>
    public InputFrame Input { get; private set; } = new();

    public void Register(string sceneName, Action<Scene> builder) => builders[sceneName] = builder;

    public bool HasScene(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Builds a scene at once: first phase, the resume step, second phase.</summary>
    public Scene LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene \"{name}\"");
        Current?.Unload();
        var scene = new Scene(name, this);
        Current = scene;
        build(scene);
        scene.AwakeAll();
        foreach (var b in scene.Behaviours.ToArray())
            if (b.isActiveAndEnabled) Guarded(b, () => b.OnApplicationPause(false));
        scene.StartPending();
        fixedAccumulator = 0;
        return scene;
    }

    /// <summary>Loads a scene over the next frames, with a progress value for a loading screen.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        loading = new SceneLoad(name);
        return loading;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        if (Current == null) return;
        foreach (var b in Current.Behaviours.ToArray())
            if (b.isActiveAndEnabled) Guarded(b, () => b.OnApplicationPause(paused));
        // The pause may be the last the game sees: what the tally holds goes into the log now.
        if (paused) Failures.Flush();
    }

    /// <summary>The application ends: every active component of the scene hears it once.</summary>
    public void ApplicationQuit()
    {
        if (Current == null) return;
        foreach (var b in Current.Behaviours.ToArray())
            if (b.isActiveAndEnabled) Guarded(b, () => b.OnApplicationQuit());
    }

    public void Frame(float realDelta, InputFrame? input = null)
    {
        if (Paused) return;
        if (realDelta > GameTime.SleepGap)
        {
            // The machine slept: the pause is dated at the last frame before the gap, so the
            // gap is paid as any absence is paid.
            clock.Hold(lastFrameAt);
            try { SetPaused(true); }
            finally { clock.Release(); }
            SetPaused(false);
        }
        lastFrameAt = clock.MachineNow;
        input ??= NoInput;
        Input = input;
        Time.Advance(realDelta);
        var scene = Current;
        if (scene == null) return;
        scene.StartPending();

        if (scene.Physics is { } physics)
        {
            fixedAccumulator += Time.deltaTime;
            while (fixedAccumulator >= GameTime.FixedStep)
            {
                fixedAccumulator -= GameTime.FixedStep;
                var list = scene.Behaviours;
                for (var i = 0; i < list.Count; i++)
                {
                    if (!list[i].isActiveAndEnabled || !list[i].Started) continue;
                    try { list[i].FixedUpdate(); }
                    catch (Exception e) { Report(list[i], e); }
                }
                physics.Step(GameTime.FixedStep);
            }
        }

        try { Ui.Dispatch(scene, input); }
        catch (Exception e) { Report(null, e); }
        if (Current != scene) return;

        var behaviours = scene.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.isActiveAndEnabled)
            {
                try { b.Update(); }
                catch (Exception e) { Report(b, e); }
            }
            if (Current != scene) return;
        }
        scene.Sequencer.Step();
        if (Current != scene) return;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Animator { isActiveAndEnabled: true } a) continue;
            try { a.Step(); }
            catch (Exception e) { Report(a, e); }
        }
        scene.DestroyDue();
        AdvanceLoading();
    }

    private void AdvanceLoading()
    {
        if (loading == null) return;
        var l = loading;
        l.Frames++;
        // Build on the frame after the request so the loading screen is drawn with its progress first.
        if (l.Frames == 1)
        {
            l.progress = 0.5f;
            return;
        }
        l.progress = 0.9f;
        loading = null;
        LoadScene(l.SceneName);
        l.progress = 1f;
        l.isDone = true;
    }

    /// <summary>Runs one hook of a component; an error in it ends that hook only.</summary>
    internal void Guarded(Behaviour b, Action hook)
    {
        try { hook(); }
        catch (Exception e) { Report(b, e); }
    }

    /// <summary>The same, for a hook that a cached delegate runs: an object woken late costs no garbage.</summary>
    internal void Guarded(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) { Report(b, e); }
    }

    /// <summary>An error ends its handler only; it is logged whole once, then counted, and the frame goes on.</summary>
    internal void Report(Behaviour? b, Exception e) =>
        Failures.Failed(b == null ? "input" : $"{b.gameObject.Name}/{b.GetType().Name}", e, "\n" + e.StackTrace);

    /// <summary>A physics world for the current scene's world objects (created on first use).</summary>
    public static Physics2D PhysicsOf(Scene scene, Vector2 gravity) => scene.Physics ??= new Physics2D(gravity);
}
