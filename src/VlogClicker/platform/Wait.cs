namespace VlogClicker.Platform;

/// <summary>What a timed sequence yields to wait.</summary>
public sealed class Wait
{
    private Wait(float seconds) => SecondsToWait = seconds;

    public float SecondsToWait { get; }

    /// <summary>Waits in scaled game time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
