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
    public string Typed = "";
    public int Backspaces;
    public bool Enter;

    public void Clear()
    {
        PointerDown = PointerUp = Back = Enter = false;
        Typed = "";
        Backspaces = 0;
    }
}
