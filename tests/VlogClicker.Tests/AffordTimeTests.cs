using System.Text.Json;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The line over a buy button the balance does not cover yet: how long the current income takes to pay it.</summary>
[Collection(GameCollection.Name)]
public class AffordTimeTests
{
    private static readonly Dictionary<string, string> English = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestHost.AssetRoot, "Languages", "en_US.json")))
        .RootElement.GetProperty("items").EnumerateArray().ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);

    // At one coin a second the gap is the waiting time; each unit holds while its rounded count stays under its limit.
    [Theory]
    [InlineData(100f, 100f, 0f, "")]
    [InlineData(100f, 250f, 1f, "")]
    [InlineData(100f, 0f, 0f, "—")]
    [InlineData(100f, 99f, -5f, "—")]
    [InlineData(float.PositiveInfinity, 0f, 1f, "—")]
    [InlineData(0.2f, 0f, 1f, "in 1 s")]
    [InlineData(59f, 0f, 1f, "in 59 s")]
    [InlineData(59.2f, 0f, 1f, "in 1 min")]
    [InlineData(89f, 0f, 1f, "in 1 min")]
    [InlineData(90f, 0f, 1f, "in 2 min")]
    [InlineData(3569f, 0f, 1f, "in 59 min")]
    [InlineData(3570f, 0f, 1f, "in 1 h")]
    [InlineData(170999f, 0f, 1f, "in 47 h")]
    [InlineData(171000f, 0f, 1f, "in 2 days")]
    [InlineData(31536000f, 0f, 1f, "in 365 days")]
    [InlineData(31579000f, 0f, 1f, "in 365 days")]
    // Past a year no count: 27 billion days was the line of a far-off gate.
    [InlineData(31580000f, 0f, 1f, "> 1 year")]
    [InlineData(2.36e15f, 0f, 1f, "> 1 year")]
    [InlineData(3e38f, 0f, 1e-30f, "> 1 year")]
    public void The_waiting_time_reads_in_the_largest_unit_under_its_limit(float price, float balance, float perSecond, string shown)
    {
        Assert.Equal(shown, AffordTime.Of(price, balance, perSecond).Text(key => English[key]));
    }

    [Fact]
    public void A_row_shows_no_income_as_a_dash_then_its_time_and_follows_the_balance_at_most_once_a_second()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 40f;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        Assert.Equal(("—", "—"), (Label(host, 0), Label(host, 1)));

        // Two units of the first gear pay 2 × 2 × 2 = 8 coins a second; the balance is held still meanwhile.
        host.Engine.Time.timeScale = 0f;
        host.Score.shopItems[0].bonusCounter = 2;
        host.RunSeconds(1.1f);
        // 60 short of 100 is 7.5 s; 230 short of 270 is 28.75 s.
        Assert.Equal(("in 8 s", "in 29 s"), (Label(host, 0), Label(host, 1)));

        Score.score = 265f;
        host.RunFrames(2);
        Assert.Equal("in 29 s", Label(host, 1));
        host.RunSeconds(1f);
        Assert.Equal(("", "in 1 s"), (Label(host, 0), Label(host, 1)));

        host.Score.localization.LoadLocalizedText("ja_JP");
        Score.score = 0f;
        host.Score.shopItems[0].bonusCounter = 0;
        host.Score.shopItems[0].bonusCounter = 1;
        host.RunSeconds(1f);
        // 270 at 4 a second: 67.5 s, a minute.
        Assert.Equal("あと1分", Label(host, 1));
    }

    [Fact]
    public void An_open_shop_whose_lines_do_not_change_allocates_nothing()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].bonusCounter = 2;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        host.Prefs.Writes.Capacity = 4096;
        // The game stands still (no income tick, no balance change) while the lines refresh every second.
        host.Engine.Time.timeScale = 0f;
        Score.score = 40f;
        host.RunSeconds(1.1f);
        var input = new InputFrame();
        var allocating = new List<int>(64);
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Engine.Frame(TestHost.FrameTime, input);
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating.Add(frame);
        }
        Assert.Equal("in 8 s", Label(host, 0));
        Assert.Empty(allocating);
    }

    private static string Label(TestHost host, int row) => host.Scene.Require("shopAffordText" + row).GetRequired<Text>().text;
}
