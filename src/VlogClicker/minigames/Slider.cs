using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>A bar that fills from the left as its value goes from 0 to 1.</summary>
public sealed class Slider : Behaviour
{
    public SceneObject fill = null!;
    private float shown = -1;

    public float value
    {
        get => shown < 0 ? 0 : shown;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == shown) return;
            shown = v;
            fill.AnchorMax = new Vector2(v, fill.AnchorMax.Y);
        }
    }
}
