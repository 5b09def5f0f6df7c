using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The room panel: choosing an open room, the message for a locked one.
public sealed partial class Score
{
    public choiceRoom changeChoiceRoom = null!;
    public Text cantRoomText = null!;

    // The room in use when the panel opened: leaving without confirming puts it back.
    private int roomAtOpen;

    public void showChangeRoomPanel()
    {
        roomAtOpen = choiceRoom.ChoiceRoom;
        Open(Panels.ChoiceRoom);
    }

    /// <summary>Closes the room panel with an open room chosen; a locked highlighted room opens its message instead.</summary>
    public void choiceRoomPanelClose()
    {
        var locked = choiceRoom.OpenRoom - 1;
        if (locked >= 1 && Rooms.Has(locked) && !IsRoomOpen(locked))
        {
            OpenLockedRoomMessage(locked);
            return;
        }
        CloseRoomPanel();
        if (Rooms.Has(choiceRoom.ChoiceRoom))
        {
            var name = Rooms.All[choiceRoom.ChoiceRoom].AnalyticsName;
            analytics.OnRoomChoice(name);
            analytics.Sdk("player_room", "room", name);
        }
    }

    /// <summary>
    /// The close button and the back key: the panel closes whatever is highlighted, and the room in use
    /// when it opened stays (a locked highlight asks nothing; an open one tried on is put back).
    /// </summary>
    public void leaveChoiceRoomPanel()
    {
        if (IsHiding(Panels.ChoiceRoom)) return;
        changeChoiceRoom.changeRoomObluneniye(roomAtOpen);
        changeChoiceRoom.BigPictureOld.sprite = changeChoiceRoom.BigPictureNew.sprite;
        choiceRoom.OpenRoom = 1;
        CloseRoomPanel();
    }

    private void CloseRoomPanel()
    {
        Close(Panels.ChoiceRoom);
        active_no_ChoiceRoom_pan();
        ReleaseSettingsLayer();
        SaveKrasave();
        whatAreRoomOnYourScreen();
    }

    private void OpenLockedRoomMessage(int room)
    {
        Services.Log.Info($"Перейдите на {room} уровень престижа, чтобы открыть комнату");
        BindKey(cantRoomText, "perejdite_na_prestij_otkr_komnatu");
        cantRoomText.text = Localized("perejdite_na_prestij_otkr_komnatu", room.ToString(CultureInfo.InvariantCulture));
        Open(Panels.CantRoom);
    }

    public void active_no_ChoiceRoom_pan() => HideLater(Panels.ChoiceRoom, () => BigPictureRoomOld.SetActive(true));

    public void cantRoomPanelClose()
    {
        Close(Panels.CantRoom);
        active_no_CantRoom_pan();
    }

    public void active_no_CantRoom_pan() => HideLater(Panels.CantRoom);
}
