namespace VlogClicker.Platform;

/// <summary>
/// Failures that repeat, told without flooding the log: the first of a kind at a place is logged
/// whole; the repeats are counted and told in one short line at most once a minute: while they go
/// on, when the place works again, and at the pause (what the minute held back). A disk that fails
/// every tap so adds a few lines, not one per tap.
/// </summary>
public sealed class FailureTally(ILog log, Func<DateTime> now)
{
    public static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private sealed class Run(string place, string what)
    {
        public readonly string Place = place, What = what;
        public long Total = 1, Untold;
        public DateTime ToldAt;
        // Whether it is failing now, and whether the log last said it was.
        public bool Failing = true, ToldFailing = true;
    }

    private readonly Dictionary<(string place, string what), Run> runs = [];
    private int failing;

    /// <summary>A failure at <paramref name="place"/>; <paramref name="detail"/> is added to the first line of its kind only.</summary>
    public void Failed(string place, Exception e, string detail = "")
    {
        var what = $"{e.GetType().Name}: {e.Message}";
        if (!runs.TryGetValue((place, what), out var run))
        {
            runs[(place, what)] = new Run(place, what) { ToldAt = now() };
            failing++;
            log.Error($"{place}: {what}{detail}");
            return;
        }
        run.Total++;
        run.Untold++;
        if (!run.Failing)
        {
            run.Failing = true;
            failing++;
        }
        if (now() - run.ToldAt >= Quiet) Tell(run);
    }

    /// <summary>The place did its work: a failure of it that was going on is told as over.</summary>
    public void Worked(string place)
    {
        if (failing == 0) return;
        foreach (var run in runs.Values)
        {
            if (!run.Failing || run.Place != place) continue;
            run.Failing = false;
            failing--;
            // A place that keeps failing and working in turn still gets one line a minute.
            if (now() - run.ToldAt >= Quiet) Tell(run);
        }
    }

    /// <summary>Tells every count not yet told (the game is pausing, and may not come back).</summary>
    public void Flush()
    {
        foreach (var run in runs.Values)
            if (run.Untold > 0 || run.ToldFailing != run.Failing) Tell(run);
    }

    private void Tell(Run run)
    {
        log.Warning(run.Failing
            ? $"{run.Place}: failed {run.Untold} more time(s), {run.Total} in all: {run.What}"
            : $"{run.Place}: works again; it failed {run.Total} time(s) in all: {run.What}");
        run.Untold = 0;
        run.ToldAt = now();
        run.ToldFailing = run.Failing;
    }
}
