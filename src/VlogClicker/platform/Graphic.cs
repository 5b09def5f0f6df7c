namespace VlogClicker.Platform;

/// <summary>Something the renderer draws for its object.</summary>
public abstract class Graphic : Behaviour
{
    public Rgba color = Rgba.White;
    /// <summary>Whether a pointer over it stops at it (and so is swallowed when nothing interactable is here).</summary>
    public bool raycastTarget = true;
}
