using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>How a scroll view treats content dragged past its ends.</summary>
public enum MovementType
{
    /// <summary>The content goes wherever it is dragged.</summary>
    Unrestricted,
    /// <summary>Past an end the content follows the pointer ever more reluctantly and springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A viewport whose content is dragged with the pointer or scrolled with the wheel, glides on with
/// inertia after a drag and keeps to the content's ends. The content's position is its rectangle's
/// offset from where it was laid out (x to the left is negative, y up is positive, as the layout
/// data is written). Its children are drawn and hit only inside the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    public SceneObject? content;
    public bool horizontal;
    public bool vertical = true;
    public MovementType movementType = MovementType.Clamped;
    /// <summary>Seconds an elastic overshoot takes to spring back inside.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of the velocity that is left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float wheelStep = 160f;

    /// <summary>Units per second the content is moving.</summary>
    public Vector2 velocity;
    public bool dragging { get; private set; }

    /// <summary>A drag begins (the pointer, on the canvas with y down).</summary>
    public event Action<Vector2>? OnBeginDrag;
    /// <summary>A drag step, after the content has moved with it.</summary>
    public event Action<Vector2>? OnDrag;
    public event Action<Vector2>? OnEndDrag;

    private Vector2 laidOutMin;
    private Vector2 laidOutMax;
    private bool laidOut;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;

    // The builder's layout is the reference every position is measured from.
    public override void Awake() => Remember();

    /// <summary>The content's offset from its laid-out place; a clamped view keeps it between the ends.</summary>
    public Vector2 ContentPosition
    {
        get
        {
            Remember();
            return content == null ? Vector2.Zero : content.OffsetMin - laidOutMin;
        }
        set => Place(movementType == MovementType.Clamped ? Clamp(value) : value);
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
        set => Place(Clamp(ContentPosition with { Y = Math.Clamp(value, 0, 1) * Range.Y }));
    }

    private void Remember()
    {
        if (laidOut || content == null) return;
        laidOut = true;
        laidOutMin = content.OffsetMin;
        laidOutMax = content.OffsetMax;
    }

    private void Place(Vector2 p)
    {
        if (content == null) return;
        Remember();
        content.OffsetMin = laidOutMin + p;
        content.OffsetMax = content.OffsetMin + (laidOutMax - laidOutMin);
    }

    // Scrolling down the list moves the content up (y grows); across, it moves left (x shrinks).
    // An axis the view does not scroll is left where it is.
    private Vector2 Clamp(Vector2 p)
    {
        var r = Range;
        return new Vector2(horizontal ? Math.Clamp(p.X, -r.X, 0) : p.X, vertical ? Math.Clamp(p.Y, 0, r.Y) : p.Y);
    }

    /// <summary>Pointer positions are on the canvas with y down; the content moves with the finger.</summary>
    private Vector2 ToLayout(Vector2 pointerDelta) => new(horizontal ? pointerDelta.X : 0, vertical ? -pointerDelta.Y : 0);

    internal void BeginDrag(Vector2 pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = pointer;
        dragStartContent = ContentPosition;
        OnBeginDrag?.Invoke(pointer);
    }

    internal void Drag(Vector2 pointer)
    {
        var target = dragStartContent + ToLayout(pointer - dragStartPointer);
        var inside = Clamp(target);
        target = movementType switch
        {
            MovementType.Clamped => inside,
            MovementType.Elastic => inside + Rubber(target - inside, gameObject.Size),
            _ => target,
        };
        var before = ContentPosition;
        Place(target);
        var dt = Time.unscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, (target - before) / dt, 0.6f);
        OnDrag?.Invoke(pointer);
    }

    /// <summary>An overshoot grows ever slower with the pull and never reaches a whole view.</summary>
    private static Vector2 Rubber(Vector2 over, Vector2 view) => new(Rubber(over.X, view.X), Rubber(over.Y, view.Y));

    private static float Rubber(float over, float view) =>
        view <= 0 || over == 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / view + 1)) * view * MathF.Sign(over);

    internal void EndDrag(Vector2 pointer)
    {
        dragging = false;
        if (!inertia) velocity = Vector2.Zero;
        OnEndDrag?.Invoke(pointer);
    }

    internal void Wheel(float notches)
    {
        // A view with no wheel step (a pager) does not scroll by the wheel.
        if (wheelStep == 0) return;
        velocity = Vector2.Zero;
        Place(Clamp(ContentPosition + (vertical ? new Vector2(0, -notches * wheelStep) : new Vector2(notches * wheelStep, 0))));
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public override void Update()
    {
        if (dragging || content == null) return;
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        var before = ContentPosition;
        var outside = Clamp(before) - before;
        if (velocity == Vector2.Zero && outside == Vector2.Zero) return;
        var p = before;
        if (movementType == MovementType.Elastic)
        {
            p.X = outside.X != 0 ? SpringBack(p.X, p.X + outside.X, ref velocity.X, dt) : Glide(p.X, ref velocity.X, dt);
            p.Y = outside.Y != 0 ? SpringBack(p.Y, p.Y + outside.Y, ref velocity.Y, dt) : Glide(p.Y, ref velocity.Y, dt);
        }
        else
        {
            p.X = Glide(p.X, ref velocity.X, dt);
            p.Y = Glide(p.Y, ref velocity.Y, dt);
            if (movementType == MovementType.Clamped)
            {
                var kept = Clamp(p);
                // At an end the glide stops.
                if (kept.X != p.X) velocity.X = 0;
                if (kept.Y != p.Y) velocity.Y = 0;
                p = kept;
            }
        }
        Place(p);
    }

    private float Glide(float p, ref float v, float dt)
    {
        if (v == 0) return p;
        p += v * dt;
        v *= inertia ? MathF.Pow(decelerationRate, dt) : 0;
        // Slow enough to be still.
        if (MathF.Abs(v) < 1f) v = 0;
        return p;
    }

    /// <summary>A critically damped return to the end, reaching it in about the elasticity's time.</summary>
    private float SpringBack(float current, float target, ref float v, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, elasticity);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (v + omega * change) * dt;
        v = (v - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (MathF.Abs(output - target) < 0.01f || (target - current > 0) == (output > target))
        {
            v = 0;
            return target;
        }
        return output;
    }
}
