/*
 * Runs the room panel, which closes only when the highlighted room is not locked.
 * choiceRoomPanelClose decides: a locked room opens the message and returns with the room panel
 * still open and nothing saved, otherwise the panel closes and the choice is saved, shown and
 * reported. Both panels close in two steps, Close first and then a delayed hide through their
 * active_no_ method.
 */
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

    public void showChangeRoomPanel() => Open(Panels.ChoiceRoom);

    /// <summary>Closes the room panel with an open room chosen; a locked highlighted room opens its message instead.</summary>
    public void choiceRoomPanelClose()
    {
        // OpenRoom is one above the room it stands for: 4 checks room 3, while 1 or 0 gives 0 or
        // -1 and skips the check.
        var locked = choiceRoom.OpenRoom - 1;
        if (locked >= 1 && Rooms.Has(locked) && !IsRoomOpen(locked))
        {
            OpenLockedRoomMessage(locked);
            return;
        }
        Close(Panels.ChoiceRoom);
        active_no_ChoiceRoom_pan();
        ReleaseSettingsLayer();
        SaveKrasave();
        whatAreRoomOnYourScreen();
        // A number that Rooms doesn't know is still saved above, only not reported.
        if (Rooms.Has(choiceRoom.ChoiceRoom))
        {
            var name = Rooms.All[choiceRoom.ChoiceRoom].AnalyticsName;
            analytics.OnRoomChoice(name);
            analytics.Sdk("player_room", "room", name);
        }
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
