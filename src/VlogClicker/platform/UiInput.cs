using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>
/// The interface raycast: a tap reaches the topmost object under the pointer that takes input;
/// it clicks the nearest button at or above it when that button and every group above it take input.
/// A blocked group swallows the tap.
/// </summary>
public sealed class UiInput : TreeWalker
{
    private readonly Engine engine;
    private Vector2 probe;
    private SceneObject? hit;
    private bool hitInteractable;
    private Button? pressed;
    private ScrollRect? scroll;
    private Vector2 pressedAt;
    private readonly List<(Matrix3x2 inverse, Vector2 size)> masks = [];

    /// <summary>How far the pointer moves before a press on a list becomes a drag of it.</summary>
    public const float DragThreshold = 14f;

    internal UiInput(Engine engine) => this.engine = engine;

    public InputField? Focused { get; private set; }

    /// <summary>The object a pointer at this canvas point (y down) would reach, and whether input may reach it.</summary>
    public (SceneObject? target, bool interactable) HitTest(Scene scene, Vector2 pointer)
    {
        probe = new Vector2(pointer.X, scene.CanvasSize.Y - pointer.Y);
        hit = null;
        hitInteractable = false;
        masks.Clear();
        Walk(scene);
        return (hit, hitInteractable);
    }

    protected override void Visit(SceneObject o, in Matrix3x2 toCanvas, Vector2 size, float alpha, bool interactable, bool raycasts)
    {
        if (!raycasts || !TakesRays(o)) return;
        if (!Inside(toCanvas, size)) return;
        foreach (var (inverse, maskSize) in masks)
            if (!Inside(Vector2.Transform(probe, inverse), maskSize)) return;
        hit = o;
        hitInteractable = interactable;
    }

    private bool Inside(in Matrix3x2 toCanvas, Vector2 size) =>
        Matrix3x2.Invert(toCanvas, out var inv) && Inside(Vector2.Transform(probe, inv), size);

    private static bool Inside(Vector2 p, Vector2 size) => p.X >= 0 && p.Y >= 0 && p.X <= size.X && p.Y <= size.Y;

    protected override void EnterMask(in Matrix3x2 toCanvas, Vector2 size)
    {
        Matrix3x2.Invert(toCanvas, out var inv);
        masks.Add((inv, size));
    }

    protected override void LeaveMask() => masks.RemoveAt(masks.Count - 1);

    private static bool TakesRays(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button { enabled: true }:
                case InputField { enabled: true }:
                case Graphic { enabled: true, raycastTarget: true }:
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a press could reach this object now: it is shown, and neither it nor any group above it is blocked.</summary>
    public static bool TakesInput(SceneObject o)
    {
        if (!o.activeInHierarchy) return false;
        if (o.GetComponent<Button>() is { interactable: false }) return false;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { enabled: true } g && (!g.interactable || !g.blocksRaycasts)) return false;
        return true;
    }

    /// <summary>A focused field took this frame's keys; nothing else should act on them.</summary>
    public bool KeysTaken { get; private set; }

    /// <summary>Whether a press in the middle of the field would reach it now (nothing covers or blocks it).</summary>
    public bool Reaches(InputField field)
    {
        var o = field.gameObject;
        if (!o.activeInHierarchy) return false;
        var (target, ok) = HitTest(o.Scene, ScreenCenter(o));
        return ok && target?.GetComponentInParent<InputField>() == field;
    }

    /// <summary>Whether a click in the middle of the button would reach it now (nothing covers or blocks it).</summary>
    public bool Reaches(Button button)
    {
        var o = button.gameObject;
        if (!o.activeInHierarchy) return false;
        var (target, ok) = HitTest(o.Scene, ScreenCenter(o));
        return ok && target?.GetComponentInParent<Button>() == button;
    }

    /// <summary>Puts the typing focus into a field (the field a panel opens with).</summary>
    public void Focus(InputField field)
    {
        if (Focused == field) return;
        Unfocus();
        Focused = field;
        field.isFocused = true;
    }

