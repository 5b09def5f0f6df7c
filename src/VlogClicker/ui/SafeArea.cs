using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>Fits its container to the screen's safe rectangle once, when the scene starts.</summary>
public sealed class SafeArea : Behaviour
{
    public override void Awake()
    {
        var device = Services.Device;
        var (x, y, w, h) = device.SafeRect;
        float width = device.ScreenWidth, height = device.ScreenHeight;
        if (width <= 0 || height <= 0) return;
        gameObject.AnchorMin = new Vector2(x / width, y / height);
        gameObject.AnchorMax = new Vector2((x + w) / width, (y + h) / height);
    }
}
