using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>Editing and paging keys that went down (or repeated) in a frame.</summary>
[Flags]
public enum Keys
{
    None = 0,
    Left = 1,
    Right = 2,
    Home = 4,
    End = 8,
    Delete = 16,
    /// <summary>Ctrl+V (or Shift+Insert): paste the clipboard's text.</summary>
    Paste = 32,
    Up = 64,
    Space = 128,
    A = 256,
    D = 512,
    LeftShift = 1024,
    RightShift = 2048,
    /// <summary>Either Ctrl key (or the Command key on a Mac), held: a click buys as many as the balance covers.</summary>
    Ctrl = 4096,
    /// <summary>The number keys 1 to 5 (top row or keypad): the room's bottom buttons.</summary>
    Digit1 = 8192,
    Digit2 = 16384,
    Digit3 = 32768,
    Digit4 = 65536,
    Digit5 = 131072,
    /// <summary>Either Shift key.</summary>
    Shift = LeftShift | RightShift,
}

/// <summary>The primary button went down or came up.</summary>
public enum PointerAction { Down, Up }

/// <summary>
/// One press or release as the window got it: where the pointer was then (canvas, y down) and the
/// modifier keys held with it (<see cref="Keys.Shift"/> for either Shift, <see cref="Keys.Ctrl"/>).
/// </summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 At, Keys Held = Keys.None);

/// <summary>What the pointer and keyboard did since the last frame; positions on the canvas, y down.</summary>
public sealed class InputFrame
{
    /// <summary>Where the pointer is now (the hover position).</summary>
    public Vector2 Pointer;
    /// <summary>The button went down since the last frame (one of <see cref="Presses"/> is a press).</summary>
    public bool PointerDown;
    /// <summary>The button came up since the last frame.</summary>
    public bool PointerUp;
    /// <summary>The button is down now.</summary>
    public bool PointerHeld;
    /// <summary>
    /// Every press and release since the last frame, in order, where the window reports them one by one:
    /// a press and release that both fall between two frames still count. Empty where only the state at
    /// frame time is known; then <see cref="PointerDown"/> and <see cref="PointerUp"/> stand for them at <see cref="Pointer"/>.
    /// </summary>
    public readonly List<PointerEvent> Presses = [];
    public bool Back;
    /// <summary>Notches the mouse wheel turned, positive away from the player.</summary>
    public float Wheel;
    public string Typed = "";
    public int Backspaces;
    public bool Enter;
    public Keys Pressed;
    /// <summary>The game keys (mini-games, room, shop) that went down in this frame, without the system's repeats.</summary>
    public Keys Struck;
    /// <summary>The game keys held down now.</summary>
    public Keys Held;

    /// <summary>A press or release in the order it happened.</summary>
    public void Add(PointerEvent e)
    {
        Presses.Add(e);
        if (e.Action == PointerAction.Down) PointerDown = true;
        else PointerUp = true;
    }

    public void Clear()
    {
        Presses.Clear();
        PointerDown = PointerUp = Back = Enter = false;
        Wheel = 0;
        Typed = "";
        Backspaces = 0;
        Pressed = Struck = Held = Keys.None;
    }
}
