/*
 * Plays the game through a TestHost, clicking scene objects by name and running frames or seconds
 * in between, to check how the room panel picks a room and how shelves and decorations come and
 * go. The room tests start from RoomPanelOpen, which sets the static open-room flags and walks the
 * menus to the panel. They then read two static values: choiceRoom.ChoiceRoom, the room picked,
 * and choiceRoom.OpenRoom, which is 1 on an open room and the room's number plus 1 on a locked
 * one. Because that state is static, the class sits in GameCollection, whose tests xUnit does not
 * run in parallel with each other.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The room panel: open rooms are chosen, locked ones explain themselves; decorations come and go.</summary>
[Collection(GameCollection.Name)]
public class RoomTests
{
    /// <summary>
    /// Opens rooms 1 to prestige by their flags alone, without setting a prestige level: 2 sets
    /// openRoomOne and openRoomTwo, 3 or more goes on through OpenRoom. The flags are set before
    /// the panel is reached, and each click gets 0.3 s so that the next button is there to press.
    /// </summary>
    private static TestHost RoomPanelOpen(int prestige = 0)
    {
        var host = new TestHost().LaunchPastFirstRun();
        if (prestige >= 1) Score.openRoomOne = true;
        if (prestige >= 2) Score.openRoomTwo = true;
        for (var room = 3; room <= prestige; room++) OpenRoom(room);
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_settings");
        host.RunSeconds(0.3f);
        host.Click("settings_room");
        host.RunSeconds(0.3f);
        return host;
    }

    [Fact]
    public void A_locked_room_says_which_level_opens_it_and_the_panel_closes_only_on_an_open_room()
    {
        var host = RoomPanelOpen();
        host.Click("roomIcon3");
        host.RunFrames(1);
        // Highlighting locked room 3 gives OpenRoom 3 + 1 = 4, while the choice stays on room 0.
        Assert.Equal((4, 0), (choiceRoom.OpenRoom, choiceRoom.ChoiceRoom));
        // The panel's group is not interactable while the preview blends, so OK is pressed only
        // after the blend has had time to end.
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        Assert.True(host.Active("cantRoomPanel"));
        Assert.Equal("Reach prestige level 3 to open this room!", host.Score.cantRoomText.text);
        host.RunSeconds(0.3f);
        // Back closes only the message. Room 3 is still highlighted, so the next OK is refused
        // again until an open room is picked.
        host.Back();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("cantRoomPanel"));
        host.Click("choiceRoomOk");
        host.RunSeconds(0.1f);
        Assert.True(host.Active("cantRoomPanel"));
        host.Back();
        host.RunSeconds(0.3f);
        host.Click("roomIcon0");
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        host.RunSeconds(0.3f);
        Assert.False(host.Active("choiceRoomPanel"));
        Assert.Equal(0, Save.FromJson(host.Prefs.Values["SV"]).ChoiceRoom);
        Assert.Contains(host.Analytics.Sdk, e => e.name == "player_room" && (string)e.parameters[0].value == "zero");
    }

    // Room 2 tried on (chosen at once, being open), then locked room 3 highlighted and refused: leaving puts room 0 back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_panel_by_the_back_key_or_its_close_button_keeps_the_room_in_use_after_a_locked_room(bool backKey)
    {
        var host = RoomPanelOpen(prestige: 2);
        host.Click("roomIcon2");
        host.RunSeconds(0.6f);
        Assert.Equal(2, choiceRoom.ChoiceRoom);
        host.Click("roomIcon3");
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        host.RunSeconds(0.3f);
        host.Back();
        host.RunSeconds(0.3f);
        Assert.False(host.Active("cantRoomPanel"));
        // Events up to here are skipped below, so only a room reported by the leaving itself would
        // fail the test.
        var reported = host.Analytics.Sdk.Count;

        if (backKey) host.Back();
        else host.Click("choiceRoomCardClose");
        // A refusal shows within 0.1 s of pressing OK on a locked room, so this early look would
        // catch one that closes again before the later checks.
        host.RunSeconds(0.1f);
        Assert.False(host.Active("cantRoomPanel"));
        host.RunSeconds(0.3f);
        Assert.False(host.Active("choiceRoomPanel"));
        Assert.True(host.Active("settingsPanel"));
        Assert.True(host.Score.mainGroupSettings.interactable);
        // The try-on of room 2 is undone as well as the highlight of room 3: the choice is 0 again
        // and OpenRoom is back to 1, its value for an open room.
        Assert.Equal((0, 1), (choiceRoom.ChoiceRoom, choiceRoom.OpenRoom));
        Assert.Equal("zeroPrestigeBackgroundImg", host.Score.backgroundImgOne.sprite);
        Assert.Equal(0, Save.FromJson(host.Prefs.Values["SV"]).ChoiceRoom);
        Assert.DoesNotContain(host.Analytics.Sdk.Skip(reported), e => e.name == "player_room");

        // Opened again, it shows the room in use.
        host.Click("settings_room");
        host.RunSeconds(0.3f);
        Assert.Equal(Enumerable.Range(0, 6).Select(n => n == 0), host.Score.changeChoiceRoom.iconCircles.Select(c => c.activeSelf));
        Assert.Equal("zeroRoom", host.Scene.Require("BigPictureRoomOld").GetRequired<Platform.Image>().sprite);
    }

    /// <summary>
    /// Sets the one flag that belongs to the room. Room 0 has no flag, and a number outside 1 to 5
    /// changes nothing.
    /// </summary>
    private static void OpenRoom(int room)
    {
        switch (room)
        {
            case 1: Score.openRoomOne = true; break;
            case 2: Score.openRoomTwo = true; break;
            case 3: Score.openRoomThree = true; break;
            case 4: Score.openRoomFour = true; break;
            case 5: Score.openRoomFive = true; break;
        }
    }

    /// <summary>
    /// Opens just the rooms below the tested one, so an off-by-one in the lock would show. For room
    /// 3, rooms 1 and 2 are open and the highlight must read (4, 0); once its own flag is set it
    /// must read (1, 3).
    /// </summary>
    [Theory]
    [InlineData(1, "onePrestigeBackgroundImg", "oneRoom", "one")]
    [InlineData(2, "twoPrestigeBackgroundImg", "twoRoom", "two")]
    [InlineData(3, "threePrestigeBackgroundImg", "threeRoom", "three")]
    [InlineData(4, "fourPrestigeBackgroundImg", "fourRoom", "four")]
    [InlineData(5, "fivePrestigeBackgroundImg", "fiveRoom", "five")]
    public void Each_room_stays_locked_until_its_own_level_opens_it(int room, string background, string preview, string reported)
    {
        var host = RoomPanelOpen(prestige: room - 1);
        host.Click("roomIcon" + room);
        host.RunFrames(1);
        Assert.Equal((room + 1, 0), (choiceRoom.OpenRoom, choiceRoom.ChoiceRoom));
        // The ring marks the highlighted room, locked or not.
        Assert.Equal(Enumerable.Range(0, 6).Select(n => n == room), host.Score.changeChoiceRoom.iconCircles.Select(c => c.activeSelf));
        host.RunSeconds(0.6f);
        Assert.Equal(preview, host.Scene.Require("BigPictureRoomOld").GetRequired<Platform.Image>().sprite);
        host.Click("choiceRoomOk");
        Assert.True(host.Active("cantRoomPanel"));
        Assert.Equal($"Reach prestige level {room} to open this room!", host.Score.cantRoomText.text);
        host.RunSeconds(0.3f);
        host.Back();
        host.RunSeconds(0.3f);
        // Room 0 is open from the start.
        host.Click("roomIcon0");
        // The picture that comes in is on BigPictureRoomNew right after the click;
        // BigPictureRoomOld carries it only once the blend is over.
        Assert.Equal("zeroRoom", host.Scene.Require("BigPictureRoomNew").GetRequired<Platform.Image>().sprite);
        host.RunFrames(1);
        Assert.Equal((1, 0), (choiceRoom.OpenRoom, choiceRoom.ChoiceRoom));
        host.RunSeconds(0.6f);
        Assert.Equal("zeroRoom", host.Scene.Require("BigPictureRoomOld").GetRequired<Platform.Image>().sprite);
        host.Click("roomIcon" + room);
        Assert.Equal(preview, host.Scene.Require("BigPictureRoomNew").GetRequired<Platform.Image>().sprite);
        // The flag is set while the room is already highlighted. One frame is enough to turn the
        // refusal into a choice, without a second click on the icon.
        OpenRoom(room);
        host.RunFrames(1);
        Assert.Equal((1, room), (choiceRoom.OpenRoom, choiceRoom.ChoiceRoom));
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        host.RunSeconds(0.3f);
        Assert.False(host.Active("choiceRoomPanel"));
        Assert.False(host.Active("cantRoomPanel"));
        Assert.Equal((background, background), (host.Score.backgroundImgOne.sprite, host.Score.backgroundImgTwo.sprite));
        // The last event of each analytics service must name this room, so nothing may be reported
        // after it on confirming.
        Assert.Equal(("player_room", "room", (object)reported), (host.Analytics.Sdk[^1].name, host.Analytics.Sdk[^1].parameters[0].name, host.Analytics.Sdk[^1].parameters[0].value));
        Assert.Equal(("Room In Game", (object)reported), (host.Analytics.Engine[^1].name, host.Analytics.Engine[^1].values[0].Value));
        Assert.Equal(room, Save.FromJson(host.Prefs.Values["SV"]).ChoiceRoom);
        // The settings the panel was opened from take taps again.
        Assert.True(host.Score.mainGroupSettings.interactable);
    }

    /// <summary>
    /// Separates picking from confirming: the click sets ChoiceRoom by the next frame, but the
    /// background keeps room 0's picture until OK is pressed.
    /// </summary>
    [Fact]
    public void An_open_room_is_chosen_at_once_and_shown_on_confirming_and_after_a_restart()
    {
        var host = RoomPanelOpen(prestige: 2);
        host.Click("roomIcon2");
        host.RunFrames(1);
        Assert.Equal(2, choiceRoom.ChoiceRoom);
        Assert.Equal("zeroPrestigeBackgroundImg", host.Score.backgroundImgOne.sprite);
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        Assert.Equal("twoPrestigeBackgroundImg", host.Score.backgroundImgOne.sprite);
        // Pausing and launching again on the same host keeps its stored preferences, so the room
        // seen afterwards comes from the save.
        host.Pause();
        host.Launch();
        Assert.Equal(2, choiceRoom.ChoiceRoom);
        Assert.Equal("twoPrestigeBackgroundImg", host.Score.backgroundImgTwo.sprite);
        Assert.Contains(host.Analytics.Sdk, e => e.name == "player_room" && (string)e.parameters[0].value == "two");
        // Room 0 chosen again brings its own picture back.
        host.Score.OKReturnBonusPanel();
        host.RunSeconds(0.5f);
        host.Click("menuButton");
        host.RunSeconds(0.3f);
        host.Click("menu_settings");
        host.RunSeconds(0.3f);
        host.Click("settings_room");
        host.RunSeconds(0.3f);
        host.Click("roomIcon0");
        host.RunSeconds(0.6f);
        host.Click("choiceRoomOk");
        Assert.Equal(("zeroPrestigeBackgroundImg", 0), (host.Score.backgroundImgOne.sprite, choiceRoom.ChoiceRoom));
    }

    /// <summary>
    /// Starts a second blend 0.2 s into the first. The first must neither leave room 1 in the
    /// preview when it ends nor keep the panel locked.
    /// </summary>
    [Fact]
    public void Two_icons_within_the_blend_leave_the_preview_on_the_last_one()
    {
        var host = RoomPanelOpen(prestige: 2);
        // Called directly instead of clicking icons, because the panel's group is not interactable
        // during the blend, as the next line checks.
        host.Score.changeChoiceRoom.changePersonazhByNumber(1);
        Assert.False(host.Score.choiceRoomPanel.GetRequired<Platform.CanvasGroup>().interactable);
        host.RunSeconds(0.2f);
        host.Score.changeChoiceRoom.changePersonazhByNumber(2);
        host.RunSeconds(0.9f);
        Assert.Equal("twoRoom", host.Scene.Require("BigPictureRoomOld").GetRequired<Platform.Image>().sprite);
        Assert.True(host.Score.choiceRoomPanel.GetRequired<Platform.CanvasGroup>().interactable);
    }

    /// <summary>
    /// Item 17 brings both its own decoration and the shelf polka_1, while item 0 adds only globus
    /// to what is shown. The restart must rebuild all three from the save, and the prestige must
    /// then hide every decoration and shelf.
    /// </summary>
    [Fact]
    public void A_shelf_comes_with_its_first_item_and_everything_goes_with_a_prestige_and_returns_after_a_restart()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Enough for both purchases, so neither is turned down for its price.
        Score.score = 1e20f;
        host.Score.BuyBttn(17);
        Assert.True(host.Active("polka_1") && host.Active("sertifikat"));
        Assert.False(host.Active("globus"));
        host.Score.BuyBttn(0);
        Assert.True(host.Active("globus"));
        host.Pause();
        host.Launch();
        Assert.True(host.Active("polka_1") && host.Active("sertifikat") && host.Active("globus"));
        host.Score.ObnuleniyeMechanizm();
        Assert.DoesNotContain(host.Score.decorations.Concat(host.Score.shelves), o => o.activeSelf);
    }
}
