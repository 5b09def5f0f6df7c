namespace VlogClicker.Economy;

/// <summary>
/// The record's counters (taps, purchases, the channel figures, the badge). A count that would pass the
/// largest int stays there: a counter that wrapped would show, store and report a negative number.
/// </summary>
public static class Counter
{
    public static int Add(int count, long amount) => (int)Math.Clamp(count + amount, int.MinValue, int.MaxValue);
}
