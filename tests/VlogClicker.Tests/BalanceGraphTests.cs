using System.Buffers.Binary;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// The statistics panel's graph: one sample a minute under a key of its own, the last 24 hours
/// kept, an absence drawn flat with the return's payment as a step, gone with the full reset.
/// </summary>
[Collection(GameCollection.Name)]
public class BalanceGraphTests
{
    private static readonly DateTime T0 = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_1441st_sample_drops_the_oldest_and_the_stored_text_keeps_the_same_day()
    {
        var g = new BalanceHistory();
        for (var i = 0; i < 1441; i++) g.Record(T0.AddMinutes(i), i, 2 * i);
        Assert.Equal(1440, g.Count);
        Assert.Equal((1f, 2f), g[0]);
        Assert.Equal((1440f, 2880f), g[1439]);

        var (back, fault) = BalanceHistory.Decode(g.Encode());
        Assert.Null(fault);
        Assert.Equal(1440, back!.Count);
        Assert.Equal((1f, 2f), back[0]);
        Assert.Equal((1440f, 2880f), back[1439]);
        Assert.Equal(T0.AddMinutes(1440), back.Last);
        // Eight bytes a sample, in base64, beside the format and the time: about 15 KB at most.
        Assert.InRange(g.Encode().Length, 15360, 15400);
    }

    [Fact]
    public void Samples_come_once_a_minute_on_the_minute_grid_and_a_day_away_replaces_the_whole_day()
    {
        var g = new BalanceHistory();
        Assert.True(g.Record(T0, 5, 1));
        Assert.False(g.Record(T0.AddSeconds(59), 6, 1));
        // A late frame does not move the grid: the next sample is due at 2:00, not 2:30.
        Assert.True(g.Record(T0.AddSeconds(90), 7, 1));
        Assert.Equal(T0.AddMinutes(1), g.Last);
        Assert.False(g.Record(T0.AddSeconds(119), 8, 1));
        Assert.True(g.Record(T0.AddSeconds(120), 8, 1));

        g.Record(T0.AddDays(3), 99, 4);
        Assert.Equal(1440, g.Count);
        Assert.Equal((8f, 1f), g[0]);
        Assert.Equal((8f, 1f), g[1438]);
        Assert.Equal((99f, 4f), g[1439]);
    }

