using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>Named triggers and boolean flags mapped to the clips the scene configures.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, List<TweenClip>> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (TweenClip? on, TweenClip? off)> flagClips = new(StringComparer.Ordinal);
    private Dictionary<string, bool> flags = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private List<Playing> playing = [];
    private Stack<Playing> spare = [];
    // Slides are measured from the rectangle the object had when it was first animated.
    private Dictionary<SceneObject, (Vector2 min, Vector2 max)> restRects = [];

    /// <summary>Advance in real time, for overlays shown while the game time is stopped.</summary>
    public bool unscaledTime;
    /// <summary>Played whenever nothing else plays (an idle pulse).</summary>
    public TweenClip? idle;

    protected override void ResetAfterCopy()
    {
        playing = [];
        spare = [];
        restRects = [];
        targets = [];
        flags = new(StringComparer.Ordinal);
        Reserve();
    }

    // Room for every clip this animator knows, made as the scene is built, so a clip's first play
    // costs its frame nothing.
    private void Reserve()
    {
        var clips = 0;
        foreach (var list in triggers.Values) clips += list.Count;
        clips += 2 * flagClips.Count + 1;
        flags.EnsureCapacity(flagClips.Count);
        targets.EnsureCapacity(clips);
        restRects.EnsureCapacity(clips);
        playing.EnsureCapacity(clips);
        while (spare.Count < clips) spare.Push(new Playing());
    }

    /// <summary>A clip the trigger plays; a trigger may play several, each on its own target.</summary>
    public Animator On(string trigger, TweenClip clip)
    {
        if (!triggers.TryGetValue(trigger, out var clips)) triggers[trigger] = clips = [];
        clips.Add(clip);
        Reserve();
        return this;
    }

    public Animator Flag(string name, TweenClip? whenTrue, TweenClip? whenFalse)
    {
        flagClips[name] = (whenTrue, whenFalse);
        Reserve();
        return this;
    }

    public bool HasTrigger(string name) => triggers.ContainsKey(name);

    public void SetTrigger(string name)
    {
        if (triggers.TryGetValue(name, out var clips))
            foreach (var clip in clips) Play(clip);
        else Missing(name);
    }

    public void SetBool(string name, bool value)
    {
        flags[name] = value;
        if (!flagClips.TryGetValue(name, out var c))
        {
            Missing(name);
            return;
        }
        if ((value ? c.on : c.off) is { } clip) Play(clip);
    }

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;

    private void Missing(string name)
    {
        if (warned.Add(name)) Services.Log.Warning($"Animator of {gameObject.Name}: no clip for \"{name}\"");
    }

    public void Play(TweenClip clip)
    {
        var target = TargetOf(clip);
        // A new clip on the same object takes over from the one playing there.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Target != target) continue;
            spare.Push(playing[i]);
            playing.RemoveAt(i);
        }
        if (!restRects.TryGetValue(target, out var rest))
            restRects[target] = rest = (target.OffsetMin, target.OffsetMax);
        var p = spare.Count > 0 ? spare.Pop() : new Playing();
        p.Begin(clip, target, rest.min, rest.max);
        playing.Add(p);
        Apply(p, 0);
    }

    // A clip's target is looked up by name once, the first time it plays.
    private Dictionary<TweenClip, SceneObject> targets = [];

    private SceneObject TargetOf(TweenClip clip)
    {
        if (clip.Target == null) return gameObject;
        if (!targets.TryGetValue(clip, out var t))
            targets[clip] = t = gameObject.FindChild(clip.Target) ?? Scene.Find(clip.Target) ?? gameObject;
        return t;
    }

    private bool TakesInput()
    {
        for (var o = gameObject; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    /// <summary>Stops every clip (the object was hidden).</summary>
    public void Stop()
    {
        foreach (var p in playing) spare.Push(p);
        playing.Clear();
    }

    internal void Step()
    {
        if (idle != null && !TakesInput())
        {
            // An idle pulse rests while a panel over it blocks its controls: nothing under the
            // dimming layer moves, and the picture under the panel stays the same from frame to frame.
            if (playing.Count == 1 && playing[0].Clip == idle)
            {
                Apply(playing[0], 0);
                Stop();
            }
            return;
        }
        if (playing.Count == 0 && idle != null) Play(idle);
        if (playing.Count == 0) return;
        var dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        for (var i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.Elapsed += dt;
            var moving = p.Elapsed - p.Clip.Delay;
            var t = moving <= 0 ? 0 : p.Clip.Duration <= 0 ? 1 : Math.Min(1, moving / p.Clip.Duration);
            Apply(p, t);
            if (t < 1) continue;
            if (p.Clip.Loop)
            {
                p.Elapsed = p.Clip.Delay;
                continue;
            }
            p.Done = true;
        }
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].Done) continue;
            var (clip, target) = (playing[i].Clip, playing[i].Target);
            spare.Push(playing[i]);
            playing.RemoveAt(i);
            clip.OnEnd?.Invoke(target);
        }
    }

    private static void Apply(Playing p, float t)
    {
        var c = p.Clip;
        if (c.PingPong) t = t < 0.5f ? t * 2 : 2 - t * 2;
        var k = TweenClip.Apply(c.Ease, t);
        var o = p.Target;
        if (c.AlphaTo is { } a1)
        {
            var a0 = c.AlphaFrom ?? a1;
            var g = o.GetComponent<CanvasGroup>() ?? o.AddComponent(new CanvasGroup());
            // An overshooting ease may swing a scale, never an opacity past its ends.
            g.alpha = Math.Clamp(a0 + (a1 - a0) * k, 0f, 1f);
        }
        if (c.ScaleTo is { } s1)
        {
            var s0 = c.ScaleFrom ?? s1;
            var s = (s0 + (s1 - s0) * k) * o.RestingScale;
            o.LocalScale = new Vector3(s, s, s);
        }
        if (c.SlideTo is { } d1)
        {
            var d0 = c.SlideFrom ?? d1;
            var d = d0 + (d1 - d0) * k;
            o.OffsetMin = p.BaseMin + d;
            o.OffsetMax = p.BaseMax + d;
        }
    }

    // Kept and reused: a clip that plays every half minute costs its frame nothing.
    private sealed class Playing
    {
        public TweenClip Clip { get; private set; } = null!;
        public SceneObject Target { get; private set; } = null!;
        public Vector2 BaseMin { get; private set; }
        public Vector2 BaseMax { get; private set; }
        public float Elapsed;
        public bool Done;

        public void Begin(TweenClip clip, SceneObject target, Vector2 baseMin, Vector2 baseMax)
        {
            (Clip, Target, BaseMin, BaseMax, Elapsed, Done) = (clip, target, baseMin, baseMax, 0, false);
        }
    }
}
