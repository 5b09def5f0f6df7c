/*
 * Checks what the game shows and holds after it starts: first launch, later launches, a scene
 * reload and a resume. Each test builds its own TestHost and drives it through these steps, most
 * often past the first run, then a pause, then a new start. The order matters, because the pause
 * writes the save the next start reads, and moving the host's clock after it is what counts as
 * time away. Results are read partly from the static members of Score and TimerReklama, which
 * outlive a host, so the class belongs to the collection that never runs in parallel.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public class StartupTests
{
    [Fact]
    public void A_first_launch_starts_from_defaults_with_the_tutorial_and_the_character_panel()
    {
        var host = new TestHost().Launch();
        Assert.Equal(0f, Score.score);
        Assert.Equal(1f, Score.scoreIncrease);
        Assert.Equal(1, Score.rateUsEnter);
        Assert.Equal("12/23/2026", Score.firstOpenText);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.True(host.Active("choicePersonazhPanel"));
        Assert.True(host.Active("greyBackground"));
        Assert.False(host.Score.mainGroup.interactable);
        Assert.False(host.Active("returnBonusPanel"));
        Assert.False(host.Score.persCat.activeSelf);
        Assert.False(host.Score.persDoubleText.activeSelf);
        Assert.True(host.Active("changePersAnyTime"));
        // Language first, the start counted, then the first-start prestige and music rows, each engine event before its SDK twin.
        Assert.Equal(["engine:Language In Game", "sdk:language", "engine:Number Of Enter", "sdk:number_of_enter", "engine:Prestige Level", "sdk:prestige", "engine:Music On Off", "sdk:music"], host.Analytics.Sent);
        // Engine and Sdk each hold only their own events, so the prestige row is index 2 in both,
        // though it sits at 4 and 5 in the merged Sent list. The engine gets a number and the SDK
        // a string.
        Assert.Equal(0, host.Analytics.Engine[2].values[0].Value);
        Assert.Equal("0", host.Analytics.Sdk[2].parameters[0].value);
    }

    [Fact]
    public void A_later_launch_restores_the_game_and_shows_the_time_away()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].bonusCounter = 1;
        host.Score.shopItems[0].levelOfItem = 1;
        host.Pause();
        // The hour must pass between the pause and the launch to be counted as time away.
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Launch();
        Assert.False(host.Active("firstStartTutorialPanel"));
        Assert.False(host.Active("choicePersonazhPanel"));
        Assert.True(host.Active("returnBonusPanel"));
        // The return bonus uses another backdrop and blocks another group than the first-start
        // panels, which use greyBackground and mainGroup.
        Assert.True(host.Active("greyBckBIG"));
        Assert.False(host.Score.BIGGroup.interactable);
        Assert.True(host.Active("globus"));
        Assert.True(host.Active("polka_1"));
        Assert.Equal(2, Score.rateUsEnter);
    }

    [Fact]
    public void The_fifth_start_opens_rate_us_by_itself_only_with_network()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // The run past the first launch counted as start 1, so three more make 4, one short of the
        // prompt.
        for (var i = 0; i < 3; i++)
        {
            host.Pause();
            host.Launch();
        }
        Assert.Equal(4, Score.rateUsEnter);
        Assert.False(host.Active("rateUsPan"));

        // Without network the fifth start is still counted, but the panel stays shut.
        host.Network.IsReachable = false;
        host.Pause();
        host.Launch();
        Assert.Equal(5, Score.rateUsEnter);
        Assert.False(host.Active("rateUsPan"));

        host.Network.IsReachable = true;
        host.Pause();
        host.ReloadScene();
        Assert.True(host.Active("rateUsPan"));
        Assert.Contains(host.Analytics.Sdk, e => e.name == "rate_panel" && (string)e.parameters[0].value == "samostoyatelno");
    }

    // Entry 2 starts at 2000 and grows by 1.15: 1.15f is 1.14999998, cubed 1.5208749 as a float, and
    // 2000 × that is 3041.7498, whose nearest float is 3041.74976 (not the 3041.75 of exact arithmetic).
    [Theory]
    [InlineData(3, 3041.74976f)]
    [InlineData(0, 2000f)]
    public void A_saved_level_rebuilds_the_price_in_single_precision(int level, float price)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Only the level is set, never the cost, so the expected price has to be worked out from
        // the level at launch. Level 0 must give the plain base price.
        host.Score.shopItems[2].levelOfItem = level;
        host.Pause();
        host.Launch();
        Assert.Equal(price, host.Score.shopItems[2].cost);
    }

    [Fact]
    public void The_tap_base_is_one_plus_the_bought_tap_increments_after_a_restart()
    {
        // Entry 25 adds 2 to the tap per purchase: two purchases make 1 + 2 × 2.
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[25].levelOfItem = 2;
        host.Pause();
        host.Launch();
        Assert.Equal(5f, Score.scoreIncrease);
    }

    [Fact]
    public void A_large_tap_value_bought_in_any_order_is_the_same_after_a_restart()
    {
        // The four largest upgrades bought turn about: single precision rounds the sum one way purchase by
        // purchase, another way added up in list order, and a third way added up from the end.
        var host = new TestHost().LaunchPastFirstRun();
        // Large enough to pay for all 48 purchases, yet below the float limit of about 3.4e38.
        Score.score = 1e36f;
        for (var round = 0; round < 12; round++)
            foreach (var entry in new[] { 46, 47, 48, 49 })
                host.Score.BuyBttn(entry);
        var played = Score.scoreIncrease;
        // Guards the comparison below: if the purchases were refused, the tap value would stay
        // small and match after the restart without proving anything.
        Assert.True(played > 1e26f, $"tap value {played}");
        var shown = host.Score.TapValue;

        host.Pause();
        host.Launch();
        Assert.Equal(played, Score.scoreIncrease);
        Assert.Equal(shown, host.Score.TapValue);
    }

    [Theory]
    [InlineData(40f, 15, true, 25f)]
    [InlineData(40f, 60, false, 0f)]
    public void A_running_bonus_cooldown_continues_minus_the_time_away(float left, int awaySeconds, bool stillCooling, float remaining)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        // Set after the pause, so the reload has to go on from the static value still in memory:
        // 40 − 15 leaves 25, while 40 − 60 is below zero and ends the cooldown.
        TimerReklama.currentTime = left;
        host.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        host.ReloadScene();
        Assert.Equal(stillCooling, host.Active("timerReklamaNumbers"));
        Assert.Equal(!stillCooling, host.Score.showAdsButton.GetRequired<Platform.Button>().interactable);
        // Compared to three decimals. The finished case skips this, so its remaining value of 0 is
        // not checked.
        if (stillCooling) Assert.Equal(remaining, TimerReklama.currentTime, 3);
    }

    [Fact]
    public void Two_pauses_in_the_same_second_then_forty_seconds_away_take_the_forty_off_the_cooldown()
    {
        var host = new TestHost().LaunchPastFirstRun();
        TimerReklama.currentTime = 58f;
        host.Pause();
        // No clock time has passed here, so this resume must take nothing off the 58; only the
        // later forty seconds count, leaving 18.
        host.Resume();
        host.Pause();
        host.Clock.Advance(TimeSpan.FromSeconds(40));
        host.Resume();
        Assert.Equal(18f, TimerReklama.currentTime, 3);
        Assert.True(host.Active("timerReklamaNumbers"));
    }

    [Fact]
    public void After_a_cold_launch_the_bonus_button_is_free()
    {
        var host = new TestHost().LaunchPastFirstRun();
        TimerReklama.currentTime = 40;
        host.Pause();
        // The clock is not moved, so the zero comes from the cold launch itself and not from time
        // away. A scene reload, by contrast, keeps the cooldown running.
        host.Launch();
        Assert.Equal(0f, TimerReklama.currentTime);
        Assert.True(host.Score.showAdsButton.GetRequired<Platform.Button>().interactable);
        Assert.False(host.Active("timerReklamaNumbers"));
    }

    [Fact]
    public void Pausing_with_the_exit_question_open_saves_and_closes_it()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.RunSeconds(0.5f);
        host.Back();
        Assert.True(host.Active("exitPanel"));
        // Removes the save already stored, so finding the key again proves that this pause wrote
        // it.
        host.Prefs.Values.Remove("SV");
        host.Pause();
        Assert.True(host.Prefs.HasKey("SV"));
        host.Resume();
        // The panel is checked only after some frames have run, so closing it may take up to 0.3
        // seconds after the resume.
        host.RunSeconds(0.3f);
        Assert.False(host.Active("exitPanel"));
    }
}
