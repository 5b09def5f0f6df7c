namespace VlogClicker.Platform;

/// <summary>Something the renderer draws for its object.</summary>
public abstract class Graphic : Behaviour
{
    public Rgba color = Rgba.White;
    /// <summary>Whether a pointer over it stops at it (and so is swallowed when nothing interactable is here).</summary>
    public bool raycastTarget = true;
}

/// <summary>A sprite, or a rounded rectangle when there is no sprite.</summary>
public sealed class Image : Graphic
{
    public string? sprite;
    public float cornerRadius;
    public Rgba outline = Rgba.Clear;
    public float outlineWidth;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect = true;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What a text is for, which sets the smallest size it may be drawn at.</summary>
public enum TextRole
{
    /// <summary>A title, caption, button label or value, taken in at a glance.</summary>
    Glance,
    /// <summary>What the player reads to choose what to do: a description, a price, a reward, a waiting time.</summary>
    Decide,
}

/// <summary>A text label.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text() => raycastTarget = false;

    /// <summary>Writes only when the text changes, so an unchanged label costs nothing.</summary>
    public string text
    {
        get => value;
        set
        {
            if (string.Equals(this.value, value, StringComparison.Ordinal)) return;
            this.value = value ?? "";
            Version++;
        }
    }

    public int Version { get; private set; }
    public float fontSize = 48;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    /// <summary>Shrinks the size until the text fits its rectangle (translations differ in length).</summary>
    public bool bestFit = true;
    public Rgba outline = Rgba.Clear;
    public float outlineWidth;
    /// <summary>Best fit goes no smaller than this (0: the renderer's own floor).</summary>
    public float minFontSize;
    /// <summary>What still does not fit at the smallest size is cut with "…" instead of spilling out.</summary>
    public bool ellipsis;
    /// <summary>Where a text cursor is drawn: a position in the text, or -1 for none.</summary>
    public int caretIndex = -1;
    public TextRole role;
}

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

/// <summary>Opacity and input switch for an object and everything under it.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