    [Fact]
    public void Three_hours_away_show_as_a_flat_span_and_the_return_payment_as_a_step_and_the_graph_survives_a_restart()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].bonusCounter = 10;
        Score.score = 1000;
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(1);
        var before = host.Score.Graph.Count;
        var (balance, income) = host.Score.Graph[before - 1];
        Assert.Equal(1000f, balance, 0.5f);
        Assert.True(income > 0);

        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(3));
        host.Resume();
        host.RunFrames(1);
        var g = host.Score.Graph;
        Assert.Equal(before + 180, g.Count);
        for (var i = before; i < before + 179; i++) Assert.Equal((balance, income), g[i]);

        host.RunSeconds(0.6f);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(1);
        var paid = g[g.Count - 1].balance - g[g.Count - 2].balance;
        // Ten globes (2 a second each, doubled) for three hours at a thirtieth: 20 × 10800 ÷ 30 × 2 = 14400,
        // and one second's tick of 40 while the panel closed.
        Assert.Equal(14440f, paid, 1f);

        var count = g.Count;
        host.Launch();
        host.RunFrames(1);
        Assert.Equal(count, host.Score.Graph.Count);
        Assert.Equal(g[count - 1], host.Score.Graph[count - 1]);
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "not this game's text", "{\"score\":1}" },
        { "an unknown format", "2;0;" },
        { "a time that is not a number", "1;soon;AAAAAAAAAAA=" },
        { "points that are not base64", "1;638000000000000000;%%%%" },
        { "half a sample", "1;638000000000000000;AAAAAA==" },
        { "a negative balance", "1;638000000000000000;" + Samples((-5f, 1f)) },
        { "an income that is not a number", "1;638000000000000000;" + Samples((5f, float.NaN)) },
        { "more than a day of samples", "1;638000000000000000;" + Convert.ToBase64String(new byte[8 * 1441]) },
    };

    [Fact]
    public void A_balance_grown_past_the_largest_float_is_drawn_at_the_top_and_its_graph_reads_back_whole()
    {
        // A long play reaches an infinite balance (the record keeps it): the graph must not call that damage.
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = float.PositiveInfinity;
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(1);
        Assert.Equal(float.MaxValue, host.Score.Graph[host.Score.Graph.Count - 1].balance);
        var count = host.Score.Graph.Count;
        host.Launch();
        host.RunFrames(1);
        Assert.Equal(count, host.Score.Graph.Count);
        Assert.DoesNotContain(host.Log.Errors, l => l.Contains("график баланса", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stored_graph_starts_again_empty_is_logged_and_the_game_plays_on(string what, string stored)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Prefs.Values[Score.GraphKey] = stored;
        host.Launch();
        host.RunFrames(1);
        Assert.True(host.Score.Graph.Count == 1, what);
        Assert.Contains(host.Log.Errors, l => l.Contains("график баланса повреждён", StringComparison.OrdinalIgnoreCase));

        host.RunSeconds(0.6f);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        var coins = Score.score;
        host.Click("tapArea");
        Assert.True(Score.score > coins, what);
        // The next minute's sample writes a good history over the damaged one.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(1);
        Assert.Equal(2, BalanceHistory.Decode(host.Prefs.Values[Score.GraphKey]).history!.Count);
    }

    [Fact]
    public void The_full_reset_erases_the_graph_and_nothing_writes_it_again()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Clock.Advance(TimeSpan.FromMinutes(2));
        host.RunFrames(1);
        Assert.Contains(Score.GraphKey, host.Prefs.Values.Keys);
        foreach (var b in new[] { "menuButton", "menu_settings", "settings_reset" })
        {
            host.Click(b);
            host.RunSeconds(0.6f);
        }
        host.Click("sbrosYes");
        host.RunSeconds(10.5f);
        Assert.Empty(host.Prefs.Values);

        // The frames until the window closes pass a minute's mark.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(3);
        Assert.DoesNotContain(Score.GraphKey, host.Prefs.Values.Keys);
    }

    [Theory]
    // The income axis tops at the newest column's mean: its samples 110 to 119 of 0 to 119, 114.5/119 of the top.
    [InlineData(12f, 3f, "12.00", "6.00", "2.89", "1.44")]
    [InlineData(2.5e6f, 1500f, "2.50M", "1.25M", "1.44K", "721.64")]
    [InlineData(4e15f, 8e12f, "4.00Qd", "2.00Qd", "7.70T", "3.85T")]
    public void The_axes_read_the_top_half_and_zero_in_the_games_number_text(float top, float topIncome,
        string balanceTop, string balanceHalf, string incomeTop, string incomeHalf)
    {
        var host = Seeded(top, topIncome);
        Assert.Equal([balanceTop, balanceHalf, "0.00"], host.Score.graphBalanceLabels.Select(t => t.text));
        Assert.Equal([incomeTop, incomeHalf, "0.00"], host.Score.graphIncomeLabels.Select(t => t.text));
        Assert.Equal(["-24 h", "-12 h", "now"], new[] { "graphTime24", "graphTime12", "graphTimeNow" }.Select(n => host.Scene.Require(n).GetRequired<Text>().text));
    }

    [Fact]
    public void A_high_between_two_column_ends_stays_in_its_column_and_the_income_mark_is_the_columns_mean()
    {
        // Twenty minutes at 100 coins, but 5,000 held for one minute in the middle of the older column,
        // and an income of 0 and 10 a second by turns.
        var host = Seeded(20, i => (i == 4 ? 5000f : 100f, i % 2 == 0 ? 0f : 10f));
        var (bars, h) = (host.Score.graphBalanceBars, host.Score.graphPlotHeight);
        Assert.Equal([false, true, true], bars.Skip(141).Select(b => b.activeSelf));
        Assert.Equal(h, bars[142].Size.Y, 0.5f);
        Assert.Equal(h * 100 / 5000, bars[143].Size.Y, 0.5f);
        Assert.Equal(["5.00K", "2.50K", "0.00"], host.Score.graphBalanceLabels.Select(t => t.text));
        Assert.Equal(["5.00", "2.50", "0.00"], host.Score.graphIncomeLabels.Select(t => t.text));
        Assert.Equal(h, MarkHeight(host, 142), 0.5f);

        Hover(host, 142);
        Assert.Equal("09:40–09:49\nHighest balance: 5.00K\nAverage income per second: 5.00", host.Score.graphReadout.text);
        Assert.True(host.Active("graphCursor"));
        Hover(host, 143);
        Assert.Equal("09:50–09:59\nHighest balance: 100.00\nAverage income per second: 5.00", host.Score.graphReadout.text);
        // Off the plot, and over a column the history does not reach: the hint.
        host.RunFrames(1);
        Assert.Equal("Point at a column to read its balance and income.", host.Score.graphReadout.text);
        Assert.False(host.Active("graphCursor"));
        Hover(host, 100);
        Assert.Equal("Point at a column to read its balance and income.", host.Score.graphReadout.text);
        // A question opened over the sheet takes the pointer.
        host.Score.OpenExitPanel();
        host.RunSeconds(0.6f);
        Hover(host, 142);
        Assert.Equal("Point at a column to read its balance and income.", host.Score.graphReadout.text);
    }

    [Fact]
    public void A_day_spanning_more_than_two_orders_of_magnitude_stands_on_a_logarithmic_axis_and_one_new_high_flattens_nothing()
    {
        // A played day: 50 coins an hour ago, a thousand for most of it, one new high of 2.5 million now.
        var host = Seeded(60, i => (i < 10 ? 50f : i < 50 ? 1000f : 2.5e6f, i < 50 ? 2f : 4000f));
        // Powers of ten from 10 to 10 million, the half-way line at 10 thousand.
        Assert.Equal(["10.00M", "10.00K", "10.00"], host.Score.graphBalanceLabels.Select(t => t.text));
        var (bars, h) = (host.Score.graphBalanceBars, host.Score.graphPlotHeight);
        Assert.Equal(h * MathF.Log10(5) / 6, bars[138].Size.Y, 0.5f);
        Assert.Equal(h * 2 / 6, bars[139].Size.Y, 0.5f);
        Assert.Equal(h * (MathF.Log10(2.5e6f) - 1) / 6, bars[143].Size.Y, 0.5f);
        // The income spans 2 to 4,000 a second: logarithmic too, from 1 to 10 thousand.
        Assert.Equal(["10.00K", "100.00", "1.00"], host.Score.graphIncomeLabels.Select(t => t.text));
        Assert.Equal(h * MathF.Log10(2) / 4, MarkHeight(host, 139), 0.5f);
    }

    public static TheoryData<float[], bool, double, double> Scales => new()
    {
        // the columns, logarithmic, the bottom and the top
        { [1f, 100f], false, 0, 100 },
        { [0f, 1f, 101f], true, 0.1, 1000 },
        { [0f, 0f], false, 0, 0 },
        { [3e-3f, 30f, float.MaxValue], true, 1e-3, 1e39 },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void An_axis_is_logarithmic_over_whole_powers_of_ten_only_past_a_hundredfold_span(float[] columns, bool log, double bottom, double top)
    {
        var axis = GraphScale.Of(columns);
        Assert.Equal((log, bottom, top), (axis.Logarithmic, axis.Bottom, axis.Top));
        Assert.Equal(0f, axis.Share(0));
        // The middle label is the value at the half-way line.
        if (top > 0) Assert.Equal(0.5f, axis.Share((float)axis.Middle), 0.001f);
    }

    [Fact]
    public void An_empty_history_says_so_instead_of_drawing_axes_of_zero()
    {
        var host = Seeded(0f, 0f);
        Assert.True(host.Active("graphEmpty"));
        Assert.Equal("Nothing to show yet: the graph fills in as you earn coins.", host.Scene.Require("graphEmpty").GetRequired<Text>().text);
        Assert.All(host.Score.graphBalanceLabels.Concat(host.Score.graphIncomeLabels), t => Assert.Equal("", t.text));
        Assert.DoesNotContain(host.Score.graphBalanceBars, b => b.activeSelf);
        Hover(host, 143);
        Assert.False(host.Active("graphReadout"));

        // The first coins fill it in.
        Score.score = 40;
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.RunFrames(1);
        Assert.False(host.Active("graphEmpty"));
        Assert.Equal("40.00", host.Score.graphBalanceLabels[0].text);
        Assert.Equal("Point at a column to read its balance and income.", host.Score.graphReadout.text);
        Assert.True(host.Active("graphReadout"));
    }

    [Fact]
    public void Two_hours_of_history_fill_the_right_twelfth_and_the_columns_stand_at_their_share_of_the_top()
    {
        var host = Seeded(1000f, 10f);
        var bars = host.Score.graphBalanceBars;
        // 120 minutes at ten a column: the newest 12 columns of 144.
        Assert.Equal(12, bars.Count(b => b.activeSelf));
        Assert.True(bars[132].activeSelf && !bars[131].activeSelf);
        // The seeded history rises evenly from 0 to the top: its newest column is the plot's full height,
        // the one four columns back (40 minutes earlier, sample 79 of 0 to 119) 79/119 of it.
        var h = host.Score.graphPlotHeight;
        Assert.Equal(h, bars[143].Size.Y, 0.5f);
        Assert.Equal(h * 79 / 119, bars[139].Size.Y, 0.5f);
        Assert.True(host.Active("panelGraph") && !host.Active("panelStatistic") && !host.Active("panelDostizheniya"));

        host.Click("statisticLittleButton");
        Assert.True(host.Active("panelStatistic") && !host.Active("panelGraph"));
    }

    [Fact]
    public void With_the_graph_open_only_the_frames_that_write_a_sample_allocate()
    {
        var host = Seeded(1000f, 10f);
        host.Audio.Played.Capacity = 64;
        host.Prefs.Writes.Capacity = 4096;
        var input = new InputFrame();
        var allocating = new List<string>(64);
        var samples = 0;
        // Silent: the blogger's voice 10 s in allocates 88 B with this sheet open, graph drawn or not;
        // the idle room's own test holds the voice to its rule.
        Score.musicIsOn = false;
        // Three minutes of the wall clock at a tenth of a second a frame.
        for (var frame = 0; frame < 1800; frame++)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(0.1));
            var writes = host.Prefs.Writes.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Engine.Frame(1f / 60, input);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (host.Prefs.Writes.Skip(writes).Contains(Score.GraphKey)) samples++;
            else if (bytes != 0 && host.Prefs.Writes.Count == writes) allocating.Add($"frame {frame}: {bytes} B");
        }
        Assert.Empty(allocating);
        Assert.Equal(3, samples);
        Assert.Equal(12 + 1, host.Score.graphBalanceBars.Count(b => b.activeSelf));

        // The pointer resting on a column: its readout is written once, then nothing allocates.
        Hover(host, 143);
        var resting = new InputFrame { Pointer = host.Engine.Input.Pointer };
        var rest = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++) host.Engine.Frame(1f / 60, resting);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - rest);
        Assert.StartsWith("09:53–10:02\n", host.Score.graphReadout.text, StringComparison.Ordinal);
    }

    /// <summary>The game with 120 stored minutes rising evenly to the given tops, the graph tab open.</summary>
    private static TestHost Seeded(float top, float topIncome) => Seeded(120, i => (top * i / 119, topIncome * i / 119));

    /// <summary>The game with the given stored minutes, the newest half a minute old, the graph tab open.</summary>
    private static TestHost Seeded(int minutes, Func<int, (float balance, float income)> sample)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var seeded = new BalanceHistory();
        var start = host.Clock.Now.AddMinutes(-(minutes - 0.5));
        for (var i = 0; i < minutes; i++)
        {
            var (b, inc) = sample(i);
            seeded.Record(start.AddMinutes(i), b, inc);
        }
        host.Prefs.Values[Score.GraphKey] = seeded.Encode();
        host.Launch();
        host.RunSeconds(0.6f);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        host.Score.showStatisticPan();
        host.RunSeconds(0.6f);
        host.Click("graphLittleButton");
        host.RunFrames(1);
        return host;
    }

    /// <summary>A frame with the pointer over the middle of column c, half-way up the plot.</summary>
    private static void Hover(TestHost host, int c)
    {
        var plot = TreeWalker.ScreenCenter(host.Scene.Require("graphPlot"));
        var w = host.Score.graphPlotWidth;
        host.Engine.Frame(1f / 60, new InputFrame { Pointer = plot with { X = plot.X - w / 2 + (c + 0.5f) * w / Score.GraphColumns } });
    }

    // The income mark's middle, above the plot's floor.
    private static float MarkHeight(TestHost host, int c)
    {
        var mark = host.Score.graphIncomeMarks[c];
        return (mark.OffsetMin.Y + mark.OffsetMax.Y) / 2;
    }

    private static string Samples(params (float balance, float income)[] samples)
    {
        var bytes = new byte[samples.Length * 8];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8), samples[i].balance);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8 + 4), samples[i].income);
        }
        return Convert.ToBase64String(bytes);
    }
}
