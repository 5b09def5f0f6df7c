using System.Numerics;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

// The room: backgrounds, shelves and decorations, the blogger, the tap area and the floating texts.
public static partial class MainScene
{
    /// <summary>Canvas pixels per world unit of the floating tap texts.</summary>
    public const float PixelsPerUnit = 192f;

    private static void BuildRoom(Scene scene, SceneObject main, Score score)
    {
        var room = UiKit.Full(scene, main, "room");
        score.backgroundImgTwo = UiKit.Full(scene, room, "backgroundImgTwo").AddComponent(new Image { sprite = Rooms.All[0].Background, preserveAspect = false, raycastTarget = false });
        score.backgroundImgOne = UiKit.Full(scene, room, "backgroundImgOne").AddComponent(new Image { sprite = Rooms.All[0].Background, preserveAspect = false, raycastTarget = false });

        var shelves = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var p in RoomDecorLayout.Shelves) shelves[p.Name] = Decor(scene, room, p);

        // Each entry's decoration, placed by its name; wall things first, then shelf items and
        // furniture, then the blogger, then what stands in front of the blogger, nearest last, so
        // a pet in front of the beanbag is not drawn behind it.
        var placements = RoomDecorLayout.Decorations.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var decorations = new SceneObject[ShopCatalog.Entries.Count];
        DecorPlacement PlacementOf(int entry) => placements[ShopCatalog.Entries[entry].Decoration];
        void PlaceLayer(Func<int, bool> inLayer, bool nearestLast = false)
        {
            var order = Enumerable.Range(0, decorations.Length);
            // A thing stands on the bottom line of its picture; OrderBy keeps shop order on a tie.
            if (nearestLast) order = order.OrderBy(i => PlacementOf(i).Y + PlacementOf(i).Height);
            foreach (var i in order)
            {
                var p = PlacementOf(i);
                if (inLayer(p.Layer)) decorations[i] = Decor(scene, room, p);
            }
        }
        PlaceLayer(layer => layer == 0);
        PlaceLayer(layer => layer is 1 or 2);
        score.persObjects = new SceneObject[Characters.All.Count];
        for (var n = 0; n < Characters.All.Count; n++)
        {
            var pers = scene.Create(Characters.All[n].ScreenObject, room);
            // Standing centre-bottom; the blogger bobs with every tap, from the feet up.
            pers.Pivot = new Vector2(0.5f, 0f);
            pers.Place(540, 1920 - 1630, 560, 860);
            pers.AddComponent(new Image { sprite = Characters.All[n].LargePicture, raycastTarget = false });
            pers.AddComponent(new Animator().On(TapArea.TapBounce, new TweenClip { Duration = 0.16f, Ease = Ease.OutCubic, ScaleFrom = 1f, ScaleTo = 1.035f, PingPong = true }));
            pers.SetActive(false);
            score.persObjects[n] = pers;
        }
        PlaceLayer(layer => layer >= 3, nearestLast: true);
        BuildSpeechBubble(scene, room, score);

        score.decorations = decorations;
        score.shelves = RoomDecorations.Shelves.Select(n => shelves[n]).ToArray();
        score.decorationShelves = ShopCatalog.Entries.Select(e => e.Shelf == null ? null : shelves[e.Shelf]).ToArray();

        var sound = scene.Create("sound_CLICK", main).AddComponent(new sound_CLICK());
        var tap = UiKit.Full(scene, main, "tapArea");
        tap.AddComponent(new Image { color = Rgba.Clear });
        var area = tap.AddComponent(new TapArea { score = score, sound = sound });
        score.tapArea = area;
        score.tapButton = tap.AddComponent(new Button { onClick = area.OnTap });

        BuildClickTexts(scene, main, score);
    }

    private static SceneObject Decor(Scene scene, SceneObject room, DecorPlacement p)
    {
        var o = UiKit.Sprite(scene, room, p.Name, p.Name, p.X + p.Width / 2, p.Y + p.Height / 2, p.Width, p.Height).gameObject;
        o.SetActive(false);
        return o;
    }

    private static void BuildClickTexts(Scene scene, SceneObject main, Score score)
    {
        var parent = scene.Create("clickParent", main);
        parent.Place(540, 960, 0, 0);
        parent.LocalScale = new Vector3(PixelsPerUnit, PixelsPerUnit, 1);

        var template = scene.Create("clickTextTemplate", parent);
        template.Place(0, 0, 4f, 1.1f);
        var label = template.AddComponent(new Text
        {
            fontSize = 0.8f, color = UiKit.Gold, outline = UiKit.Navy, outlineWidth = 0.09f, bestFit = false, wrap = false,
        });
        var clickObj = new ClickObj { label = label };
        var fade = new Animator().On(ClickObj.FadeTrigger, new TweenClip
        {
            Duration = 1.1f, Ease = Ease.InCubic, AlphaFrom = 1f, AlphaTo = 0f, OnEnd = o => o.GetComponent<ClickObj>()?.StopMotion(),
        });
        clickObj.fade = fade;
        template.AddComponent(new CanvasGroup { alpha = 0f });
        template.AddComponent(fade);
        template.AddComponent(clickObj);
        template.SetActive(false);
        score.clickParent = parent;
        score.clickTemplate = template;
    }

    /// <summary>The bubble beside the blogger's head, popping from its tail, and the voice that comes before it.</summary>
    private static void BuildSpeechBubble(Scene scene, SceneObject room, Score score)
    {
        // Drawn beside the head; the speech component puts it back at this offset after every line.
        var bubble = UiKit.At(scene, room, "dialogBox", 800 - dialogBoxPers.RestPosition.X, 650 + dialogBoxPers.RestPosition.Y, 520, 260);
        bubble.LocalPosition = dialogBoxPers.RestPosition;
        bubble.Pivot = new Vector2(0.09f, 0.02f);
        bubble.AddComponent(new Image { sprite = "speechBubble", preserveAspect = false, raycastTarget = false });
        bubble.AddComponent(new CanvasGroup());
        bubble.AddComponent(new Animator()
            .On("dialogOpen", new TweenClip { Duration = 0.3f, Ease = Ease.OutBack, ScaleFrom = 0.4f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f })
            .On("dialogClose", new TweenClip { Duration = 0.3f, Ease = Ease.InCubic, ScaleFrom = 1f, ScaleTo = 0.6f, AlphaFrom = 1f, AlphaTo = 0f }));
        var text = UiKit.Label(scene, bubble, "dialogText", 260, 108, 450, 168, 50);
        (text.minFontSize, text.ellipsis) = (34, true);
        bubble.SetActive(false);

        var speaker = scene.Create("dialogBoxPers", room);
        speaker.AddComponent(new dialogBoxPers
        {
            dialogBox = bubble, dialogText = text, DialogString = SpeechLines.Keys, myFxBIG = speaker.AddComponent(new AudioSource()), score = score,
        });
    }
}
