/*
 * Pins down what owned units earn, in the one-second tick, on the income display and for time
 * spent away. WithUnits launches a host in which a single shop entry earns, at a chosen prestige
 * level and character; NextTick then measures one payment, while the absence tests move the host's
 * clock between Pause and Resume and read the bonus and its panel. The balance and the character
 * are static, so these tests share the game collection and do not run beside others in it. Amounts
 * are compared exactly, as the inputs are small round floats.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public class IncomeTests
{
    /// <summary>
    /// Leaves one entry earning, so the expected amount can be worked out by hand. At most one
    /// prestige flag is set, and prestige 0 clears all five.
    /// </summary>
    private static TestHost WithUnits(int entry, float perSecond, int units, int prestige = 0, int character = 1)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        s.shopItems[entry].bonusPerSec = perSecond;
        s.shopItems[entry].bonusCounter = units;
        (s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5) = (prestige == 1, prestige == 2, prestige == 3, prestige == 4, prestige == 5);
        choicePersonazh.ChoicePresonazh = character;
        return host;
    }

    /// <summary>What the next payment of the one-second tick adds.</summary>
    private static float NextTick(TestHost host)
    {
        // Steps frame by frame until the balance moves and returns the difference. If nothing is
        // paid within 80 frames the result is 0, so a missing tick fails the comparison instead of
        // hanging the test.
        var before = Score.score;
        for (var i = 0; i < 80 && Score.score == before; i++) host.RunFrames(1);
        return Score.score - before;
    }

    /// <summary>
    /// The payment is rate × units × level factor × character factor × 2, with a level factor of 1
    /// + 0.5 × level. For the third row that is 4 × 1 × 3.5 × 2 × 2 = 56.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 0, 1, 20f, "20.00")]   // 10 a second at level 0, ordinary character: doubled
    [InlineData(10f, 3, 1, 8, 90f, "90.00")]   // three units at level 1 (1.5)
    [InlineData(4f, 1, 5, 14, 56f, "56.00")]   // level 5 (3.5), an alien woman (2)
    [InlineData(4f, 1, 2, 11, 32f, "32.00")]   // level 2, a cat woman
    [InlineData(10f, 1, 4, 1, 60f, "60.00")]   // level 4 (3)
    [InlineData(700f, 2, 0, 1, 2800f, "2.80K")]
    [InlineData(4f, 1, 3, 1, 20f, "20.00")]    // level 3 (2.5)
    // Each character at level 0: the cat, dog, fish and alien, men (4 to 7) and women (11 to 14), earn double.
    [InlineData(10f, 1, 0, 0, 20f, "20.00")]
    [InlineData(10f, 1, 0, 3, 20f, "20.00")]
    [InlineData(10f, 1, 0, 4, 40f, "40.00")]
    [InlineData(10f, 1, 0, 5, 40f, "40.00")]
    [InlineData(10f, 1, 0, 6, 40f, "40.00")]
    [InlineData(10f, 1, 0, 7, 40f, "40.00")]
    [InlineData(10f, 1, 0, 8, 20f, "20.00")]
    [InlineData(10f, 1, 0, 10, 20f, "20.00")]
    [InlineData(10f, 1, 0, 11, 40f, "40.00")]
    [InlineData(10f, 1, 0, 12, 40f, "40.00")]
    [InlineData(10f, 1, 0, 13, 40f, "40.00")]
    [InlineData(10f, 1, 0, 14, 40f, "40.00")]
    [InlineData(10f, 1, 0, 15, 20f, "20.00")]
    public void The_tick_pays_every_unit_with_all_multipliers(float perSecond, int units, int prestige, int character, float perTick, string shown)
    {
        var host = WithUnits(0, perSecond, units, prestige, character);
        Assert.Equal(perTick, NextTick(host));
        Assert.Equal(shown, host.Score.howManyWorkers.text);
    }

    [Fact]
    public void The_income_shown_counts_the_gear_only_while_the_tick_pays_every_entry()
    {
        var host = WithUnits(0, 10f, 1);
        host.Score.shopItems[25].levelOfItem = 2;
        // An upgrade given a per-second figure: the tick pays it, the income shown leaves it out.
        host.Score.shopItems[26].bonusPerSec = 5f;
        // The tick pays (10 + 5) × 2 = 30 while the display stays at 10 × 2 = 20; the level given
        // to entry 25 changes neither.
        host.Score.shopItems[26].bonusCounter = 1;
        host.RunFrames(1);
        Assert.Equal("20.00", host.Score.howManyWorkers.text);
        Assert.Equal(30f, NextTick(host));
    }

    [Fact]
    public void A_level_three_cat_earns_forty_a_second_for_one_unit_of_four()
    {
        // 4 × 2.5 for level 3, × 2 for the cat, × 2 for everyone = 40.
        var host = WithUnits(0, 4f, 1, prestige: 3, character: 4);
        host.RunFrames(1);
        Assert.Equal("40.00", host.Score.howManyWorkers.text);
        Assert.Equal(40f, NextTick(host));
        host.RunFrames(50);
        // A later payment must be the same, so the factors are not multiplied into the stored rate
        // from tick to tick.
        Assert.Equal(40f, NextTick(host));
    }

    [Fact]
    public void With_nothing_owned_the_tick_pays_nothing_and_the_screen_says_so()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Starting from 5 rather than 0 would also reveal a tick that took coins away or reset the
        // balance.
        Score.score = 5;
        host.RunSeconds(3);
        Assert.Equal(5f, Score.score);
        Assert.Equal("0.00", host.Score.howManyWorkers.text);
    }

    [Fact]
    public void An_hour_away_pays_a_thirtieth_of_the_income_and_says_how_long()
    {
        var host = WithUnits(0, 10f, 1);
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        // The income is 10 × 2 = 20 a second, and 20 × 3600 ÷ 30 = 2400.
        Assert.Equal(2400f, host.Score.offlineBonus);
        Assert.Equal(2400f, host.Score.TempOfflineBonus);
        Assert.True(host.Active("returnBonusPanel"));
        Assert.True(host.Active("returnUdvoitButton"));
        Assert.Equal("You were away for 0 d 1 h 0 min. Your channel earned 2.40K", host.Score.returnBonusText.text);
        Assert.Contains(host.Log.Lines, l => l.Contains("Вы отсутствовали: 0 дней, 1 часов, 0 минут, 0 секунд.", StringComparison.Ordinal));

        // The bonus is credited when the panel is confirmed, not on the return. No frame runs in
        // between, so no tick can add to the difference.
        var before = Score.score;
        host.Score.OKReturnBonusPanel();
        Assert.Equal(before + 2400f, Score.score);
    }

    [Fact]
    public void A_machine_that_sleeps_an_hour_is_paid_the_hour_as_a_minimised_window_is()
    {
        var host = WithUnits(0, 10f, 1);
        host.RunFrames(2);
        // The frame loop sees one gap of an hour: the machine slept.
        host.Clock.Advance(TimeSpan.FromHours(1));
        // There is no Pause or Resume here: the absence must be recognised from one frame of 3600
        // seconds, with the clock moved on by the same hour.
        host.Engine.Frame(3600f, new Platform.InputFrame());
        Assert.Equal(2400f, host.Score.offlineBonus);
        Assert.True(host.Active("returnBonusPanel"));
        Assert.Equal("You were away for 0 d 1 h 0 min. Your channel earned 2.40K", host.Score.returnBonusText.text);
    }

    [Fact]
    public void Doubling_the_away_bonus_pays_twice_the_amount_shown()
    {
        var host = WithUnits(0, 10f, 1);
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        // The tick stops paying, so only the doubled amount moves the balance.
        host.Score.shopItems[0].bonusCounter = 0;
        host.RunSeconds(0.5f);
        var before = Score.score;
        host.Click("returnUdvoitButton");
        host.RunSeconds(0.6f);
        Assert.True(host.Active("udvoitOkButton"));
        host.Click("udvoitOkButton");
        // 2 × 2400 = 4800 for the two clicks together, so the plain bonus is not paid on top of
        // the doubled one.
        Assert.Equal(before + 4800f, Score.score);
        Assert.Equal(1, Score.reklamaUdvoitInt);
    }

    // An hour at 10 a second is 2400 at level 0 with an ordinary character; the level and the character multiply it.
    [Theory]
    [InlineData(0, 1, 2400f, "2.40K")]
    [InlineData(1, 13, 7200f, "7.20K")]
    [InlineData(3, 4, 12000f, "12.00K")]
    [InlineData(5, 1, 8400f, "8.40K")]
    [InlineData(5, 7, 16800f, "16.80K")]
    public void The_absence_pays_with_the_level_and_the_character(int prestige, int character, float paid, string shown)
    {
        // An hour is worth 3600 ÷ 30 = 120 seconds of income. At level 5 with character 7 that is
        // 10 × 3.5 × 2 × 2 = 140 a second, so 16800.
        var host = WithUnits(3, 10f, 1, prestige, character);
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        Assert.Equal(paid, host.Score.offlineBonus);
        Assert.EndsWith(shown, host.Score.returnBonusText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Thirty_seconds_away_at_one_a_second_pays_two()
    {
        // 1 × 2 × 30 ÷ 30 = 2, so absences shorter than a minute are paid too.
        var host = WithUnits(5, 1f, 1);
        host.Pause();
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        host.Resume();
        Assert.Equal(2f, host.Score.offlineBonus);
    }

    /// <summary>
    /// With no income there is nothing to double, so the button is hidden and the panel greets the
    /// player instead of naming an amount.
    /// </summary>
    [Fact]
    public void Nothing_owned_shows_the_welcome_text_without_doubling()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(5));
        host.Resume();
        Assert.False(host.Active("returnUdvoitButton"));
        Assert.StartsWith("Welcome back!", host.Score.returnBonusText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_paying_return_after_a_welcome_offers_the_doubling_again()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        // The first return, with nothing owned, hides the button; the second must bring it back,
        // not inherit that state.
        Assert.False(host.Active("returnUdvoitButton"));
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(0.5f);
        host.Score.shopItems[0].bonusCounter = 1;
        // Switched on by hand to stand for a leftover of an earlier doubling, which the next
        // return has to clear.
        host.Score.hlopushkaUdvoit.SetActive(true);
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        // Entry 0 pays 2 a second: 2 × 3600 ÷ 30 × 2.
        Assert.Equal(480f, host.Score.TempOfflineBonus);
        Assert.True(host.Active("returnUdvoitButton"));
        Assert.False(host.Score.hlopushkaUdvoit.activeSelf);
        Assert.StartsWith("You were away for 0 d 1 h 0 min.", host.Score.returnBonusText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_rather_than_taking_coins()
    {
        var host = WithUnits(0, 10f, 3);
        host.Pause();
        // Two days backwards would make the absence negative; the bonus must stop at 0, and
        // confirming the panel must leave the balance alone.
        host.Clock.Advance(TimeSpan.FromDays(-2));
        host.Resume();
        Assert.Equal(0f, host.Score.offlineBonus);
        var before = Score.score;
        host.Score.OKReturnBonusPanel();
        Assert.Equal(before, Score.score);
    }

    [Fact]
    public void During_the_first_run_tutorial_a_resume_shows_no_return_panel()
    {
        // Launched without skipping the first run. A unit is owned and an hour passes, so outside
        // the tutorial this return would open the panel.
        var host = new TestHost().Launch();
        host.Score.shopItems[0].bonusCounter = 1;
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Resume();
        Assert.False(host.Active("returnBonusPanel"));
    }

    [Fact]
    public void A_timed_bonus_doubles_its_target_for_its_time_and_then_restores_it()
    {
        var host = WithUnits(0, 5f, 1);
        var bonus = host.Score.shopItems[1];
        // Entry 1 is the bonus: itemIndex names the entry it acts on and itemMultiplier the
        // factor, so entry 0 goes from 5 to 10.
        bonus.itemIndex = 0;
        bonus.itemMultiplier = 2f;
        // The arguments are the duration in seconds and the index of the bonus entry. The rate
        // must change at once, still hold at 2.5 seconds and be back at 5 by 3.1.
        host.Score.BonusTimer(3f, 1);
        Assert.Equal(10f, host.Score.shopItems[0].bonusPerSec);
        host.RunSeconds(2.5f);
        Assert.Equal(10f, host.Score.shopItems[0].bonusPerSec);
        host.RunSeconds(0.6f);
        Assert.Equal(5f, host.Score.shopItems[0].bonusPerSec);
    }
}
