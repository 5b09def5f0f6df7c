using VlogClicker.Platform;
using VlogClicker.Scenes;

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

    /// <summary>
    /// Counts per shop entry: levels and units bought, never more than the purchases an entry's price
    /// allows before it grows past the largest float and can no longer be paid.
    /// </summary>
    public static readonly Func<object, bool> Counts = v =>
    {
        var counts = (int[])v;
        for (var i = 0; i < counts.Length; i++)
            if (counts[i] < 0 || counts[i] > MostPurchases(i)) return false;
        return true;
    };

    /// <summary>Tap increments per shop entry: the configured amounts, never negative, never infinite, never above the largest one configured.</summary>
    public static readonly Func<object, bool> FiniteAmounts = v => Array.TrueForAll((float[])v, x => x >= 0f && x <= LargestIncrement);

    /// <summary>
    /// The moment of the save: six numbers that make a real local date and time in the years a
    /// machine's clock shows while the game exists, or the zeros of a record not yet saved. A year
    /// far back would pay centuries of income on return; one far ahead would never be reached.
    /// </summary>
    public static readonly Func<object, bool> RealMoment = v =>
        v is int[] { Length: 6 } date && (Array.TrueForAll(date, x => x == 0)
            || (date[0] is >= FirstYear and <= LastYear && new Save { date = date }.SavedMoment() != null));

    public const int FirstYear = 2000, LastYear = 2099;

    /// <summary>The player's name as the name field takes it: at most its characters, none that the field keeps out (control characters, line breaks).</summary>
    public static readonly Func<object, bool> Name = v =>
        v is string s && s.Length <= NameLength * 8 && InputField.Length(s) <= NameLength && !s.EnumerateRunes().Any(InputField.IsInvisible);

    /// <summary>The characters the name field takes.</summary>
    public const int NameLength = 16;

    private static readonly float LargestIncrement = ShopCatalog.Entries.Max(e => e.Pays == Pays.PerTap ? e.Income : 0f);

    // Entry i's price after n purchases is its start times its growth to the n; a margin of two covers
    // the rounding of the price made again at a start. An index past the shop takes the largest.
    private static readonly int[] Purchases = ShopCatalog.Entries
        .Select(e => e.Growth > 1f ? (int)Math.Ceiling(Math.Log(float.MaxValue / (double)e.BaseCost) / Math.Log(e.Growth)) + 2 : int.MaxValue)
        .ToArray();

    private static int MostPurchases(int i) => i < Purchases.Length ? Purchases[i] : Purchases.Max();

    /// <summary>A place in a table of <paramref name="count"/> rows, numbered from <paramref name="first"/>.</summary>
    public static Func<object, bool> Place(int count, int first) => v => (int)v >= first && (int)v < first + count;
}
