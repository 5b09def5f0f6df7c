/*
 * Holds one scene's objects and takes its behaviours through waking, starting and destruction.
 * Objects enter through Create or Instantiate and are indexed by name, and behaviours enter
 * through Register. AwakeAll sets Running and wakes what is active; from then on, registering a
 * behaviour on an active object or activating an object wakes it at once. Each behaviour that
 * wakes joins a queue that StartPending empties. Destroy only queues an object, and DestroyDue
 * later tears it down, so the tree stays whole until that call.
 */
using System.Numerics;
using System.Reflection;

namespace VlogClicker.Platform;

/// <summary>One loaded scene: its object tree, its components in creation order and its sequencer.</summary>
public sealed class Scene
{
    public static readonly Vector2 ReferenceCanvas = new(1080, 1920);

    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<(SceneObject obj, float at)> pendingDestroy = [];
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled only by Retag, so the order within a list is the order of tagging, not of creation.
    /// </summary>
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    private long creationCounter;

    internal Scene(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
        Sequencer = new Sequencer(engine.Time) { OnError = e => engine.Failures.Failed("A timed sequence stopped", e) };
        // Built directly because Create falls back to Root as parent, which does not exist yet;
        // that is why it is also indexed by hand.
        Root = new SceneObject(this, "Canvas");
        Root.Stretch();
        Index(Root);
    }

    public string Name { get; }
    public Engine Engine { get; }
    public SceneObject Root { get; }
    public Sequencer Sequencer { get; }
    public Vector2 CanvasSize => ReferenceCanvas;
    public GameTime Time => Engine.Time;
    public PlatformServices Services => Engine.Services;
    internal bool Running { get; set; }
    internal IReadOnlyList<Behaviour> Behaviours => behaviours;
    internal Physics2D? Physics { get; set; }

    internal long NextCreationIndex() => creationCounter++;

    private long openLayer;
    private int openLayerFrame = -1;

    /// <summary>A layer above every panel opened so far (an open operation starts one).</summary>
    internal long NewLayer()
    {
        // Remembering the frame lets later shows share the layer. If the last layer is 4, a first
        // show without an open gets 5, a second in the same frame also gets 5, and one in the next
        // frame gets 6.
        openLayerFrame = Time.frameCount;
        return ++openLayer;
    }

