/*
 * Presses the buy button of the first shop row with too little money and checks the three signs of
 * a refusal: the row moves sideways, a sound plays and a line is logged. Each test starts a game
 * past its first run, sets the static balance and sound switch, opens the shop and waits half a
 * second before noting where the row rests. Later positions are compared with that one.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A press the game turns down says so: a buy the balance does not cover shakes its row with a muted thud.</summary>
[Collection(GameCollection.Name)]
public class RefusedPressTests
{
    private const string Thud = "Resources/Music/refused.mp3";

    /// <summary>
    /// The pair brackets the first item's price: a balance of exactly 100 is enough, 99 is not.
    /// </summary>
    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, false)]
    public void A_buy_the_balance_does_not_cover_shakes_its_row_and_thuds_and_one_it_covers_does_neither(float balance, bool refused)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.musicIsOn = true;
        Score.score = balance;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        var row = host.Scene.Require("shopRow0");
        var rest = row.OffsetMin;

        host.Click("shopBttn0");
        var swing = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // The largest sideways distance over the 30 frames is kept, since the row is back at
            // rest by the end and a single look could miss the shake.
            swing = MathF.Max(swing, MathF.Abs(row.OffsetMin.X - rest.X));
        }

        Assert.Equal(refused ? 1 : 0, host.Audio.Played.Count(p => p == Thud));
        Assert.Equal(refused, host.Log.Lines.Contains("INFO Не хватает денег!"));
        Assert.Equal(refused ? 0 : 1, host.Score.shopItems[0].levelOfItem);
        if (refused) Assert.InRange(swing, 8f, 30f);
        else Assert.Equal(0f, swing);
        // Half a second on, the row is back in its place, upright in the list.
        Assert.Equal(rest, row.OffsetMin);
    }

    [Fact]
    public void A_drag_of_the_list_that_starts_on_a_grey_buy_button_scrolls_without_a_shake()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.musicIsOn = true;
        Score.score = 0f;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        var row = host.Scene.Require("shopRow0");
        var rest = row.OffsetMin;
        // With a balance of zero a plain click here would be refused, so this shows that a press
        // which turns into a drag does not count as an attempt to buy.
        host.Drag("shopBttn0", new System.Numerics.Vector2(0, -300), 0.3f);
        host.RunFrames(3);
        Assert.Equal(rest, row.OffsetMin);
        Assert.DoesNotContain(Thud, host.Audio.Played);
        Assert.DoesNotContain("INFO Не хватает денег!", host.Log.Lines);
    }

    [Fact]
    public void With_the_sound_off_a_refused_buy_still_shakes_but_is_silent()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.musicIsOn = false;
        Score.score = 0f;
        host.Click("shopButton");
        host.RunSeconds(0.5f);
        var row = host.Scene.Require("shopRow0");
        var rest = row.OffsetMin;
        host.Click("shopBttn0");
        // Few enough frames to catch the row while it is still displaced; by 30 frames it has
        // settled.
        host.RunFrames(8);
        Assert.NotEqual(rest, row.OffsetMin);
        Assert.DoesNotContain(Thud, host.Audio.Requested);
    }
}
