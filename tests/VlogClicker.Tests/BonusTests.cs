/*
 * Opens the bonus message from its button and follows each outcome through Score. Collecting adds
 * the promised amount to the balance and raises reklamaDopCoinsInt by one, while the plain OK
 * changes neither and gives the screen back its taps.
 */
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
}
