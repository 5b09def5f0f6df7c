namespace VlogClicker.Platform;

/// <summary>A clickable control.</summary>
public sealed class Button : Behaviour
{
    public bool interactable = true;
    public Action? onClick;
    /// <summary>A tap on the button while it takes none (a price the balance does not cover): the player is told why.</summary>
    public Action? onRefused;
    /// <summary>Held down by the pointer right now; the renderer presses it in a little.</summary>
    public bool isPressed { get; internal set; }

    public void Click()
    {
        if (interactable) onClick?.Invoke();
        else onRefused?.Invoke();
    }
}
