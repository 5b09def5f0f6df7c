/*
 * Collects the figures of a simulated playthrough in memory and prints them as one text report.
 * The player books signed changes of the balance by source, and these go both to a running total
 * and to the latest day. NewDay has to come before a day's bookings, and ClosingStretchStarts
 * before SessionEnds, once a day, because Print pairs days with closing rates by position.
 * Milestones, purchase waits and curve rows are stored as they happen and come out in that order.
 */
using System.Globalization;

namespace VlogClicker.Playtest;

/// <summary>Where coins came from and went.</summary>
public enum Source { Taps, Income, Away, Bonus, Achievements, Spent, LostToPrestige }

/// <summary>The record of one playthrough: dated milestones, the curve and the coins by source.</summary>
public sealed class Ledger
{
    private readonly List<(double played, int day, string what)> milestones = [];
    private readonly List<string> curve = [];
    /// <summary>
    /// The order matches the column headings in Print, since Shares writes its percentages by
    /// walking this array.
    /// </summary>
    private static readonly Source[] Earnings = [Source.Taps, Source.Income, Source.Away, Source.Bonus, Source.Achievements];
    /// <summary>
    /// Indexed by the numeric value of Source, so the enum's values must stay consecutive from
    /// zero.
    /// </summary>
    private readonly double[] coins = new double[Enum.GetValues<Source>().Length];
    private readonly List<double[]> days = [];
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly List<(double played, int day, int entry)> entries = [];
    private readonly List<string> notes = [];

    /// <summary>Prints the first purchase of every entry too.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// One slot per prestige level, 0 to 5; a higher level would index past the end. An entry of -1
    /// means no wait was recorded there.
    /// </summary>
    private readonly double[] longestWait = new double[6];
    private readonly int[] longestWaitFor = [-1, -1, -1, -1, -1, -1];
    private double lastPurchase;

    public int TapsTried { get; set; }
    public int TapsCounted { get; set; }

    private readonly List<double> closingRates = [];
    private double windowStart;
    /// <summary>
    /// Leaves out spending and prestige losses, so buying during the closing stretch does not lower
    /// its rate.
    /// </summary>
    private double Earned => Earnings.Sum(e => coins[(int)e]);

    /// <summary>The last stretch of a session begins: its coins a second measure what the return pays.</summary>
    public void ClosingStretchStarts() => windowStart = Earned;

    public void SessionEnds(double stretchSeconds) => closingRates.Add((Earned - windowStart) / stretchSeconds);

    /// <summary>From now on coins count for the next day too.</summary>
    public void NewDay() => days.Add(new double[coins.Length]);

    public void Add(Source source, double amount)
    {
        // Amounts keep their sign: a purchase arrives as a negative change under Spent.
        coins[(int)source] += amount;
        if (days.Count > 0) days[^1][(int)source] += amount;
    }

    /// <summary>Notes a milestone once, the first time it happens.</summary>
    public void Once(string what, double played, int day)
    {
        if (seen.Add(what)) milestones.Add((played, day, what));
    }

    /// <summary>A purchase at a level: the wait since the last one (or the prestige) counts for that level.</summary>
    public void Purchased(double played, int level, int entry)
    {
        // A tie keeps the earlier entry. The first purchase is measured from the start of play, as
        // lastPurchase begins at zero.
        if (played - lastPurchase > longestWait[level]) (longestWait[level], longestWaitFor[level]) = (played - lastPurchase, entry);
        lastPurchase = played;
    }

    /// <summary>
    /// Restarts the wait without recording it, so the time between the last purchase and the reset
    /// counts for neither level.
    /// </summary>
    public void PrestigeTaken(double played) => lastPurchase = played;

    /// <summary>Something the run noticed that the figures do not show.</summary>
    public void Note(string text) => notes.Add(text);

    /// <summary>The first purchase ever of an entry.</summary>
    public void Entry(int index, double played, int day) => entries.Add((played, day, index));

    public void CurveRow(int day, int minute, float balance, float income, float tap, int level, int units) =>
        curve.Add(string.Create(CultureInfo.InvariantCulture,
            $"{day,4} {minute,4} {balance,12:0.00e+00} {income,12:0.00e+00} {tap,12:0.00e+00} {level,6} {units,6}"));

    public void Print(TextWriter o)
    {
        o.WriteLine("Milestones (play time in total, then the day and the minute of that day's hour):");
        // The second clock assumes 3600 seconds of play a day: 4500 seconds played on day 2 shows
        // 1:15:00 in total and 0:15:00 into the day.
        foreach (var (played, day, what) in milestones)
            o.WriteLine($"  {Clock(played),10}  day {day,2} at {Clock(played - (day - 1) * 3600.0),8}  {what}");
        o.WriteLine("Longest play without a purchase, by level: "
                    + string.Join(", ", longestWait.Select((w, l) => $"{l}: {Clock(w)} (for entry {longestWaitFor[l]})")));
        if (Verbose)
        {
            o.WriteLine();
            o.WriteLine("First purchase of each entry:");
            foreach (var (played, day, entry) in entries)
                o.WriteLine($"  {Clock(played),10}  day {day,2} at {Clock(played - (day - 1) * 3600.0),8}  entry {entry}");
        }
        o.WriteLine();
        o.WriteLine("Curve (at the start of each day's hour and every 10 minutes of it):");
        o.WriteLine(" day  min      balance   income/s          tap  level  units");
        foreach (var line in curve) o.WriteLine(line);
        o.WriteLine();
        o.WriteLine("Coins earned by source, each day and in all (share of the coins earned); the return panel's");
        o.WriteLine("amount as minutes of play at the rate of the last ten minutes of the day before:");
        o.WriteLine(" day       earned    taps  income    away   bonus  achiev  return");
        for (var d = 0; d < days.Count; d++)
        {
            var line = Shares($"{d + 1,4}", days[d]);
            // Index d is day d + 1, so d - 1 is the rate at which the day before closed. With
            // 12,000 coins from the return and 10 coins a second, this prints 20 min. The first
            // day has no earlier rate, and a zero rate is not divided by.
            if (d > 0 && closingRates[d - 1] > 0)
                line += string.Create(CultureInfo.InvariantCulture, $" {days[d][(int)Source.Away] / closingRates[d - 1] / 60,5:0} min");
            o.WriteLine(line);
        }
        o.WriteLine(Shares(" all", coins));
        // Both totals are sums of negative changes, negated here to read as amounts.
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Spent {-coins[(int)Source.Spent]:0.00e+00}; given up to prestige resets {-coins[(int)Source.LostToPrestige]:0.00e+00}."));
        o.WriteLine($"Taps: {TapsCounted} of {TapsTried} counted (the rest fell on an open panel).");
        foreach (var n in notes) o.WriteLine("Note: " + n);
    }

    private static string Shares(string label, double[] c)
    {
        // Shares are of earnings alone, so they add up to about 100% whatever was spent.
        var earned = Earnings.Sum(e => c[(int)e]);
        var line = string.Create(CultureInfo.InvariantCulture, $"{label} {earned,12:0.00e+00}");
        foreach (var e in Earnings) line += string.Create(CultureInfo.InvariantCulture, $" {100 * c[(int)e] / earned,6:0.0}%");
        return line;
    }

    /// <summary>Seconds as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        // Rounding comes first so that 59.6 seconds carries over to 0:01:00; total hours let
        // 90,000 seconds read 25:00:00 instead of wrapping at a day.
        var t = TimeSpan.FromSeconds(Math.Round(seconds));
        return $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}";
    }
}
