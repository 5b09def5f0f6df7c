namespace VlogClicker.Platform;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject gameObject => owner ?? throw new InvalidOperationException("component not attached");
    public Scene Scene => gameObject.Scene;
    public GameTime Time => Scene.Time;
    public PlatformServices Services => Scene.Services;

    internal virtual void Attach(SceneObject o) => owner = o;

    /// <summary>A detached copy for a copied object; components with per-run state start it afresh.</summary>
    internal virtual Component CloneForCopy()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null;
        if (c is Behaviour b)
        {
            b.Awoken = false;
            b.Started = false;
        }
        c.ResetAfterCopy();
        return c;
    }

    protected virtual void ResetAfterCopy() { }
}
