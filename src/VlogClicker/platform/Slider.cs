using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// A bar that fills from the left as its value goes from 0 to 1. With a handler it is also a control:
/// the pointer pressed on it drags the value, and the wheel or the arrow keys over it step it.
/// </summary>
public sealed class Slider : Behaviour
{
    /// <summary>How far a wheel notch or an arrow key moves the value.</summary>
    public const float Step = 0.05f;

    public SceneObject fill = null!;
    /// <summary>Optional: a handle kept at the end of the fill.</summary>
    public SceneObject? knob { get; init; }
    /// <summary>The player moved the value; a bar without it takes no input.</summary>
    public Action<float>? onChanged;
    private float shown = -1;
    private bool dragging;

    public float value
    {
        get => shown < 0 ? 0 : shown;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == shown) return;
            shown = v;
            fill.AnchorMax = new Vector2(v, fill.AnchorMax.Y);
            if (knob != null) knob.AnchorMin = knob.AnchorMax = new Vector2(v, knob.AnchorMin.Y);
        }
    }

    public override void Update()
    {
        if (onChanged == null) return;
        var input = Scene.Engine.Input;
        if (input.PointerDown) dragging = Under(input.Pointer);
        if (dragging && (input.PointerHeld || input.PointerDown || input.PointerUp)) Move(At(input.Pointer));
        if (input.PointerUp || !input.PointerHeld && !input.PointerDown) dragging = false;

        var step = input.Wheel;
        if (!Scene.Engine.Ui.KeysTaken)
        {
            if (input.Pressed.HasFlag(Keys.Right)) step += 1;
            if (input.Pressed.HasFlag(Keys.Left)) step -= 1;
        }
        if (step != 0 && !dragging && Under(input.Pointer)) Move(value + step * Step);
    }

    private void Move(float to)
    {
        var before = value;
        value = to;
        if (value != before) onChanged!(value);
    }

    /// <summary>Whether a press at this canvas point reaches the bar (or its fill or handle), nothing covering or blocking it.</summary>
    private bool Under(Vector2 pointer)
    {
        var (target, ok) = Scene.Engine.Ui.HitTest(Scene, pointer);
        if (!ok) return false;
        for (var o = target; o != null; o = o.Parent)
            if (o == gameObject) return true;
        return false;
    }

    /// <summary>The value at the pointer's place along the bar.</summary>
    private float At(Vector2 pointer)
    {
        var (toCanvas, size) = TreeWalker.Placement(gameObject);
        if (!Matrix3x2.Invert(toCanvas, out var inverse) || size.X <= 0) return value;
        var local = Vector2.Transform(new Vector2(pointer.X, Scene.CanvasSize.Y - pointer.Y), inverse);
        return local.X / size.X;
    }
}
