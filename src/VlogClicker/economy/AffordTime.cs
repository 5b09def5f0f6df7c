using System.Globalization;

namespace VlogClicker.Economy;

/// <summary>What the line over a buy button says: nothing, a waiting time in one unit, "—", "more than a year", or how many a press buys (×10, ×N).</summary>
public enum AffordUnit { Covered, NoIncome, Seconds, Minutes, Hours, Days, OverYear, Times }

/// <summary>A waiting time as the player reads it: a count in one unit. Two equal values show the same text.</summary>
public readonly record struct AffordTime(AffordUnit Unit, double Count)
{
    public static readonly AffordTime Covered = new(AffordUnit.Covered, 0);
    public static readonly AffordTime NoIncome = new(AffordUnit.NoIncome, 0);
    public static readonly AffordTime Ten = new(AffordUnit.Times, 10);
    public static readonly AffordTime OverYear = new(AffordUnit.OverYear, 0);

    /// <summary>The mark of how many units a press buys.</summary>
    public static AffordTime Times(int count) => new(AffordUnit.Times, count);

    // Each unit is kept while its rounded count stays under its limit; hours run to two days, so "in 1 d" never shows.
    private const double Minute = 60, Hour = 3600, Day = 86400;
    private const double HoursBeforeDays = 48;
    // Past a year the count says nothing a player can plan with.
    private const double DaysInYear = 365;

    /// <summary>How long the income per second takes to bring the balance up to the price.</summary>
    public static AffordTime Of(float price, float balance, float perSecond)
    {
        // A price grown past the largest float is never paid; a balance that covers it needs no line.
        if (!float.IsFinite(price) || float.IsNaN(balance)) return NoIncome;
        if (balance >= price) return Covered;
        if (!(perSecond > 0) || !float.IsFinite(perSecond)) return NoIncome;
        // In double: a float gap over a tiny income overflows.
        var seconds = ((double)price - balance) / perSecond;
        // Seconds round up, so the last one reads "in 1 s", never "in 0 s".
        var s = Math.Ceiling(seconds);
        if (s < Minute) return new(AffordUnit.Seconds, s);
        var m = Round(seconds / Minute);
        if (m < 60) return new(AffordUnit.Minutes, m);
        var h = Round(seconds / Hour);
        if (h < HoursBeforeDays) return new(AffordUnit.Hours, h);
        var d = Round(seconds / Day);
        return d <= DaysInYear ? new(AffordUnit.Days, d) : OverYear;
    }

    private static double Round(double x) => Math.Round(x, MidpointRounding.AwayFromZero);

    /// <summary>The text key of each unit that has one, with a {0} for the count.</summary>
    public static string? KeyOf(AffordUnit unit) => unit switch
    {
        AffordUnit.Seconds => "afford_in_seconds",
        AffordUnit.Minutes => "afford_in_minutes",
        AffordUnit.Hours => "afford_in_hours",
        AffordUnit.Days => "afford_in_days",
        AffordUnit.OverYear => "afford_over_year",
        _ => null,
    };

    /// <summary>The line in the current language, given the key's text.</summary>
    public string Text(Func<string, string> localized) => Unit switch
    {
        AffordUnit.Covered => "",
        AffordUnit.NoIncome => "—",
        AffordUnit.Times => "×" + Count.ToString("0", CultureInfo.InvariantCulture),
        AffordUnit.OverYear => localized(KeyOf(Unit)!),
        _ => string.Format(CultureInfo.GetCultureInfo("en-US"), localized(KeyOf(Unit)!), Count.ToString("0", CultureInfo.InvariantCulture)),
    };
}
