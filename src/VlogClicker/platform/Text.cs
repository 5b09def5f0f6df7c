namespace VlogClicker.Platform;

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
