/*
 * Builds the room chooser and the locked-room message inside its card. Icon taps go to the
 * choiceRoom component by room number; it holds the two overlaid preview pictures and the rings,
 * while the score holds the locks, the message and the groups. The preview, icons and buttons sit
 * in one group, and the message with its dimmer is created after that group, so it lies over them.
 */
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

// The room panel: a large preview, six room icons with their rings and locks, and the locked-room message.
public static partial class MainScene
{
    private static void BuildRoomPanel(Scene scene, SceneObject parent, Score score)
    {
        // Fades the new picture in over the old one. The target is found by name, so it must match
        // the object created below, and that object needs its CanvasGroup for the alpha to act on.
        var blend = new TweenClip { Duration = 0.45f, Ease = Ease.OutCubic, AlphaFrom = 0f, AlphaTo = 1f, Target = "BigPictureRoomNew" };
        var panel = UiKit.PanelRoot(scene, parent, Panels.ChoiceRoom,
            Clips.Popup(Panels.ChoiceRoom).PopsChild(Panels.CantRoom).On(choiceRoom.ChangeTrigger, blend));
        score.choiceRoomPanel = panel;
        var card = UiKit.Card(scene, panel, "choiceRoomCard", 980, 1640, "choose_room", null);
        score.mainGroupChoiceRoom = UiKit.Full(scene, card, "mainGroupChoiceRoom").AddComponent(new CanvasGroup());
        var group = score.mainGroupChoiceRoom.gameObject;
        // In the group, so the locked-room message over the card blocks it with the rest.
        UiKit.Button(scene, group, "choiceRoomCardClose", "iconClose", 980 - 30, 30, 110, 110, score.leaveChoiceRoomPanel);

        var frame = UiKit.At(scene, group, "roomPreviewFrame", 490, 600, 560, 860);
        var old = UiKit.Sprite(scene, frame, "BigPictureRoomOld", Rooms.All[0].Preview, 280, 430, 540, 840);
        var fresh = UiKit.Sprite(scene, frame, "BigPictureRoomNew", Rooms.All[0].Preview, 280, 430, 540, 840);
        fresh.gameObject.AddComponent(new CanvasGroup());
        score.BigPictureRoomOld = old.gameObject;

        // Created before the icons because their taps capture it; its rings are assigned once the
        // loop has filled them.
        var chooser = panel.AddComponent(new choiceRoom
        {
            choiceRoomPanel = panel, choiceRoomGroup = panel.GetRequired<CanvasGroup>(), BigPictureOld = old, BigPictureNew = fresh,
        });
        score.changeChoiceRoom = chooser;
        var rings = new SceneObject[Rooms.All.Count];
        foreach (var room in Rooms.All)
        {
            // Used both as index into rings and for position, so room numbers must run from 0 to
            // Count - 1 without repeats. Six rooms put the centres at 105 to 875, and rings of 150
            // then span 30 to 950 of the card's 980.
            var n = room.Number;
            var cx = 105 + n * 154;
            var ring = UiKit.At(scene, group, "iconCircle" + n, cx, 1205, 150, 226);
            UiKit.Box(ring, UiKit.Gold.WithAlpha(0.35f), 30, UiKit.Gold, 8, raycast: false);
            ring.SetActive(false);
            rings[n] = ring;
            var icon = UiKit.Button(scene, group, "roomIcon" + n, room.Preview, cx, 1205, 126, 200, () => chooser.changePersonazhByNumber(n));
            icon.gameObject.GetRequired<Image>().preserveAspect = false;
            // Up to three lines, so a long name keeps its size instead of shrinking.
            UiKit.Label(scene, group, "roomName" + n, cx, 1372, 150, 102, 28, "room_" + n);
            // Room 0 gets no lock object, so code that walks the locks has to start at 1.
            if (n == 0) continue;
            score.RoomLock(n) = UiKit.Sprite(scene, icon.gameObject, "vipIconRoom" + n, "vipIconRoom", 63, 100, 90, 90).gameObject;
        }
        chooser.iconCircles = rings;
        UiKit.Pill(scene, group, "choiceRoomOk", "ok", 490, 1500, 440, 140, UiKit.Green, score.choiceRoomPanelClose);

        score.greyBackgroundChangeRoom = UiKit.Dimmer(scene, card, "greyBackgroundChangeRoom", null, 0.5f);
        // Given an empty animator of its own; the clips for its pop are attached to the outer
        // panel's animator by PopsChild above.
        score.cantRoomPanel = UiKit.PanelRoot(scene, card, Panels.CantRoom, new Animator());
        var msg = UiKit.Card(scene, score.cantRoomPanel, "cantRoomCard", 800, 560, "room_locked", null, 800);
        UiKit.Sprite(scene, msg, "cantRoomLock", "vipIconRoom", 400, 190, 110, 110);
        score.cantRoomText = UiKit.Label(scene, msg, "cantRoomText", 400, 320, 700, 140, 44);
        UiKit.Pill(scene, msg, "cantRoomOk", "ok", 400, 470, 340, 110, UiKit.Green, score.cantRoomPanelClose);
    }
}
