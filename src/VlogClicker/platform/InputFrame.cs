using System.Numerics;

namespace VlogClicker.Platform;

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

    public void Clear()
    {
        PointerDown = PointerUp = Back = Enter = false;
        Wheel = 0;
        Typed = "";
        Backspaces = 0;
    }
}
