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
    [InlineData(12f, 3f, "12.00", "6.00", "3.00", "1.50")]
    [InlineData(2.5e6f, 1500f, "2.50M", "1.25M", "1.50K", "750.00")]
    [InlineData(4e15f, 8e12f, "4.00Qd", "2.00Qd", "8.00T", "4.00T")]
    [InlineData(0f, 0f, "0.00", "0.00", "0.00", "0.00")]
    public void The_axes_read_the_top_half_and_zero_in_the_games_number_text(float top, float topIncome,
        string balanceTop, string balanceHalf, string incomeTop, string incomeHalf)
    {
        var host = Seeded(top, topIncome);
        Assert.Equal([balanceTop, balanceHalf, "0.00"], host.Score.graphBalanceLabels.Select(t => t.text));
        Assert.Equal([incomeTop, incomeHalf, "0.00"], host.Score.graphIncomeLabels.Select(t => t.text));
        Assert.Equal(["-24 h", "-12 h", "now"], new[] { "graphTime24", "graphTime12", "graphTimeNow" }.Select(n => host.Scene.Require(n).GetRequired<Text>().text));
    }

    [Fact]
    public void Two_hours_of_history_fill_the_right_twelfth_and_the_columns_stand_at_their_share_of_the_top()
    {
        var host = Seeded(1000f, 10f);
        var bars = host.Score.graphBalanceBars;
        // 120 minutes at ten a column: the newest 12 columns of 144.
        Assert.Equal(12, bars.Count(b => b.activeSelf));
        Assert.True(bars[132].activeSelf && !bars[131].activeSelf);
        // The seeded history rises evenly from 0 to the top: its newest column is the full 730, the
        // one four columns back (40 minutes earlier, sample 79 of 0 to 119) 79/119 of it.
        Assert.Equal(730f, bars[143].Size.Y, 0.5f);
        Assert.Equal(484.6f, bars[139].Size.Y, 0.5f);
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
    }

    /// <summary>The game with 120 stored minutes rising evenly to the given tops, the graph tab open.</summary>
    private static TestHost Seeded(float top, float topIncome)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var seeded = new BalanceHistory();
        var start = host.Clock.Now.AddMinutes(-119.5);
        for (var i = 0; i < 120; i++) seeded.Record(start.AddMinutes(i), top * i / 119, topIncome * i / 119);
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
