using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>The editing and paging keys of a frame, held keys repeating as the system repeats them.</summary>
internal static class KeyboardInput
{
    private static readonly (KeyboardKey key, Keys as_)[] Plain =
    [
        (KeyboardKey.Left, Keys.Left), (KeyboardKey.Right, Keys.Right), (KeyboardKey.Home, Keys.Home),
        (KeyboardKey.End, Keys.End), (KeyboardKey.Delete, Keys.Delete),
    ];

    public static Keys Read()
    {
        var keys = Keys.None;
        foreach (var (key, as_) in Plain)
            if (Down(key)) keys |= as_;
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
                   || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // && binds before ||: Ctrl or Super with V, or Shift with Insert. IsKeyPressed leaves out
        // repeats, so holding the shortcut pastes once.
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V) || shift && Raylib.IsKeyPressed(KeyboardKey.Insert)) keys |= Keys.Paste;
        return keys;
    }

    /// <summary>
    /// IsKeyPressed is true only in the frame the key goes down; the second test adds the later
    /// frames in which the system repeats it.
    /// </summary>
    private static bool Down(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    // The game keys: struck once per press (no repeats), and held. Several keys may stand for one.
    private static readonly (KeyboardKey key, Keys as_)[] Game =
    [
        (KeyboardKey.Space, Keys.Space), (KeyboardKey.Up, Keys.Up), (KeyboardKey.Left, Keys.Left), (KeyboardKey.Right, Keys.Right),
        (KeyboardKey.A, Keys.A), (KeyboardKey.D, Keys.D), (KeyboardKey.LeftShift, Keys.LeftShift), (KeyboardKey.RightShift, Keys.RightShift),
        (KeyboardKey.LeftControl, Keys.Ctrl), (KeyboardKey.RightControl, Keys.Ctrl), (KeyboardKey.LeftSuper, Keys.Ctrl), (KeyboardKey.RightSuper, Keys.Ctrl),
        (KeyboardKey.One, Keys.Digit1), (KeyboardKey.Two, Keys.Digit2), (KeyboardKey.Three, Keys.Digit3), (KeyboardKey.Four, Keys.Digit4), (KeyboardKey.Five, Keys.Digit5),
        (KeyboardKey.Kp1, Keys.Digit1), (KeyboardKey.Kp2, Keys.Digit2), (KeyboardKey.Kp3, Keys.Digit3), (KeyboardKey.Kp4, Keys.Digit4), (KeyboardKey.Kp5, Keys.Digit5),
    ];

    /// <summary>
    /// The game keys struck and held, and whether Enter and Escape went down. A key's state is read once a
    /// frame, so a tap released before the frame (a quick Space behind a busy frame) is only in raylib's
    /// queue of presses: it is read from there too (once a frame, as it is emptied at each frame).
    /// </summary>
    public static (Keys struck, Keys held, bool enter, bool back) ReadGame()
    {
        Keys struck = Keys.None, held = Keys.None;
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        for (var queued = (KeyboardKey)Raylib.GetKeyPressed(); queued != KeyboardKey.Null; queued = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (queued is KeyboardKey.Enter or KeyboardKey.KpEnter) enter = true;
            else if (queued == KeyboardKey.Escape) back = true;
            else
                foreach (var (key, as_) in Game)
                    if (key == queued) struck |= as_;
        }
        foreach (var (key, as_) in Game)
        {
            if (Raylib.IsKeyPressed(key)) struck |= as_;
            if (Raylib.IsKeyDown(key)) held |= as_;
        }
        return (struck, held, enter, back);
    }
}
