using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The room's keys: Space or Enter taps once per press, 1 to 5 open what the bottom band's buttons open; on a card Enter presses its answer.</summary>
[Collection(GameCollection.Name)]
public class RoomKeysTests
{
    /// <summary>
    /// The input counts for this one frame. A key that stays down has to be passed again in each
    /// later frame.
    /// </summary>
    private static void Frame(TestHost host, InputFrame input) => host.Engine.Frame(TestHost.FrameTime, input);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_or_Enter_taps_once_per_press_as_a_click_does_and_holding_does_not_repeat(bool enter)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.scoreIncrease = 1f;
        var before = Score.score;
        // Space comes as a press (Struck) plus a state (Held), so the later frames can pass Held
        // alone. Enter has one flag, and the later frames leave it out.
        Frame(host, enter ? new InputFrame { Enter = true } : new InputFrame { Struck = Keys.Space, Held = Keys.Space });
        // Held for half a second: no repeats.
        for (var i = 0; i < 30; i++) Frame(host, enter ? new InputFrame() : new InputFrame { Held = Keys.Space });

        // A tap value of 1 pays 2, because the tap is doubled; the floating text shows the same
        // amount.
        Assert.Equal(before + 2f, Score.score);
        Assert.Equal(1, Score.clickNumTextScore);
        Assert.Equal(("leaderboard_number_of_clicks", 1L), host.Games.Scores[^1]);
        Assert.Equal("+2.00", host.Score.clickTextPool[0]!.label.text);
        Assert.Equal(1, host.Audio.Played.Count(p => p == "Resources/Music/click_1.mp3"));

