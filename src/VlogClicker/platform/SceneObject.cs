using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// A node of a scene: hierarchy, activity, a layout rectangle (anchors and offsets in the
/// parent, y up as the layout data is written), a local offset, scale and rotation, and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isActive = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        CreationIndex = scene.NextCreationIndex();
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    private string tag = "Untagged";

    /// <summary>The object's tag; the scene keeps an index of them for lookups.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            Scene.Retag(this, tag, value);
            tag = value;
        }
    }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    internal long CreationIndex { get; }
    public bool IsDestroyed { get; private set; }

    // Layout in the parent's rectangle, as offsets from the anchors (lower-left and upper-right).
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 OffsetMin;
    public Vector2 OffsetMax;
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits from the point the anchors (weighted by the pivot) mark in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (OffsetMax - OffsetMin) * Pivot;
        set
        {
            // Measured from the size, so a whole position stays whole however often it is set.
            var size = OffsetMax - OffsetMin;
            OffsetMin = value - size * Pivot;
            OffsetMax = OffsetMin + size;
        }
    }

    /// <summary>Extra translation in the parent's space (world units under a world root).</summary>
    public Vector2 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>The scale at which the object looks its natural size; the renderer divides by it.</summary>
    public float RestingScale = 1f;

    public bool activeSelf => isActive;

    public bool activeInHierarchy => !IsDestroyed && isActive && (Parent == null || Parent.activeInHierarchy);

    public void SetActive(bool value)
    {
        // A panel shown again (a dimming layer another card asks for) moves up with what is shown now.
        if (value && IsPanel) OpenLayer = Scene.LayerOfShow();
        if (isActive == value) return;
        isActive = value;
        Scene.OnActivityChanged(this);
    }

    /// <summary>
    /// A panel (a card or a dimming layer) is drawn, and takes taps, above the rest of the tree and above
    /// every panel opened before it; see <see cref="TreeWalker"/>.
    /// </summary>
    public bool IsPanel;

    /// <summary>When the panel was last opened, as a layer number (0: never, so drawn in its place in the tree).</summary>
    public long OpenLayer { get; private set; }

    /// <summary>Opens a new layer and puts this panel in it, above every panel opened before.</summary>
    public void BringToFront()
    {
        IsPanel = true;
        OpenLayer = Scene.NewLayer();
    }

    /// <summary>Size of the layout rectangle, given the parent's size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) =>
        new((AnchorMax.X - AnchorMin.X) * parentSize.X + OffsetMax.X - OffsetMin.X,
            (AnchorMax.Y - AnchorMin.Y) * parentSize.Y + OffsetMax.Y - OffsetMin.Y);

    public Vector2 Size => SizeIn(Parent?.Size ?? Scene.CanvasSize);

    /// <summary>Fixed-size rectangle of w × h centred on (x, y) from the parent's lower-left corner.</summary>
    public SceneObject Place(float x, float y, float w, float h)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        OffsetMin = new(x - w * Pivot.X, y - h * Pivot.Y);
        OffsetMax = new(x + w * (1 - Pivot.X), y + h * (1 - Pivot.Y));
        return this;
    }

    /// <summary>Stretch over the parent with the given insets (left, bottom, right, top).</summary>
    public SceneObject Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new(left, bottom);
        OffsetMax = new(-right, -top);
        return this;
    }

    public void SetParent(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Scene.OnActivityChanged(this);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } t) return t;
        foreach (var c in children)
            if (c.GetComponentInChildren<T>() is { } deep) return deep;
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            if (c.FindChild(name) is { } deep) return deep;
        }
        return null;
    }

    public bool IsAncestorOf(SceneObject other)
    {
        for (var o = other.Parent; o != null; o = o.Parent)
            if (o == this) return true;
        return false;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in children.ToArray()) c.MarkDestroyed();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
