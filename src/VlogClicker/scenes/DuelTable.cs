namespace VlogClicker.Scenes;

/// <summary>The duel, told once: the durations offered, the countdown before a match and the lock-out after it.</summary>
public static class DuelTable
{
    /// <summary>The duration buttons, in seconds, in the order they are offered.</summary>
    public static readonly int[] Durations = [10, 30, 60, 90, 120];

    /// <summary>The countdown shows 3, 2, 1, then "go", each for one step.</summary>
    public const float Countdown = 3f;
    /// <summary>The results lock their buttons while this counts down to 0, one step a number.</summary>
    public const int LockOut = 3;
    /// <summary>How much of the result buttons' pictures shows while they are locked.</summary>
    public const float LockedAlpha = 0.35f;
    /// <summary>Seconds of one countdown number, one shown second of the match, one lock-out number.</summary>
    public const float Step = 1f;

    public const string Go = "go";
    public const string Won = "vy_vyigrali";
    public const string Lost = "vy_proigrali";
    public const string Draw = "nichya";
}
