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

    public void Clear()
    {
        PointerDown = PointerUp = Back = Enter = false;
        Wheel = 0;
        Typed = "";
        Backspaces = 0;
        Pressed = Keys.None;
    }
}
