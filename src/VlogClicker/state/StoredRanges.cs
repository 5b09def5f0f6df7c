namespace VlogClicker.State;

/// <summary>
/// What a stored member may hold: everything the game itself writes, and nothing it cannot reach.
/// A value outside its range is a bad member, like one of the wrong type. Each row of the record map
/// names its range here; a member without one takes any value of its type.
/// </summary>
public static class StoredRanges
{
    /// <summary>A counter: counters start at zero and saturate at their largest value, never below.</summary>
    public static readonly Func<object, bool> Count = v => (int)v >= 0;

    /// <summary>A coin amount: never negative; it may have grown to infinity (written "Infinity"), as a long play's balance can.</summary>
    public static readonly Func<object, bool> Amount = v => (float)v >= 0f;

    /// <summary>Counts per shop entry: levels and units bought.</summary>
    public static readonly Func<object, bool> Counts = v => Array.TrueForAll((int[])v, x => x >= 0);

    /// <summary>Tap increments per shop entry: the configured amounts, never negative and never infinite.</summary>
    public static readonly Func<object, bool> FiniteAmounts = v => Array.TrueForAll((float[])v, x => x >= 0f && float.IsFinite(x));

    /// <summary>The moment of the save: six numbers that make a real local date and time, or the zeros of a record not yet saved.</summary>
    public static readonly Func<object, bool> RealMoment = v =>
        v is int[] { Length: 6 } date && (Array.TrueForAll(date, x => x == 0) || new Save { date = date }.SavedMoment() != null);

    /// <summary>A place in a table of <paramref name="count"/> rows, numbered from <paramref name="first"/>.</summary>
    public static Func<object, bool> Place(int count, int first) => v => (int)v >= first && (int)v < first + count;
}