    /// <summary>
    /// The layer of a panel shown without an open of its own: the layer of this frame's last open (so a card
    /// and the layer dimming under it, shown together, stack as the scene builds them), else a new one.
    /// </summary>
    internal long LayerOfShow() => openLayerFrame == Time.frameCount ? openLayer : NewLayer();

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        o.SetParent(parent ?? Root);
        Index(o);
        return o;
    }

    private void Index(SceneObject o)
    {
        if (!byName.TryGetValue(o.Name, out var list)) byName[o.Name] = list = [];
        list.Add(o);
    }

    /// <summary>The first live object with this name, active or not.</summary>
    public SceneObject? Find(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
            if (!o.IsDestroyed) return o;
        return null;
    }

    public SceneObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"scene {Name} has no object \"{name}\"");

    /// <summary>The first component of a kind on a live object with the tag, found without garbage.</summary>
    public T? FindComponentWithTag<T>(string tag) where T : class
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed && list[i].GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void Retag(SceneObject o, string from, string to)
    {
        if (byTag.TryGetValue(from, out var old)) old.Remove(o);
        if (!byTag.TryGetValue(to, out var list)) byTag[to] = list = [];
        list.Add(o);
    }

    /// <summary>
    /// The walk is lazy over the live index, so creating an object in the middle of it makes the
    /// next step throw; copy the result first if the loop body creates objects.
    /// </summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var list in byName.Values)
            foreach (var o in list)
                if (!o.IsDestroyed) yield return o;
    }

    /// <summary>
    /// Before Running is set a behaviour is only listed, and AwakeAll wakes it. On an inactive
    /// object it sleeps until OnActivityChanged reaches it.
    /// </summary>
    internal void Register(Component c)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        if (Running && b.gameObject.activeInHierarchy) Wake(b);
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken) return;
        // Set before Awake runs, so an Awake that activates objects or adds components cannot wake
        // this behaviour again. Behaviours woken from inside that Awake join the start queue ahead
        // of this one.
        b.Awoken = true;
        Engine.Guarded(b, static x => x.Awake());
        pendingStart.Add(b);
    }

    /// <summary>First phase: every component of an active object wakes, in creation order.</summary>
    internal void AwakeAll()
    {
        // Must come before the loop: components added during an Awake then wake through Register,
        // and the Awoken check skips them when the loop gets to them.
        Running = true;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].gameObject.activeInHierarchy) Wake(behaviours[i]);
    }

    /// <summary>Second phase: components that woke but have not started yet.</summary>
    internal void StartPending()
    {
        // Count is read again on each turn, so behaviours woken by a Start are started in this
        // same pass. One whose object was deactivated after waking still starts.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.Started || b.gameObject.IsDestroyed) continue;
            b.Started = true;
            Engine.Guarded(b, static x => x.Start());
        }
        pendingStart.Clear();
    }

    internal void OnActivityChanged(SceneObject o)
    {
        if (!Running) return;
        if (o.activeInHierarchy) WakeTree(o);
        else StopAnimators(o);
    }

    // Indexed loops: a bubble or panel shown and hidden every few seconds walks its tree without garbage.
    private void WakeTree(SceneObject o)
    {
        // Expects an object active in the hierarchy. A child switched off itself is skipped with
        // its whole branch.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.Awoken) Wake(b);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].activeSelf) WakeTree(children[i]);
    }

    private static void StopAnimators(SceneObject o)
    {
        o.GetComponent<Animator>()?.Stop();
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) StopAnimators(children[i]);
    }

    /// <summary>A copy of a template object and everything under it; references inside the copy point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, parent ?? template.Parent ?? Root, map);
        // Runs only after the whole tree is copied, since a field may point to an object cloned
        // later than its owner.
        foreach (var c in map.Values.OfType<Component>()) Remap(c, map);
        if (Running && copy.activeInHierarchy) WakeTree(copy);
        return copy;
    }

    private SceneObject CloneTree(SceneObject t, SceneObject parent, Dictionary<object, object> map)
    {
        var o = Create(t.Name, parent);
        map[t] = o;
        o.Tag = t.Tag;
        o.AnchorMin = t.AnchorMin;
        o.AnchorMax = t.AnchorMax;
        o.OffsetMin = t.OffsetMin;
        o.OffsetMax = t.OffsetMax;
        o.Pivot = t.Pivot;
        o.LocalPosition = t.LocalPosition;
        o.LocalScale = t.LocalScale;
        o.Rotation = t.Rotation;
        o.RestingScale = t.RestingScale;
        // Switched off before its components are attached, so registering them in a running scene
        // does not wake them.
        if (!t.activeSelf) o.SetActive(false);
        foreach (var c in t.Components)
        {
            var cc = c.CloneForCopy();
            map[c] = cc;
            o.AddComponent(cc);
        }
        foreach (var ch in t.Children) CloneTree(ch, o, map);
        return o;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        // Climbs the base types because reflection on a derived type does not return the private
        // fields of its bases.
        for (var type = c.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                // Only the field's own value is looked up: references inside a list or struct are
                // not followed, and those to objects outside the template stay as they are.
                if (f.GetValue(c) is { } v && map.TryGetValue(v, out var mapped)) f.SetValue(c, mapped);
            }
        }
    }

    public void Destroy(SceneObject o, float delay = 0) => pendingDestroy.Add((o, Time.time + delay));

    internal void DestroyDue(bool all = false)
    {
        if (pendingDestroy.Count == 0) return;
        // Goes backwards so that removal does not shift entries still to be checked. An object
        // queued by an OnDestroy lands behind the index and waits for the next call, even when all
        // is set.
        for (var i = pendingDestroy.Count - 1; i >= 0; i--)
        {
            var (o, at) = pendingDestroy[i];
            if (!all && at > Time.time) continue;
            pendingDestroy.RemoveAt(i);
            DestroyNow(o);
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // OnDestroy runs while the tree is still attached and unmarked, so handlers can still find
        // their parents and children. It also reaches behaviours that never woke, unlike Unload.
        foreach (var b in BehavioursUnder(o)) Engine.Guarded(b, b.OnDestroy);
        o.MarkDestroyed();
        o.DetachFromParent();
        Physics?.Remove(o);
        behaviours.RemoveAll(b => b.gameObject.IsDestroyed);
    }

    private static IEnumerable<Behaviour> BehavioursUnder(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Behaviour b) yield return b;
        foreach (var ch in o.Children)
            foreach (var b in BehavioursUnder(ch)) yield return b;
    }

    internal void Unload()
    {
        Sequencer.Clear();
        // Walks a copy, because an OnDestroy may register behaviours and change the list.
        foreach (var b in behaviours.ToArray())
            if (b.Awoken) Engine.Guarded(b, b.OnDestroy);
        Running = false;
    }
}