        Frame(host, new InputFrame { Struck = Keys.Space, Held = Keys.Space });
        Assert.Equal(2, Score.clickNumTextScore);
    }

    private static readonly string[] BandPanels = ["shopPan", "statisticPan", "miniGamesPanel", "getBonusAdsPan", "menuPanel"];

    [Theory]
    [InlineData(Keys.Digit1, "shopPan")]
    [InlineData(Keys.Digit2, "statisticPan")]
    [InlineData(Keys.Digit3, "miniGamesPanel")]
    [InlineData(Keys.Digit4, "getBonusAdsPan")]
    [InlineData(Keys.Digit5, "menuPanel")]
    public void A_number_key_opens_its_panel_and_no_other_key_acts_while_a_panel_is_open(Keys key, string panel)
    {
        var host = new TestHost().LaunchPastFirstRun();
        Frame(host, new InputFrame { Struck = key, Held = key });
        host.RunSeconds(0.6f);
        Assert.True(host.Active(panel));

        // Every other room key at once, Space and Enter included (Enter answers a card, the bonus): nothing more opens and the room takes no tap.
        var others = (Keys.Digit1 | Keys.Digit2 | Keys.Digit3 | Keys.Digit4 | Keys.Digit5 | Keys.Space) & ~key;
        Frame(host, new InputFrame { Struck = others, Held = others, Enter = !CardAnswers.All.Any(c => c.Panel?.Name == panel) });
        host.RunSeconds(0.6f);
        Assert.Equal([panel], BandPanels.Where(host.Active));
        Assert.Equal(0, Score.clickNumTextScore);
    }

    // Screens that leave the bottom band in reach of a click.
    public static readonly TheoryData<string> OpenScreens = ["rate us", "prestige congratulation", "welcome back"];

    [Theory]
    [MemberData(nameof(OpenScreens))]
    public void No_room_key_acts_while_a_panel_is_shown(string screen)
    {
        var host = new TestHost().LaunchPastFirstRun();
        switch (screen)
        {
            case "rate us": host.Score.OpenRateUsPanel(); break;
            case "prestige congratulation": host.Score.obnuleniyeCongratAnimationPanel.SetActive(true); break;
            // Five hours pass between the pause and the resume, which brings up the welcome back
            // screen.
            case "welcome back": host.Pause(); host.Clock.Advance(TimeSpan.FromHours(5)); host.Resume(); break;
        }
        host.RunSeconds(0.6f);
        var all = Keys.Digit1 | Keys.Digit2 | Keys.Digit3 | Keys.Digit4 | Keys.Digit5;
        Frame(host, new InputFrame { Struck = all, Held = all });
        host.RunSeconds(0.6f);
        Assert.DoesNotContain(BandPanels, host.Active);
    }

    /// <summary>Opens a card the way the game does; returns the object that goes when it is answered.</summary>
    private static string OpenCard(TestHost host, string card)
    {
        var s = host.Score;
        void Tap(params string[] buttons)
        {
            foreach (var b in buttons)
            {
                host.Click(b);
                host.RunSeconds(0.6f);
            }
        }
        switch (card)
        {
            case "welcome back":
                s.offlineBonus = 300f;
                s.returnBonusPanel.SetActive(true);
                s.greyBckBIG.SetActive(true);
                s.BIGGroup.interactable = false;
                return "returnBonusPanel";
            case "bonus notice": Tap("showAdsButton"); return "getBonusAdsPan";
            case "store notice": s.storeNotice.SetActive(true); return "storeNotice";
            case "exit question": s.OpenExitPanel(); host.RunSeconds(0.6f); return "exitPanel";
            case "exit question over the welcome back":
                OpenCard(host, "welcome back");
                host.RunSeconds(0.6f);
                return OpenCard(host, "exit question");
            case "prestige question": s.showObnuleniye(); host.RunSeconds(0.6f); return "obnuleniyePanel";
            case "reset question": Tap("menuButton", "menu_settings", "settings_reset"); return "sbrosPanel";
            case "reset countdown": Tap("menuButton", "menu_settings", "settings_reset", "sbrosYes"); return "sbrosPanel";
            case "saves question": Tap("menuButton", "menu_settings", "settings_saves", "savesRow1"); return "savesQuestionGroup";
            default: throw new ArgumentException(card);
        }
    }

    /// <summary>Enter on each card: its safe answer or its one way on, once per press, and never a tap on the room under it.</summary>
    [Theory]
    [InlineData("welcome back", 300f)]
    [InlineData("bonus notice", 250f)]
    [InlineData("store notice", 0f)]
    [InlineData("exit question", 0f)]
    [InlineData("exit question over the welcome back", 0f, "returnBonusPanel")]
    [InlineData("prestige question", 0f)]
    [InlineData("reset question", 0f)]
    [InlineData("reset countdown", 0f)]
    [InlineData("saves question", 0f)]
    public void Enter_presses_the_answer_of_the_card_on_top_once_per_press(string card, float paid, string stays = "")
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.scoreIncrease = 1f;
        // A kept save five minutes old, for the list of saves.
        host.Clock.Advance(TimeSpan.FromMinutes(6));
        host.Score.SaveKrasave();
        var name = OpenCard(host, card);
        Assert.True(host.Active(name));
        var before = Score.score;
        var stored = host.Prefs.Values["SV"];
        var level = host.Score.PrestigeLevel;

        host.Enter();
        host.RunFrames(2);
        // Pressed again while the card closes: nothing more, and no tap on the room it uncovers.
        if (host.Active(name)) host.Enter();
        host.RunSeconds(11f);
        Assert.False(host.Active(name), $"{name} is still open");
        Assert.Equal(before + paid, Score.score);
        Assert.Equal(0, Score.clickNumTextScore);
        Assert.False(host.Engine.QuitRequested);
        Assert.Equal(level, host.Score.PrestigeLevel);
        Assert.True(host.Prefs.Values.ContainsKey("SV"));
        if (card == "saves question") Assert.Equal(stored, host.Prefs.Values["SV"]);
        if (stays != "") Assert.True(host.Active(stays), $"Enter closed {stays} under {name}");
    }
}
