/*
 * Turns a layout rectangle and its canvas matrix into the centre, size and angle to draw with y
 * down.
 */
using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>An object's rectangle as drawn: centre, size and rotation on the screen (y down).</summary>
public readonly record struct ScreenRect(Vector2 Center, Vector2 Size, float RotationDeg)
{
    public static ScreenRect From(in Matrix3x2 toCanvas, Vector2 size, float canvasHeight)
    {
        var c = Vector2.Transform(size / 2, toCanvas);
        var sx = new Vector2(toCanvas.M11, toCanvas.M12).Length();
        var sy = new Vector2(toCanvas.M21, toCanvas.M22).Length();
        var rot = MathF.Atan2(toCanvas.M12, toCanvas.M11) * 180f / MathF.PI;
        // Flipping y also reverses the sense of rotation, so 30 degrees becomes -30.
        return new ScreenRect(new Vector2(c.X, canvasHeight - c.Y), new Vector2(size.X * sx, size.Y * sy), -rot);
    }

    /// <summary>
    /// Measured by height alone; a zero height gives 1 instead of a division by zero.
    /// </summary>
    public float Scale(Vector2 size) => size.Y == 0 ? 1 : Size.Y / size.Y;
}
