using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// A viewport whose content is dragged with the pointer or scrolled with the wheel, glides on with
/// inertia after a drag and stops at the content's ends. The content's position is its rectangle's
/// offset from where it was laid out (x to the left is negative, y up is positive, as the layout
/// data is written). Its children are drawn and hit only inside the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    public SceneObject? content;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    /// <summary>The share of the velocity that is left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float wheelStep = 160f;

    /// <summary>Units per second the content is moving.</summary>
    public Vector2 velocity;
    public bool dragging { get; private set; }

    public event Action<Vector2>? OnBeginDrag;
    public event Action<Vector2>? OnDrag;
    public event Action<Vector2>? OnEndDrag;

    private Vector2 laidOutMin;
    private Vector2 laidOutMax;
    private bool laidOut;
    private Vector2 lastPointer;

    /// <summary>The content's offset from its laid-out place.</summary>
    public Vector2 ContentPosition
    {
        get
        {
            Remember();
            return content == null ? Vector2.Zero : content.OffsetMin - laidOutMin;
        }
        set
        {
            if (content == null) return;
            Remember();
            var p = Clamp(value);
            content.OffsetMin = laidOutMin + p;
            content.OffsetMax = laidOutMax + p;
        }
    }

    /// <summary>How far the content can move: 0 at its start, this at its end (both axes).</summary>
    public Vector2 Range
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var view = gameObject.Size;
            var size = content.Size;
            return new Vector2(MathF.Max(0, size.X - view.X), MathF.Max(0, size.Y - view.Y));
        }
    }

    /// <summary>0 at the top, 1 at the bottom of the content.</summary>
    public float verticalNormalizedPosition
    {
        get => Range.Y <= 0 ? 0 : ContentPosition.Y / Range.Y;
        set => ContentPosition = ContentPosition with { Y = Math.Clamp(value, 0, 1) * Range.Y };
    }

    /// <summary>0 at the left, 1 at the right end of the content.</summary>
    public float horizontalNormalizedPosition
    {
        get => Range.X <= 0 ? 0 : -ContentPosition.X / Range.X;
        set => ContentPosition = ContentPosition with { X = -Math.Clamp(value, 0, 1) * Range.X };
    }

    private void Remember()
    {
        if (laidOut || content == null) return;
        laidOut = true;
        laidOutMin = content.OffsetMin;
        laidOutMax = content.OffsetMax;
    }

    // Scrolling down the list moves the content up (y grows); across, it moves left (x shrinks).
    private Vector2 Clamp(Vector2 p)
    {
        var r = Range;
        return new Vector2(horizontal ? Math.Clamp(p.X, -r.X, 0) : 0, vertical ? Math.Clamp(p.Y, 0, r.Y) : 0);
    }

    /// <summary>Pointer positions are on the canvas with y down; the content moves with the finger.</summary>
    private static Vector2 ToLayout(Vector2 pointerDelta) => new(pointerDelta.X, -pointerDelta.Y);

    internal void BeginDrag(Vector2 pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        lastPointer = pointer;
        OnBeginDrag?.Invoke(pointer);
    }

    internal void Drag(Vector2 pointer)
    {
        var delta = ToLayout(pointer - lastPointer);
        lastPointer = pointer;
        var before = ContentPosition;
        ContentPosition = before + delta;
        var dt = Time.unscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, (ContentPosition - before) / dt, 0.6f);
        OnDrag?.Invoke(pointer);
    }

    internal void EndDrag(Vector2 pointer)
    {
        dragging = false;
        if (!inertia) velocity = Vector2.Zero;
        OnEndDrag?.Invoke(pointer);
    }

    internal void Wheel(float notches)
    {
        velocity = Vector2.Zero;
        ContentPosition += vertical ? new Vector2(0, -notches * wheelStep) : new Vector2(notches * wheelStep, 0);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public override void Update()
    {
        if (dragging || velocity == Vector2.Zero) return;
        var dt = Time.unscaledDeltaTime;
        var before = ContentPosition;
        ContentPosition = before + velocity * dt;
        // At an end, or slow enough to be still, the glide stops.
        velocity *= MathF.Pow(decelerationRate, dt);
        if (ContentPosition == before || velocity.Length() < 1f) velocity = Vector2.Zero;
    }
}

/// <summary>Shows the object's children only inside its rectangle; outside it they neither draw nor take taps.</summary>
public sealed class RectMask : Behaviour;
