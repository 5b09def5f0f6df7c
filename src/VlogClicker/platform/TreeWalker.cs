using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// Visits the active objects of a scene in drawing order (parents before children, later
/// siblings over earlier ones) with each object's placement on the canvas (y up), its size,
/// its opacity and whether input may reach it. Panels that have been opened leave the tree order:
/// they come, oldest first, where the last panel at the top of the tree sits, so a panel opened later
/// is drawn over and hit before every panel opened earlier, wherever each sits in the tree. What the
/// scene builds after that place (the save warnings) stays over every panel.
/// </summary>
public abstract class TreeWalker
{
    private readonly record struct Deferred(SceneObject Panel, Matrix3x2 Parent, Vector2 ParentSize, float Alpha, bool Interactable, bool Raycasts);

    private readonly List<Deferred> deferred = [];
    private int maskDepth;
    // The top-level child after which the opened panels come.
    private int flushAt;

    public void Walk(Scene scene)
    {
        var root = scene.Root;
        deferred.Clear();
        maskDepth = 0;
        flushAt = root.Children.Count - 1;
        while (flushAt >= 0 && !root.Children[flushAt].IsPanel) flushAt--;
        Descend(root, Matrix3x2.Identity, scene.CanvasSize, 1f, true, true);
        if (flushAt < 0) DrawOpenedPanels();
    }

    // Oldest layer first; within a layer the tree's order (the order they were met in).
    private void DrawOpenedPanels()
    {
        while (deferred.Count > 0)
        {
            var next = 0;
            for (var i = 1; i < deferred.Count; i++)
                if (deferred[i].Panel.OpenLayer < deferred[next].Panel.OpenLayer) next = i;
            var d = deferred[next];
            deferred.RemoveAt(next);
            Descend(d.Panel, d.Parent, d.ParentSize, d.Alpha, d.Interactable, d.Raycasts);
        }
    }

    private void Child(SceneObject c, in Matrix3x2 parent, Vector2 parentSize, float alpha, bool interactable, bool raycasts)
    {
        // Inside a clipped list a panel keeps its place: the clip would not follow it.
        if (c.OpenLayer > 0 && maskDepth == 0) deferred.Add(new Deferred(c, parent, parentSize, alpha, interactable, raycasts));
        else Descend(c, parent, parentSize, alpha, interactable, raycasts);
    }

    private void Descend(SceneObject o, Matrix3x2 parent, Vector2 parentSize, float alpha, bool interactable, bool raycasts)
    {
        var size = o.SizeIn(parentSize);
        var m = o.Parent == null ? parent : LocalMatrix(o, parentSize, size) * parent;
        if (o.GetComponent<CanvasGroup>() is { enabled: true } g)
        {
            alpha *= g.alpha;
            interactable &= g.interactable;
            raycasts &= g.blocksRaycasts;
        }
        Visit(o, m, size, alpha, interactable, raycasts);
        var masked = o.GetComponent<RectMask>() is { enabled: true };
        if (masked)
        {
            EnterMask(m, size);
            maskDepth++;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.activeSelf && !c.IsDestroyed) Child(c, m, size, alpha, interactable, raycasts);
            if (o.Parent == null && i == flushAt) DrawOpenedPanels();
        }
        if (masked)
        {
            maskDepth--;
            LeaveMask();
        }
    }

    /// <summary>Whether the walk meets <paramref name="a"/> after <paramref name="b"/>, so draws it over b and hits it first; for panels and what they hold.</summary>
    public static bool DrawnAbove(SceneObject a, SceneObject b)
    {
        var (layerA, layerB) = (PanelLayer(a), PanelLayer(b));
        if (layerA != layerB) return layerA > layerB;
        return TreeIndex(a).AsSpan().SequenceCompareTo(TreeIndex(b)) > 0;
    }

    // The layer of the nearest opened panel at or above the object, which is where the walk draws it.
    private static long PanelLayer(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.OpenLayer > 0) return p.OpenLayer;
        return 0;
    }

    // The object's place in the tree as the child indices on the way down from the root.
    private static int[] TreeIndex(SceneObject o)
    {
        var path = new List<int>();
        for (var p = o; p.Parent != null; p = p.Parent) path.Add(IndexIn(p.Parent.Children, p));
        path.Reverse();
        return [.. path];
    }

    private static int IndexIn(IReadOnlyList<SceneObject> list, SceneObject o)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == o) return i;
        return -1;
    }

    /// <summary>The children that follow are shown only inside this rectangle.</summary>
    protected virtual void EnterMask(in Matrix3x2 toCanvas, Vector2 size) { }

    protected virtual void LeaveMask() { }

    /// <summary>From the object's own space (origin at its lower-left corner) to its parent's.</summary>
    public static Matrix3x2 LocalMatrix(SceneObject o, Vector2 parentSize, Vector2 size)
    {
        var rectMin = o.AnchorMin * parentSize + o.OffsetMin;
        var pivotLocal = o.Pivot * size;
        var pivotInParent = rectMin + pivotLocal + o.LocalPosition;
        var s = o.LocalScale.X / (o.RestingScale == 0 ? 1 : o.RestingScale);
        var sy = o.LocalScale.Y / (o.RestingScale == 0 ? 1 : o.RestingScale);
        return Matrix3x2.CreateTranslation(-pivotLocal)
               * Matrix3x2.CreateScale(s, sy)
               * Matrix3x2.CreateRotation(o.Rotation * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(pivotInParent);
    }

    /// <summary>Placement of one object on the canvas (y up) and its size, worked out through its parents.</summary>
    public static (Matrix3x2 toCanvas, Vector2 size) Placement(SceneObject o)
    {
        if (o.Parent == null) return (Matrix3x2.Identity, o.Scene.CanvasSize);
        var (parent, parentSize) = Placement(o.Parent);
        var size = o.SizeIn(parentSize);
        return (LocalMatrix(o, parentSize, size) * parent, size);
    }

    /// <summary>Where the middle of an object is drawn on the canvas, y down as a pointer reports it.</summary>
    public static Vector2 ScreenCenter(SceneObject o)
    {
        var (m, size) = Placement(o);
        var c = Vector2.Transform(size / 2, m);
        return new Vector2(c.X, o.Scene.CanvasSize.Y - c.Y);
    }

    protected abstract void Visit(SceneObject o, in Matrix3x2 toCanvas, Vector2 size, float alpha, bool interactable, bool raycasts);
}