    internal void Dispatch(Scene scene, InputFrame input)
    {
        KeysTaken = false;
        if (Focused != null && (Focused.gameObject.IsDestroyed || !Focused.gameObject.activeInHierarchy)) Unfocus();
        // A field a message covers keeps the focus but takes no keys until it is free again.
        var editable = Focused != null && TakesInput(Focused.gameObject);
        if (editable && (input.Typed.Length > 0 || input.Backspaces > 0 || input.Pressed != Keys.None))
        {
            var s = engine.Services;
            Focused!.Edit(input, s.Clipboard, s.Glyphs, s.Log);
            KeysTaken = true;
        }
        if (editable && input.Enter)
        {
            // The field keeps the focus: if its panel stays (a name refused), typing goes on there.
            KeysTaken = true;
            try { Focused!.Submit(); }
            catch (Exception e) { engine.Report(Focused, e); }
        }

        // Each press and release in the order it came, each where it happened: a tap shorter than a frame
        // is a tap. Where only the frame's state is known, its press goes first.
        var down = false;
        if (input.Presses.Count > 0)
        {
            var presses = input.Presses;
            for (var i = 0; i < presses.Count; i++)
            {
                var e = presses[i];
                if (e.Action == PointerAction.Down) Press(scene, e.At);
                else Release(scene, e.At, e.Held);
                down = e.Action == PointerAction.Down;
            }
        }
        else
        {
            if (input.PointerDown) Press(scene, input.Pointer);
            if (input.PointerUp) Release(scene, input.Pointer, input.Held);
            down = input.PointerDown && !input.PointerUp;
        }
        var held = input.PointerHeld || down;
        if (held) DragTo(input.Pointer, ended: false);
        if (input.Wheel != 0)
        {
            var (target, ok) = HitTest(scene, input.Pointer);
            if (ok) target?.GetComponentInParent<ScrollRect>()?.Wheel(input.Wheel);
        }
        if (!held)
        {
            // The release never came (the window lost it): the press ends without a click.
            if (scroll is { isActiveAndEnabled: true, dragging: true }) scroll.EndDrag(input.Pointer);
            scroll = null;
            if (pressed != null) pressed.isPressed = false;
            pressed = null;
        }
    }

    /// <summary>
    /// The modifier keys held with the click being handled now (Shift+click on a buy button), else the
    /// keys held at this frame.
    /// </summary>
    public Keys ClickKeys => clicking ? clickKeys : engine.Input.Held;

    private bool clicking;
    private Keys clickKeys;

    private void Press(Scene scene, Vector2 at)
    {
        var (target, ok) = HitTest(scene, at);
        var field = target?.GetComponentInParent<InputField>();
        if (field != Focused) Unfocus();
        if (ok && field != null) Focus(field);
        // A press whose release the window lost is over.
        if (pressed != null) pressed.isPressed = false;
        pressed = ok ? target?.GetComponentInParent<Button>() : null;
        // A button that takes no taps is still pressed when it has something to say about it.
        if (pressed != null && !pressed.interactable && pressed.onRefused == null) pressed = null;
        if (pressed != null) pressed.isPressed = true;
        scroll = ok ? target?.GetComponentInParent<ScrollRect>() : null;
        pressedAt = at;
    }

    /// <summary>A release clicks the button the press went down on, when the pointer is still over it.</summary>
    private void Release(Scene scene, Vector2 at, Keys held)
    {
        DragTo(at, ended: true);
        if (pressed == null) return;
        var b = pressed;
        pressed.isPressed = false;
        pressed = null;
        var (target, ok) = HitTest(scene, at);
        if (!ok || target == null || target.GetComponentInParent<Button>() != b || !b.gameObject.activeInHierarchy) return;
        clicking = true;
        clickKeys = held;
        // Each click is its own guard: a handler that throws ends only itself, and the frame's other presses still act.
        try { b.Click(); }
        catch (Exception e) { engine.Report(b, e); }
        finally { clicking = false; }
    }

    /// <summary>A press that moves far enough on a list drags the list instead of pressing what is under it.</summary>
    private void DragTo(Vector2 at, bool ended)
    {
        if (scroll == null) return;
        if (!scroll.isActiveAndEnabled)
        {
            scroll = null;
            return;
        }
        if (!scroll.dragging && Vector2.Distance(at, pressedAt) > DragThreshold)
        {
            scroll.BeginDrag(pressedAt);
            if (pressed != null) pressed.isPressed = false;
            pressed = null;
        }
        if (scroll.dragging) scroll.Drag(at);
        if (!ended) return;
        if (scroll.dragging) scroll.EndDrag(at);
        scroll = null;
    }

    private void Unfocus()
    {
        if (Focused == null) return;
        var f = Focused;
        Focused = null;
        f.isFocused = false;
    }
}
