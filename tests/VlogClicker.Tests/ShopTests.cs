/*
 * Buys entries in the shop, by clicking its buttons or by calling BuyBttn, and checks the balance,
 * the entry, the channel counters, the leaderboards and the achievement notices. Each test starts
 * from ShopOpen, which launches a game, sets the prestige level and balance and opens the shop.
 * The balance and counters are static on Score, while the entries belong to the host's Score
 * object. Entries 0 to 24 are gear and 25 to 49 upgrades, and many expected values follow from
 * that split.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Buying through the shop's real buttons: price, level, counters, leaderboards, decorations.</summary>
[Collection(GameCollection.Name)]
public class ShopTests
{
    /// <summary>
    /// At most one of the five prestige flags is set: prestige 3 sets updateGame_3 alone, and 0
    /// sets none. The balance is written after launch, so loading cannot replace it, and half a
    /// second then runs so that the rows and the panel catch up.
    /// </summary>
    private static TestHost ShopOpen(float balance, int prestige = 0)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        (s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5) = (prestige == 1, prestige == 2, prestige == 3, prestige == 4, prestige == 5);
        Score.score = balance;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        return host;
    }

    private static string Label(TestHost host, string name) => host.Scene.Require(name).GetRequired<Platform.Text>().text;

    [Fact]
    public void Buying_gear_takes_its_price_adds_a_unit_raises_the_price_and_shows_its_decoration()
    {
        var host = ShopOpen(250f);
        host.Click("shopBttn0");
        var item = host.Score.shopItems[0];
        // 100 × 1.15 in single precision is 115.
        Assert.Equal((150f, 1, 1, 115f), (Score.score, item.bonusCounter, item.levelOfItem, item.cost));
        Assert.Equal(1, Score.valueOfSnaryazheniyaScore);
        // The last score sent is the one this purchase caused; earlier entries of the list do not
        // matter here.
        Assert.Equal(("leaderboard_improvements_purchased", 1L), host.Games.Scores[^1]);
        Assert.Equal("115.00", Label(host, "shopItemsText0"));
        Assert.Equal("1", Label(host, "shopItemsLevel0"));
        Assert.True(host.Active("globus"));
        Assert.True(host.Active("polka_1"));
        Assert.Equal((10, 2, 1, 1, 1), (Score.channel_views_int, Score.channel_likes_int, Score.channel_followers_int, Score.channel_comments_int, Score.channel_reposts_int));
    }

    [Fact]
    public void Buying_an_upgrade_raises_the_tap_and_counts_on_its_own_board()
    {
        // The upgrade costs 200, so 1000 leaves 800, and it adds 2 to a tap worth 1, giving 3. Its
        // row is on the second tab, so that tab has to be opened before the row can be clicked.
        var host = ShopOpen(1000f);
        host.Click("upgradesButton");
        host.Click("shopBttn25");
        Assert.Equal(800f, Score.score);
        Assert.Equal(3f, Score.scoreIncrease);
        Assert.Equal(1, Score.valueOfUlucheniyaScore);
        Assert.Equal(("leaderboard_equipment_purchased", 1L), host.Games.Scores[^1]);
        Assert.Equal("Upgrades make every tap worth more.", host.Score.opisShopUpgradesAndEquip.text);
        Assert.True(host.Active("wifi_royter"));
        Assert.Equal((false, true), (host.Active("shopEquip"), host.Active("shopUpgrades")));
        host.Click("equipButton");
        Assert.Equal((true, false), (host.Active("shopEquip"), host.Active("shopUpgrades")));
        Assert.Equal(("activeImage", "greyImage"), (host.Score.equipButton.sprite, host.Score.upgradesButton.sprite));
        Assert.Equal("Gear earns coins every second, even while you are away.", host.Score.opisShopUpgradesAndEquip.text);
    }

    // No entry of the list is a bonus one; this one is made so: 50 a unit of entry 0, doubling it for 3 s.
    [Theory]
    [InlineData(0, 1000f, 1000f, "0.00")]
    [InlineData(3, 1000f, 850f, "150.00")]
    [InlineData(3, 150f, 0f, "150.00")]
    [InlineData(3, 40f, 40f, "150.00")]
    public void A_bonus_entry_costs_its_price_for_each_unit_of_its_target_and_boosts_it_for_its_time(int units, float balance, float after, string label)
    {
        // The price is 50 for each unit owned: three units make 150, which a balance of 1000 or of
        // exactly 150 covers and 40 does not. With no units the price is 0, yet nothing is boosted
        // and the log says so.
        var host = ShopOpen(balance);
        var s = host.Score;
        var bonus = s.shopItems[1];
        (bonus.itsBonus, bonus.itemIndex, bonus.itemMultiplier, bonus.timeOfBonus, bonus.cost) = (true, 0, 2f, 3f, 50f);
        // Written directly, so the target has units without a purchase having changed the balance
        // or the price.
        s.shopItems[0].bonusCounter = units;
        s.BuyBttn(1);
        Assert.Equal((after, 0), (Score.score, bonus.levelOfItem));
        Assert.Equal(label, Label(host, "shopItemsText1"));
        // A fallen balance is the sign that the purchase went through. It also holds for the row
        // without units, where the price is 0 and nothing is taken.
        var boosted = after < balance;
        Assert.Equal(boosted ? 4f : 2f, s.shopItems[0].bonusPerSec);
        if (units == 0) Assert.Contains("INFO Нечего улучшать то!", host.Log.Lines);
        if (!boosted) return;
        // 2.5 seconds is inside the 3 second boost; the further 0.6 makes 3.1, just past its end,
        // when the income must drop from 4 back to 2.
        host.RunSeconds(2.5f);
        Assert.Equal(4f, s.shopItems[0].bonusPerSec);
        host.RunSeconds(0.6f);
        Assert.Equal(2f, s.shopItems[0].bonusPerSec);
    }

    [Fact]
    public void A_price_the_balance_does_not_cover_buys_nothing_and_its_button_reads_as_unavailable()
    {
        var host = ShopOpen(99f);
        Assert.False(host.Score.shopBttns[0].interactable);
        // Called directly, past the disabled button, so the method's own check of the balance is
        // what refuses the purchase.
        host.Score.BuyBttn(0);
        Assert.Equal((99f, 0), (Score.score, host.Score.shopItems[0].levelOfItem));
        Assert.Contains(host.Log.Lines, l => l == "INFO Не хватает денег!");
        Score.score = 100f;
        // The button's state follows the balance on the next frame, not at the moment the balance
        // is written. A balance equal to the price is enough.
        host.RunFrames(1);
        Assert.True(host.Score.shopBttns[0].interactable);
    }

    // Entry 7 gains 171, 34, 8, 4, 2 and upgrade 38 gains 2530, 506, 126, 63, 31: no two counters alike.
    [Theory]
    [InlineData(0, 0, 10, 2, 1, 1, 1)]
    [InlineData(2, 0, 30, 6, 3, 3, 3)]
    [InlineData(5, 0, 60, 12, 6, 6, 6)]
    [InlineData(0, 7, 171, 34, 8, 4, 2)]
    [InlineData(2, 7, 513, 102, 24, 12, 6)]
    [InlineData(5, 7, 1026, 204, 48, 24, 12)]
    [InlineData(1, 38, 5060, 1012, 252, 126, 62)]
    [InlineData(3, 38, 10120, 2024, 504, 252, 124)]
    public void After_prestige_a_purchase_grows_the_channel_by_the_level_plus_one(int prestige, int entry, int views, int likes, int followers, int comments, int reposts)
    {
        // The balance covers every entry, so only the prestige level decides the gains. At level
        // 2, entry 0 gives 10 × (2 + 1) = 30 views; at level 3, entry 38 gives 2530 × 4 = 10120.
        var host = ShopOpen(1e30f, prestige);
        host.Score.BuyBttn(entry);
        Assert.Equal((views, likes, followers, comments, reposts),
            (Score.channel_views_int, Score.channel_likes_int, Score.channel_followers_int, Score.channel_comments_int, Score.channel_reposts_int));
    }

    // Gear grows by 1.15 and adds a unit; upgrades grow by 1.22 (the dearest by 1.01) and raise the tap.
    // Prices by hand in single precision: 1.8e22 × 1.15 = 2.07e22, 1e23 × 1.01 = 1.0099999505762294e23.
    [Theory]
    [InlineData(0, 115f, "115.00", 1, 1f, "leaderboard_improvements_purchased")]
    [InlineData(24, 2.07e22f, "20.70Sx", 1, 1f, "leaderboard_improvements_purchased")]
    [InlineData(25, 244f, "244.00", 0, 3f, "leaderboard_equipment_purchased")]
    [InlineData(42, 1.037e22f, "10.37Sx", 0, 4.4e17f, "leaderboard_equipment_purchased")]
    [InlineData(43, 1.0099999505762294e23f, "101.00Sx", 0, 4.9e18f, "leaderboard_equipment_purchased")]
    public void Each_kind_of_entry_grows_its_own_price_and_pays_in_its_own_way(int entry, float price, string label, int units, float tap, string board)
    {
        var host = ShopOpen(1e30f);
        // Entry 25 goes from 200 to 200 × 1.22 = 244, and the tap from 1 to 3. For the dear
        // upgrades the starting 1 is lost in single precision, so the tap equals the amount added,
        // such as 4.4e17.
        host.Score.BuyBttn(entry);
        var item = host.Score.shopItems[entry];
        Assert.Equal((price, 1, units, tap), (item.cost, item.levelOfItem, item.bonusCounter, Score.scoreIncrease));
        Assert.Equal(label, Label(host, "shopItemsText" + entry));
        Assert.Equal("1", Label(host, "shopItemsLevel" + entry));
        // Only gear adds a unit, so the expected unit count also tells which of the two purchase
        // counters must have moved.
        var gear = units == 1 ? 1 : 0;
        Assert.Equal((gear, 1 - gear), (Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore));
        Assert.Equal((board, 1L), host.Games.Scores[^1]);
        // A second purchase pays the grown price.
        Score.score = price;
        // The balance is exactly the price, so it must end at 0. A price that differed even
        // slightly from the expected one would leave a remainder or refuse the purchase.
        host.Score.BuyBttn(entry);
        Assert.Equal((0f, 2), (Score.score, item.levelOfItem));
    }

    [Fact]
    public void The_fifth_purchase_of_a_group_announces_its_achievement_once()
    {
        var host = ShopOpen(1e6f);
        // Six of each, one more than the count that announces, so a repeated notice would show up
        // as an extra element. The balance covers all twelve.
        for (var i = 0; i < 6; i++) host.Score.BuyBttn(0);
        for (var i = 0; i < 6; i++) host.Score.BuyBttn(25);
        var notices = host.Analytics.Sdk.Where(e => e.name == "achievement").Select(e => (string)e.parameters[0].value).ToList();
        // The names cross over: gear purchases report 5_uluch and upgrade purchases 5_oborud,
        // while the platform identifiers say gear and upgrades.
        Assert.Equal(["5_uluch", "5_oborud"], notices);
        Assert.Equal(2, host.Score.red_circle_kolvo);
        Assert.Contains(("achievement_5_gear", 100.0), host.Games.Progress);
    }

    // The counts before the purchase; a notice fires on the purchase of its own kind that reaches its count, unless claimed.
    [Theory]
    [InlineData(0, 4, 0, false, "5_uluch", "achievement_5_gear")]
    [InlineData(0, 19, 0, false, "20_uluch", "achievement_20_gear")]
    [InlineData(0, 49, 0, false, "50_uluch", "achievement_50_gear")]
    [InlineData(0, 99, 0, false, "100_uluch", "achievement_100_gear")]
    [InlineData(25, 0, 4, false, "5_oborud", "achievement_5_upgrades")]
    [InlineData(25, 0, 19, false, "20_oborud", "achievement_20_upgrades")]
    [InlineData(25, 0, 49, false, "50_oborud", "achievement_50_upgrades")]
    [InlineData(25, 0, 99, false, "100_oborud", "achievement_100_upgrades")]
    [InlineData(0, 5, 0, false, null, null)]
    [InlineData(0, 3, 0, false, null, null)]
    [InlineData(25, 5, 0, false, null, null)]
    [InlineData(0, 0, 5, false, null, null)]
    [InlineData(25, 0, 20, false, null, null)]
    [InlineData(0, 4, 0, true, null, null)]
    [InlineData(25, 0, 99, true, null, null)]
    public void A_purchase_count_is_announced_by_the_purchase_of_its_own_kind_that_reaches_it(int entry, int gearBefore, int upgradesBefore, bool claimed, string? notice, string? identifier)
    {
        // The counts are set just below, at or away from a threshold. From 4 gear, a gear purchase
        // makes 5 and announces it; with 5 gear already there, buying an upgrade makes 1 upgrade
        // and must stay silent.
        var host = ShopOpen(1e6f);
        (Score.valueOfSnaryazheniyaScore, Score.valueOfUlucheniyaScore) = (gearBefore, upgradesBefore);
        // False marks an achievement as claimed. The two flags serve the two claimed rows, five
        // gear and a hundred upgrades.
        if (claimed) (host.Score.isAchievement8, host.Score.isAchievement15) = (false, false);
        host.Score.BuyBttn(entry);
        var notices = host.Analytics.Sdk.Where(e => e.name == "achievement").Select(e => (string)e.parameters[0].value);
        Assert.Equal(notice == null ? [] : [notice], notices);
        Assert.Equal(notice == null ? 0 : 1, host.Score.red_circle_kolvo);
        Assert.Equal(identifier == null ? [] : [(identifier, 100.0)], host.Games.Progress);
    }

    [Theory]
    [InlineData(0, 0, "all_uluch", "achievement_all_gear")]
    [InlineData(24, 0, "all_uluch", "achievement_all_gear")]
    [InlineData(25, 25, "all_oborud", "achievement_all_upgrades")]
    [InlineData(49, 25, "all_oborud", "achievement_all_upgrades")]
    public void Buying_the_last_missing_entry_of_a_group_completes_that_collection_once(int last, int first, string notice, string identifier)
    {
        var host = ShopOpen(1e30f);
        // Levels are written directly and the purchase counters stay untouched. The two purchases
        // below therefore bring a counter only to 2, short of the 5 that would add a notice of its
        // own. The second purchase checks that the completed collection is not announced again.
        for (var i = first; i < first + 25; i++) host.Score.shopItems[i].levelOfItem = i == last ? 0 : 1;
        host.Score.BuyBttn(last);
        host.Score.BuyBttn(last);
        Assert.Equal((first == 0, first == 25), (host.Score.allSnaryazheniya, host.Score.allUlucsheniya));
        var notices = host.Analytics.Sdk.Where(e => e.name == "achievement").Select(e => (string)e.parameters[0].value);
        Assert.Equal([notice], notices);
        Assert.Equal([(identifier, 100.0)], host.Games.Progress);
    }

    [Fact]
    public void Each_row_tells_what_one_more_purchase_adds_at_the_current_multipliers()
    {
        // A zero balance shows that the row's gain does not depend on whether the entry can be
        // afforded.
        var host = ShopOpen(0f, prestige: 3);
        host.RunFrames(1);
        // Entry 0 pays 2 a second: × 2.5 × 1 × 2; entry 25 adds 2 a tap, the same way.
        Assert.Equal("+10.00", Label(host, "shopItemsOpis0"));
        Assert.Equal("+10.00", Label(host, "shopItemsOpis25"));
        Assert.True(host.Active("littleObnuleniyeOnBtn_4"));
        Assert.False(host.Scene.Require("littleObnuleniyeOnBtn_1").activeSelf);
    }

    [Fact]
    public void An_infinite_balance_or_price_breaks_neither_the_shop_nor_the_save()
    {
        var host = ShopOpen(float.PositiveInfinity);
        host.Score.BuyBttn(0);
        // Infinity less 100 is still infinity, so the purchase counts but the balance stays.
        Assert.Equal(float.PositiveInfinity, Score.score);
        Assert.Equal(1, host.Score.shopItems[0].levelOfItem);
        host.Score.shopItems[49].cost = float.PositiveInfinity;
        host.Score.BuyBttn(49);
        // Infinity less infinity is NaN, which would spoil the balance for good, so an infinite
        // price has to be refused even by an infinite balance.
        Assert.Equal(0, host.Score.shopItems[49].levelOfItem);
        Assert.Equal(float.PositiveInfinity, Score.score);
        // The price was changed by hand without a purchase, so the labels must be refreshed before
        // they are read.
        host.Score.updateCosts();
        Assert.Equal("∞", Label(host, "shopItemsText49"));
        // Pausing and then launching the same host takes the infinite balance through the save and
        // back.
        host.Pause();
        host.Launch();
        host.RunFrames(1);
        Assert.Equal(float.PositiveInfinity, Score.score);
        Assert.Equal("∞", host.Score.scoreText.text);
    }

    [Fact]
    public void The_list_scrolls_with_a_drag_and_a_drag_presses_no_row_button()
    {
        // The balance would cover entry 2, so a level of 0 after the release shows that the drag
        // cancelled the press, not that money was short.
        var host = ShopOpen(1e6f);
        var list = host.Scene.Require("shopEquip").GetRequired<Platform.ScrollRect>();
        var start = Platform.TreeWalker.ScreenCenter(host.Scene.Require("shopBttn2"));
        host.Engine.Frame(TestHost.FrameTime, new Platform.InputFrame { Pointer = start, PointerDown = true, PointerHeld = true });
        // Ten steps of 60 move the pointer 600 in all, and the release comes at that same last
        // point, so the content must have moved by at least 600.
        for (var i = 1; i <= 10; i++)
            host.Engine.Frame(TestHost.FrameTime, new Platform.InputFrame { Pointer = start - new System.Numerics.Vector2(0, 60 * i), PointerHeld = true });
        host.Engine.Frame(TestHost.FrameTime, new Platform.InputFrame { Pointer = start - new System.Numerics.Vector2(0, 600), PointerUp = true });
        Assert.Equal(0, host.Score.shopItems[2].levelOfItem);
        Assert.True(list.ContentPosition.Y >= 600f);
        host.RunSeconds(2f);
        // Strictly more than 600 with no pointer down: the list coasts on after the release, but
        // must stop within its range.
        Assert.True(list.ContentPosition.Y > 600f);
        Assert.True(list.ContentPosition.Y <= list.Range.Y);
        // The wheel goes back to the top, and no further.
        host.Engine.Frame(TestHost.FrameTime, new Platform.InputFrame { Pointer = start, Wheel = 100 });
        Assert.Equal(0f, list.ContentPosition.Y);
    }
}
