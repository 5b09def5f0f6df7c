/*
 * Drives the character panel through TestHost by clicking objects by name, then checks the static
 * state, the sprites and active objects in the scene, the analytics and the stored save. PanelOpen
 * gives the tests that start past the first run a panel opened from the menu; tests of the name
 * rule reach it through LaunchToTour and FinishTutorial instead. A click on a kind or gender
 * changes choicePersonazh.ChoicePresonazh at once, while the game behind the panel follows on
 * choicePersonazhOk. The waits between clicks are part of the tests, since the panel refuses taps
 * while its picture blends. Score and choicePersonazh hold static state, so the tests share one
 * collection and do not run in parallel.
 */
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The character panel: kinds, genders, the blended picture, the name rule and what confirming shows.</summary>
[Collection(GameCollection.Name)]
public class CharacterTests
{
    /// <summary>Past the first run, the character panel opened from the menu.</summary>
    private static TestHost PanelOpen()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_character");
        host.RunSeconds(0.3f);
        return host;
    }

    /// <summary>
    /// Looks the object up again on each call, so it gives the sprite shown at that moment.
    /// </summary>
    private static string Sprite(TestHost host, string name) => host.Scene.Require(name).GetRequired<Image>().sprite!;

    [Fact]
    public void Cat_then_woman_is_character_11_at_once_but_the_screen_changes_only_when_confirmed()
    {
        var host = PanelOpen();
        host.Click("iconPicture4");
        // Outlasts the half-second blend; a gender click made during it would be ignored and the
        // number would stay 4.
        host.RunSeconds(0.6f);
        host.Click("persFemale");
        host.RunFrames(1);
        // Men are numbered 1 to 7 by kind and women follow 7 higher, so the cat, kind 4, becomes 4
        // + 7 = 11.
        Assert.Equal(11, choicePersonazh.ChoicePresonazh);
        Assert.True(host.Active("iconCircle4"));
        // Together with the line above, this proves that the highlight sits on the cat and on no
        // other kind.
        Assert.Single(Enumerable.Range(1, 7), k => host.Active("iconCircle" + k));
        Assert.True(host.Active("persFemaleCircle"));
        Assert.False(host.Active("persMaleCircle"));
        Assert.Equal("iconCatFemale", Sprite(host, "iconPicture4"));
        // The choice is already 11, yet the game still shows the starting blogger because OK has
        // not been pressed.
        Assert.True(host.Active("whiteMalePers"));

        host.RunSeconds(0.6f);
        // Drops what the launch and the opening sent, so the list compared below holds just what
        // confirming sends.
        host.Analytics.Sent.Clear();
        host.Click("choicePersonazhOk");
        Assert.True(host.Active("catFemalePers"));
        Assert.Single(host.Score.persObjects, o => o.activeSelf);
        Assert.Equal(("iconCatFemale", "fbCF", "rmCF"), (Sprite(host, "menuPersIcon"), Sprite(host, "flappyBirdIcon"), Sprite(host, "runManIcon")));
        // The order counts: the name goes out first and the blogger second, each to the engine and
        // then to the sdk.
        Assert.Equal(["engine:Charakter Name", "sdk:player_name", "engine:Pers In Game", "sdk:player_pers"], host.Analytics.Sent);
        // The engine gets the blogger's name with a space, the sdk gets it with an underscore.
        Assert.Equal("Cat Woman", host.Analytics.Engine[^1].values[0].Value);
        Assert.Equal(("pers", (object)"Cat_Woman"), host.Analytics.Sdk[^1].parameters[0]);
        // Read straight after the click with no pause between, so confirming itself must write the
        // save.
        Assert.Contains("\"ChoicePresonazh\":11", host.Prefs.Values["SV"]);
        // Confirming from the menu leaves the settings it opened over the menu.
        host.RunSeconds(0.3f);
        Assert.False(host.Active("choicePersonazhPanel"));
        Assert.True(host.Active("settingsPanel"));
        Assert.True(host.Score.mainGroupSettings.interactable);
    }

    // The first and last kind of each gender, and one between.
    [Theory]
    [InlineData(1, false, 1, "whiteMale", "iconWhiteMale", "fbWM", "rmWM", "channel_WM", "White_Man")]
    [InlineData(3, false, 3, "chinaMale", "iconChinaMale", "fbAM", "rmAM", "channel_AM", "Asian_Man")]
    [InlineData(7, false, 7, "alienMale", "iconAlienMale", "fbIM", "rmIM", "channel_ALM", "Alien_Man")]
    [InlineData(1, true, 8, "whiteFemale", "iconWhiteFemale", "fbWF", "rmWF", "channel_WF", "White_Woman")]
    [InlineData(5, true, 12, "dogFemale", "iconDogFemale", "fbDF", "rmDF", "channel_DF", "Dog_Woman")]
    [InlineData(7, true, 14, "alienFemale", "iconAlienFemale", "fbIF", "rmIF", "channel_ALF", "Alien_Woman")]
    public void Each_kind_and_gender_is_its_own_blogger_everywhere_it_shows(int kind, bool woman, int number, string picture, string icon, string flying, string running, string channel, string reported)
    {
        var host = PanelOpen();
        // From the other gender, so the highlight and the icons have to follow the change.
        host.Click(woman ? "persMale" : "persFemale");
        host.RunSeconds(0.6f);
        host.Click("iconPicture" + kind);
        host.RunSeconds(0.6f);
        host.Click(woman ? "persFemale" : "persMale");
        host.RunSeconds(0.6f);
        Assert.Equal(number, choicePersonazh.ChoicePresonazh);
        Assert.Equal((!woman, woman), (host.Active("persMaleCircle"), host.Active("persFemaleCircle")));
        // The new picture is set by the click and the old one catches up when the blend ends; both
        // match here because the wait has outlasted it.
        Assert.Equal((picture, picture), (Sprite(host, "BigPictureNew"), Sprite(host, "BigPictureOld")));
        Assert.Equal(icon, Sprite(host, "iconPicture" + kind));
        host.Click("choicePersonazhOk");
        Assert.True(host.Active(picture + "Pers"));
        Assert.Single(host.Score.persObjects, o => o.activeSelf);
        Assert.Equal((icon, flying, running), (Sprite(host, "menuPersIcon"), Sprite(host, "flappyBirdIcon"), Sprite(host, "runManIcon")));
        // One picture has to be active before its name is compared, so a leftover from the
        // previous blogger fails here.
        Assert.Single(host.Score.channelPictures, p => p.activeSelf);
        Assert.True(host.Score.channelPictures.Single(p => p.activeSelf).Name == channel);
        Assert.Equal(("pers", (object)reported), host.Analytics.Sdk[^1].parameters[0]);
        // The second launch uses the same host and its stored values, so the confirmed blogger has
        // to survive a restart.
        host.Pause();
        host.Launch();
        Assert.Equal(number, choicePersonazh.ChoicePresonazh);
        Assert.True(host.Active(picture + "Pers"));
        // The panel opens again on the stored blogger, once the welcome back is closed.
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(0.5f);
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_character");
        host.RunSeconds(0.3f);
        Assert.Equal(number, choicePersonazh.ChoicePresonazh);
        Assert.Equal((!woman, woman), (host.Active("persMaleCircle"), host.Active("persFemaleCircle")));
        Assert.Equal(picture, Sprite(host, "BigPictureOld"));
    }

    [Fact]
    public void The_picture_blends_for_half_a_second_while_the_panel_takes_no_taps()
    {
        var host = PanelOpen();
        host.Click("iconPicture5");
        // The incoming picture changes with the click itself, before any frame has run.
        Assert.Equal("dogMale", Sprite(host, "BigPictureNew"));
        host.RunSeconds(0.3f);
        Assert.False(host.Score.choicePersonazhPanel.GetRequired<CanvasGroup>().interactable);
        Assert.Equal("whiteMale", Sprite(host, "BigPictureOld"));
        // Pressed 0.3 s into the blend, so it must be lost: the number stays 5 instead of becoming
        // 12.
        host.Click("persFemale");
        Assert.Equal(5, choicePersonazh.ChoicePresonazh);
        // Brings the total to 0.3 + 0.2 = 0.5 s, where the panel takes taps again and the old
        // picture has caught up.
        host.RunSeconds(0.2f);
        Assert.True(host.Score.choicePersonazhPanel.GetRequired<CanvasGroup>().interactable);
        Assert.Equal("dogMale", Sprite(host, "BigPictureOld"));
        // The same press now counts, giving 5 + 7 = 12.
        host.Click("persFemale");
        Assert.Equal(12, choicePersonazh.ChoicePresonazh);
    }

    [Fact]
    public void The_first_run_offers_three_kinds_and_every_later_opening_all_seven_with_the_doubling_text()
    {
        var host = new TestHost().LaunchToTour();
        host.FinishTutorial();
        // Four of the seven kinds are hidden, which leaves the three human ones.
        Assert.All(new[] { "persCat", "persDog", "persFish", "persAlien", "persDoubleText" }, n => Assert.False(host.Active(n)));
        Assert.True(host.Active("changePersAnyTime"));

        // A fresh host that is past its first run, so nothing carries over from the panel checked
        // above.
        host = PanelOpen();
        Assert.All(new[] { "persCat", "persDog", "persFish", "persAlien", "persDoubleText" }, n => Assert.True(host.Active(n)));
        Assert.False(host.Active("changePersAnyTime"));
    }

    [Theory]
    [InlineData(false, "Menu Buttons", "menu_btn")]
    [InlineData(true, "Nastrojki Buttons", "settings_btn")]
    public void Opening_reports_whether_it_came_from_the_menu_or_the_settings(bool fromSettings, string engineEvent, string sdkEvent)
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        if (fromSettings)
        {
            host.Click("menu_settings");
            host.RunSeconds(0.3f);
        }
        // Clears the events of the menu and settings clicks, leaving those of the character button
        // alone.
        host.Analytics.Sent.Clear();
        host.Click(fromSettings ? "settings_character" : "menu_character");
        Assert.Equal(["engine:" + engineEvent, "sdk:" + sdkEvent], host.Analytics.Sent);
        Assert.Equal("Personazh", host.Analytics.Engine[^1].values[0].Value);
        Assert.Equal(("btn", (object)"pers"), host.Analytics.Sdk[^1].parameters[0]);
        Assert.True(host.Active("settingsPanel"));
        Assert.True(host.Active("greyBackgroundSettingsLittle"));
        // The settings stay visible beneath the panel but must not take taps while it is open.
        Assert.False(host.Score.mainGroupSettings.interactable);
    }

    /// <summary>
    /// The name is not trimmed: one space is refused, while two spaces, or a space before a letter,
    /// are kept exactly as typed.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("  ", true)]
    [InlineData(" a", true)]
    public void Only_an_empty_name_or_a_single_space_is_no_name(string typed, bool accepted)
    {
        var host = new TestHost().LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        host.Type(typed);
        host.Click("choicePersonazhOk");
        host.RunSeconds(0.3f);
        Assert.Equal(!accepted, host.Active("choicePersonazhPanel"));
        Assert.Equal(!accepted, host.Active("cantWithoutNamePanel"));
        // A refused name leaves theName null, so nothing half-accepted is stored.
        Assert.Equal(accepted ? typed : null, Score.theName);
        if (accepted) Assert.Equal(typed, host.Score.textNameDisplay.text);
        else Assert.Equal("Your blogger needs a name first!", host.Score.cantPanelText.text);
    }

    [Fact]
    public void Enter_in_the_name_field_confirms_the_panel()
    {
        var host = new TestHost().LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        // Enter on the empty field must be refused just as a click on OK would be.
        host.Enter();
        Assert.True(host.Active("cantWithoutNamePanel"));
        host.Click("cantWithoutNameOk");
        host.RunSeconds(0.3f);
        // The field is clicked again after the warning closes, so that the typing goes into it.
        host.Click("inputName");
        host.Type("Mira");
        host.Enter();
        host.RunSeconds(0.3f);
        Assert.Equal("Mira", Score.theName);
        Assert.False(host.Active("choicePersonazhPanel"));
    }

    [Fact]
    public void A_tap_earns_double_once_a_doubling_kind_is_chosen()
    {
        var host = PanelOpen();
        // Taken before the choice, so the final sum also shows that choosing and waiting earn
        // nothing.
        var before = Score.score;
        host.Click("iconPicture6");
        host.RunSeconds(0.6f);
        host.Click("choicePersonazhOk");
        host.RunSeconds(0.5f);
        // Two steps back, first out of the settings and then out of the menu, uncover the tap
        // area.
        host.Back();
        host.RunSeconds(0.3f);
        host.Back();
        host.RunSeconds(0.3f);
        host.Click("tapArea");
        // A tap of 1 at prestige 0: × 2 for the fish man, × 2 always.
        Assert.Equal(before + 4f, Score.score);
    }
}
