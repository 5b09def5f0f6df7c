namespace VlogClicker.Platform;

/// <summary>The frame's clock: scaled game time and unscaled real time.</summary>
public sealed class GameTime
{
    /// <summary>No frame may count for more than this; longer gaps are cut.</summary>
    public const float MaxDelta = 1f / 3f;
    /// <summary>A gap longer than this between frames counts as a pause and a resume.</summary>
    public const float SleepGap = 5f;
    public const float FixedStep = 1f / 50f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        unscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxDelta);
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }
}
