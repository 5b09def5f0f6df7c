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

/// <summary>What the pointer and keyboard did since the last frame; positions on the canvas, y down.</summary>
public sealed class InputFrame
{
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerUp;
    public bool PointerHeld;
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

    public void Clear()
    {
        PointerDown = PointerUp = Back = Enter = false;
        Wheel = 0;
        Typed = "";
        Backspaces = 0;
        Pressed = Struck = Held = Keys.None;
    }
}
