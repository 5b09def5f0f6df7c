using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The bonus message's amounts and its three ways out.</summary>
[Collection(GameCollection.Name)]
public class BonusTests
{
    [Fact]
    public void At_twenty_a_second_the_message_promises_and_collecting_pays_five_thousand()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        // Ten a second at level 0 with an ordinary character is doubled: twenty a second.
        s.shopItems[0].bonusPerSec = 10f;
        s.shopItems[0].bonusCounter = 1;
        host.RunFrames(2);
        Assert.Equal(20f, Score.bnsprSec);
        host.Click("showAdsButton");
        Assert.Contains("5.00K", s.getBonusMainText.text);
        var before = Score.score;
        host.Score.getBonusAds();
        Assert.Equal(before + 5000f, Score.score, 1f);
        Assert.Equal(1, Score.reklamaDopCoinsInt);
    }

    [Fact]
    public void The_plain_ok_closes_the_message_and_pays_nothing()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("showAdsButton");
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
