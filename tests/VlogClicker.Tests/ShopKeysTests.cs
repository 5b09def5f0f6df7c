using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Shift+click buys ten, Ctrl+click as many as the balance covers, each an ordinary purchase; Shift shows the ×10 prices.</summary>
[Collection(GameCollection.Name)]
public class ShopKeysTests
{
    private const string Thud = "Resources/Music/refused.mp3";

    private static TestHost ShopOpen(float balance)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.musicIsOn = true;
        Score.score = balance;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>A click in the middle of the named object with these keys held, as the window reports them.</summary>
    private static void ClickHolding(TestHost host, string name, Keys held)
    {
        var at = TreeWalker.ScreenCenter(host.Scene.Require(name));
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerDown = true, PointerHeld = true, Held = held });
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerUp = true, Held = held });
    }

    private static string Label(TestHost host, string name) => host.Scene.Require(name).GetRequired<Text>().text;

    // 2030.37183 is the least float balance that ten subtractions of 100, 115, 132.25, ... leave whole;
    // the plain float sum of the ten prices (2030.3716) is an ulp short of it. One float below buys nine.
    [Theory]
    [InlineData(Keys.LeftShift, 2030.37183f, 10, 0f, 404.555725f)]
    [InlineData(Keys.RightShift, 2030.3717f, 9, 351.788f, 351.787598f)]
    [InlineData(Keys.LeftShift, 5000f, 10, 2969.62817f, 404.555725f)]
    public void Shift_click_buys_up_to_ten_each_as_an_ordinary_purchase(Keys shift, float balance, int bought, float left, float price)
    {
        var host = ShopOpen(balance);
        ClickHolding(host, "shopBttn0", shift);
        var item = host.Score.shopItems[0];
        Assert.Equal((bought, bought), (item.levelOfItem, item.bonusCounter));
        Assert.Equal(left, Score.score, 0.001f);
        Assert.Equal(price, item.cost);
        Assert.Equal(bought, Score.valueOfSnaryazheniyaScore);
        Assert.Equal(Enumerable.Range(1, bought).Select(n => ("leaderboard_improvements_purchased", (long)n)),
            host.Games.Scores.Where(s => s.Item1 == "leaderboard_improvements_purchased"));
        Assert.Equal((bought * 10, bought * 2), (Score.channel_views_int, Score.channel_likes_int));
        Assert.DoesNotContain(Thud, host.Audio.Played);
    }

    [Fact]
    public void Ctrl_click_buys_what_the_balance_covers()
    {
        // 100 + 115 + 132.25 = 347.25: three, and 52.75 left, short of the fourth at 152.09.
        var host = ShopOpen(400f);
        ClickHolding(host, "shopBttn0", Keys.Ctrl);
        Assert.Equal(3, host.Score.shopItems[0].levelOfItem);
        Assert.Equal(52.75f, Score.score, 0.001f);
    }

    // An infinite balance covers every price: the press stops at a hundred, even where the price never grows.
    [Theory]
    [InlineData(true, 117431090f)]
    [InlineData(false, 100f)]
    public void Ctrl_click_with_an_infinite_balance_ends_after_a_hundred(bool grows, float priceAfter)
    {
        var host = ShopOpen(float.PositiveInfinity);
        host.Score.shopItems[0].needCostMultiplier = grows;
        ClickHolding(host, "shopBttn0", Keys.Ctrl);
        Assert.Equal(100, host.Score.shopItems[0].levelOfItem);
        Assert.Equal(priceAfter, host.Score.shopItems[0].cost);
        Assert.Equal(100, Score.valueOfSnaryazheniyaScore);
        ClickHolding(host, "shopBttn0", Keys.Ctrl);
        Assert.Equal(200, host.Score.shopItems[0].levelOfItem);
    }

    [Theory]
    [InlineData(Keys.LeftShift)]
    [InlineData(Keys.Ctrl)]
    [InlineData(Keys.Ctrl | Keys.RightShift)]
    public void With_nothing_affordable_a_held_key_click_is_refused_once(Keys held)
    {
        var host = ShopOpen(99f);
        ClickHolding(host, "shopBttn0", held);
        Assert.Equal(0, host.Score.shopItems[0].levelOfItem);
        Assert.Equal(99f, Score.score);
        Assert.Equal(1, host.Audio.Played.Count(p => p == Thud));
        Assert.Equal(1, host.Log.Lines.Count(l => l == "INFO Не хватает денег!"));
    }

    [Fact]
    public void While_shift_is_held_each_row_shows_the_price_of_ten_and_says_so()
    {
        var host = ShopOpen(0f);
        Assert.Equal(("100.00", "—"), (Label(host, "shopItemsText0"), Label(host, "shopAffordText0")));
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Held = Keys.LeftShift });
        Assert.Equal(("2.03K", "×10"), (Label(host, "shopItemsText0"), Label(host, "shopAffordText0")));
        // The ×10 price is the balance that buys ten (see the edge rows above), not the float sum an ulp short of it.
        Assert.Equal(2030.37183f, Score.TenPrice(host.Score.shopItems[0]));
        host.Engine.Frame(TestHost.FrameTime, new InputFrame());
        Assert.Equal(("100.00", "—"), (Label(host, "shopItemsText0"), Label(host, "shopAffordText0")));
    }

    // 347.25 buys exactly three of the first gear (see above), the last taking the balance to zero, and one of the
    // second at 270; the count is what the click then buys.
    [Fact]
    public void While_ctrl_is_held_each_row_shows_how_many_a_click_buys_and_follows_the_balance_at_once()
    {
        var host = ShopOpen(347.25f);
        var ctrl = new InputFrame { Held = Keys.Ctrl };
        host.Engine.Frame(TestHost.FrameTime, ctrl);
        Assert.Equal(("×3", "×1", "×0"), (Label(host, "shopAffordText0"), Label(host, "shopAffordText1"), Label(host, "shopAffordText2")));
        // With Shift too the click is Ctrl's: the prices stay those of one.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Held = Keys.Ctrl | Keys.LeftShift });
        Assert.Equal(("100.00", "×3"), (Label(host, "shopItemsText0"), Label(host, "shopAffordText0")));

        ClickHolding(host, "shopBttn0", Keys.Ctrl);
        Assert.Equal(3, host.Score.shopItems[0].levelOfItem);
        host.Engine.Frame(TestHost.FrameTime, ctrl);
        Assert.Equal(("×0", "×0"), (Label(host, "shopAffordText0"), Label(host, "shopAffordText1")));
        Score.score = float.PositiveInfinity;
        host.Engine.Frame(TestHost.FrameTime, ctrl);
        Assert.Equal("×100", Label(host, "shopAffordText0"));

        Score.score = 0f;
        host.Engine.Frame(TestHost.FrameTime, new InputFrame());
        Assert.NotEqual('×', Label(host, "shopAffordText0")[0]);
    }

    // Made a bonus entry as in the shop's tests: 50 a unit of entry 0, doubling its income for 3 s.
    [Fact]
    public void A_bonus_entry_is_bought_once_whatever_key_is_held_so_its_boost_does_not_stack()
    {
        var host = ShopOpen(10000f);
        var bonus = host.Score.shopItems[1];
        (bonus.itsBonus, bonus.itemIndex, bonus.itemMultiplier, bonus.timeOfBonus, bonus.cost) = (true, 0, 2f, 3f, 50f);
        host.Score.shopItems[0].bonusCounter = 3;
        ClickHolding(host, "shopBttn1", Keys.Ctrl);
        Assert.Equal(9850f, Score.score);
        Assert.Equal(4f, host.Score.shopItems[0].bonusPerSec);
    }
}
