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

/// <summary>A component with the frame's life-cycle hooks.</summary>
public abstract class Behaviour : Component
{
    public bool enabled = true;
    internal bool Awoken;
    internal bool Started;

    /// <summary>True when the component takes part in the frame.</summary>
    public bool isActiveAndEnabled => enabled && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application ends; called once, after its last pause.</summary>
    public virtual void OnApplicationQuit() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(SceneObject other) { }
    public virtual void OnCollisionEnter2D(SceneObject other) { }

    /// <summary>Runs a timed sequence on this scene's sequencer, at once up to its first wait.</summary>
    public SequenceHandle StartCoroutine(IEnumerator<object?> routine) => Scene.Sequencer.Start(routine, this);
}
