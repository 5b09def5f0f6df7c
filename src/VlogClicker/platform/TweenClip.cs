using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>How a tween moves from its start to its end; Shake swings about the start and settles back on it.</summary>
public enum Ease { Linear, OutCubic, InCubic, OutBack, InOutSine, Shake }

/// <summary>
/// A tween over a duration: opacity of the object's canvas group, scale (as a factor of the
/// resting scale) and a slide of the rectangle (added to its offsets at the clip's start).
/// Unset tracks are left alone.
/// </summary>
public sealed class TweenClip
{
    public float Duration = 0.2f;
    /// <summary>Seconds the clip holds its first frame before it moves.</summary>
    public float Delay;
    public Ease Ease = Ease.OutCubic;
    public float? AlphaFrom, AlphaTo;
    public float? ScaleFrom, ScaleTo;
    public Vector2? SlideFrom, SlideTo;
    /// <summary>Another object (a child, else any object of the scene, by name) that this clip moves instead.</summary>
    public string? Target;
    /// <summary>Keeps repeating (pulsing buttons).</summary>
    public bool Loop;
    /// <summary>Goes there and back within its duration.</summary>
    public bool PingPong;
    /// <summary>Runs at the end, like an animation event.</summary>
    public Action<SceneObject>? OnEnd;

    public static float Apply(Ease e, float t) => e switch
    {
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InCubic => t * t * t,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        // Three swings to either side, each smaller, ending where it began.
        Ease.Shake => MathF.Sin(6 * MathF.PI * t) * (1 - t),
        _ => t,
    };
}
