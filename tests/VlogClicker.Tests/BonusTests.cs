using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The bonus message's amounts and its three ways out.</summary>
[Collection(GameCollection.Name)]
public class BonusTests
{
    // Ten a second at level 0 with an ordinary character is doubled: twenty a second, and 250 s of it.
    [Theory]
    [InlineData(10f, 20f, "5.00K", 5000f)]
    [InlineData(0f, 0f, "You got 250 coins!", 250f)]
    public void The_message_promises_250_seconds_of_income_or_250_coins_without_income_and_collecting_pays_it(float perSecond, float shown, string promise, float paid)
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        // Clears the other items so that the first is the one source of income: 10 × 1 doubled is
        // 20 a second, and 20 × 250 = 5000, shown as 5.00K. With 0 a second the flat 250 applies.
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        s.shopItems[0].bonusPerSec = perSecond;
        s.shopItems[0].bonusCounter = 1;
        host.RunFrames(2);
        Assert.Equal(shown, Score.bnsprSec);
        host.Click("showAdsButton");
        Assert.Contains(promise, s.getBonusMainText.text);
        var before = Score.score;
        host.Score.getBonusAds();
        Assert.Equal(before + paid, Score.score, 1f);
        Assert.Equal(1, Score.reklamaDopCoinsInt);
    }

    [Fact]
    public void The_plain_ok_closes_the_message_and_pays_nothing()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("showAdsButton");
        // Shows the plain OK in place of the paying button, the state this test is about.
        host.Score.getBonusBtn.SetActive(false);
        host.Score.justOkButton.SetActive(true);
        host.RunSeconds(0.4f);
        var before = Score.score;
        host.Click("justOkButton");
        host.RunSeconds(0.3f);
        Assert.Equal(before, Score.score);
        Assert.False(host.Active("getBonusAdsPan"));
        Assert.True(host.Score.mainGroup.interactable);
        Assert.Equal(0, Score.reklamaDopCoinsInt);
    }

    /// <summary>A player whose one unit earns 10 a second while away (20 a tick), coming back after the given time; the tick is then stopped, so only payouts move the balance.</summary>
    private static TestHost BackAfter(TimeSpan away)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].bonusCounter = 1;
        AwayFor(host, away);
        return host;
    }

    private static void AwayFor(TestHost host, TimeSpan away)
    {
        host.Score.shopItems[0].bonusPerSec = 10f;
        host.Pause();
        host.Clock.Advance(away);
        host.Resume();
        host.Score.shopItems[0].bonusPerSec = 0f;
    }

    // Ten hours at 10 a second pay 24,000, ten seconds 6.67: the player doubles the first or leaves it on its card, minimises for ten seconds, and answers what comes back.
    [Theory]
    [InlineData(true, "returnOkButton", 48006.67f, 1)]
    [InlineData(true, "returnUdvoitButton", 48013.33f, 2)]
    [InlineData(false, "returnOkButton", 24006.67f, 0)]
    [InlineData(false, "returnUdvoitButton", 48013.33f, 1)]
    public void An_away_amount_not_yet_collected_outlives_a_short_pause_and_what_was_shown_is_paid(bool doubledFirst, string then, float paid, int doublings)
    {
        var host = BackAfter(TimeSpan.FromHours(10));
        Assert.EndsWith("24.00K", host.Score.returnBonusText.text, StringComparison.Ordinal);
        var before = Score.score;
        if (doubledFirst)
        {
            host.Click("returnUdvoitButton");
            host.RunSeconds(0.5f);
            Assert.True(host.Active("udvoitOkButton"));
        }

        AwayFor(host, TimeSpan.FromSeconds(10));
        host.RunSeconds(0.5f);
        // A card left open tells of both absences and pays both.
        Assert.Equal(doubledFirst ? "You were away for 0 d 0 h 0 min. Your channel earned 6.67" : "You were away for 0 d 10 h 0 min. Your channel earned 24.01K",
            host.Score.returnBonusText.text);
        host.Click(then);
        host.RunSeconds(0.5f);
        if (host.Active("udvoitOkButton")) host.Click("udvoitOkButton");
        host.RunSeconds(0.5f);

        Assert.Equal(before + paid, Score.score, 0.01f);
        Assert.Equal(doublings, Score.reklamaUdvoitInt);
        Assert.False(host.Active("getBonusAdsPan"));
        Assert.False(host.Active("returnBonusPanel"));
    }

    /// <summary>Ten minutes away pay 400 (800 doubled); without income the bonus pays 250.</summary>
    [Theory]
    [InlineData("bonus", "getBonusBtn,getBonusBtn", 250f)]
    [InlineData("bonus", "back,getBonusBtn", 250f)]
    [InlineData("away", "returnOkButton,returnOkButton", 400f)]
    [InlineData("away", "back,returnOkButton", 400f)]
    [InlineData("away", "returnOkButton,returnUdvoitButton", 400f)]
    [InlineData("away", "returnUdvoitButton,returnOkButton,wait,udvoitOkButton", 800f)]
    [InlineData("away", "returnUdvoitButton,returnUdvoitButton,wait,udvoitOkButton,udvoitOkButton", 800f)]
    [InlineData("away", "returnUdvoitButton,wait,back,udvoitOkButton", 800f)]
    public void Each_opening_of_a_card_pays_once_whatever_is_pressed_and_however_fast(string card, string presses, float paid)
    {
        var host = card == "bonus" ? new TestHost().LaunchPastFirstRun() : BackAfter(TimeSpan.FromMinutes(10));
        if (card == "bonus")
        {
            host.Click("showAdsButton");
            host.RunSeconds(0.5f);
        }
        var before = Score.score;
        // Each press comes within the 0.2 s hide of the one before; "wait" lets the doubled message open.
        foreach (var press in presses.Split(','))
        {
            if (press == "wait") host.RunSeconds(0.3f);
            else if (press == "back") host.Back();
            else host.Click(press);
        }
        host.RunSeconds(0.6f);

        Assert.Equal(before + paid, Score.score);
        Assert.Equal(card == "bonus" ? 1 : 0, Score.reklamaDopCoinsInt);
        Assert.Equal(paid == 800f ? 1 : 0, Score.reklamaUdvoitInt);
        Assert.False(host.Active("getBonusAdsPan"));
        Assert.False(host.Active("returnBonusPanel"));
    }

    [Fact]
    public void An_away_card_that_opens_again_while_the_answered_one_is_closing_stays_until_it_is_paid()
    {
        var host = BackAfter(TimeSpan.FromMinutes(10));
        var before = Score.score;
        host.Click("returnOkButton");
        // The machine sleeps ten minutes within the card's 0.2 s hide: the frame after it greets the new absence.
        host.Score.shopItems[0].bonusPerSec = 10f;
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        host.Engine.Frame(600f, new Platform.InputFrame());
        host.Score.shopItems[0].bonusPerSec = 0f;
        host.RunSeconds(0.5f);

        Assert.True(host.Active("returnBonusPanel"));
        Assert.False(host.Score.BIGGroup.interactable);
        host.Click("returnOkButton");
        host.RunSeconds(0.5f);
        Assert.Equal(before + 800f, Score.score);
        Assert.False(host.Active("returnBonusPanel"));
    }

    [Fact]
    public void A_bonus_still_on_its_card_when_a_doubling_takes_the_card_over_is_paid_with_the_doubling()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.shopItems[0].bonusCounter = 1;
        host.Score.shopItems[0].bonusPerSec = 0f;
        host.Click("showAdsButton");
        host.RunSeconds(0.5f);
        var before = Score.score;
        // Minimised with the bonus uncollected; back after ten minutes, the player doubles the 400.
        AwayFor(host, TimeSpan.FromMinutes(10));
        host.Click("returnUdvoitButton");
        host.RunSeconds(0.5f);
        Assert.False(host.Active("getBonusBtn"));
        host.Click("udvoitOkButton");
        host.RunSeconds(0.5f);

        Assert.Equal(before + 800f + 250f, Score.score);
        Assert.Equal((1, 1), (Score.reklamaDopCoinsInt, Score.reklamaUdvoitInt));
        Assert.False(host.Active("getBonusAdsPan"));
    }
}
