namespace VlogClicker.Platform;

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
