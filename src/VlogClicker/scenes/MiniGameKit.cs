using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.Scenes;

/// <summary>
/// Builders the mini-game scenes share: their managers, labels bound to the mini-games' string table,
/// sprite buttons with captions, cards, the tutorial and exit panels, and the world that holds the bodies.
/// Positions are measured from the parent's top-left, as in <see cref="UiKit"/>.
/// </summary>
public static class MiniGameKit
{
    public static readonly Rgba Outline = Rgba.Hex(0x1D1F33);

    /// <summary>The scene's reporter and string table, on one object found by its tag.</summary>
    public static (AnalyticsComponent analytics, LocalizationManagerMiniGames localization, SceneObject managers) Managers(Scene scene)
    {
        var managers = UiKit.Full(scene, scene.Root, "Managers");
        managers.Tag = StringTable.ManagerTag;
        var found = (managers.AddComponent(new AnalyticsComponent()), managers.AddComponent(new LocalizationManagerMiniGames()), managers);
        // A player may close the window or step away in any scene: the reminder is made there too.
        NotificationManager.AddTo(scene, managers, new LocalizedTextMiniGames { key = NotificationManager.TitleKey });
        return found;
    }

    /// <summary>A playing game's stage: its backdrop over the whole screen, the input group, and the physics world in it.</summary>
    public static (SceneObject group, SceneObject world) Stage(Scene scene, MiniGameManager game, string name, string backdrop, float pixelsPerUnit, System.Numerics.Vector2 gravity)
    {
        UiKit.Sprite(scene, scene.Root, name, backdrop, 540, 960, 1080, 1920);
        var group = UiKit.Full(scene, scene.Root, "dontTouchThis");
        game.dontTouchThis = group.AddComponent(new CanvasGroup());
        return (group, World(scene, group, pixelsPerUnit, gravity));
    }

    public static Text Label(Scene scene, SceneObject parent, string name, float cx, float cy, float w, float h, float size,
        string? key = null, Rgba? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false)
    {
        var o = UiKit.At(scene, parent, name, cx, cy, w, h);
        var t = o.AddComponent(new Text { fontSize = size, color = color ?? UiKit.Navy, alignment = align });
        if (outline)
        {
            t.outline = Outline;
            t.outlineWidth = Math.Max(3, size / 11);
        }
        if (key != null) o.AddComponent(new LocalizedTextMiniGames { key = key, text = t });
        return t;
    }

    /// <summary>A button drawn by a sprite, with a caption of a text key over it.</summary>
    public static Button Pill(Scene scene, SceneObject parent, string name, string sprite, string key, float cx, float cy, float w, float h, Action onClick)
    {
        var b = UiKit.Button(scene, parent, name, sprite, cx, cy, w, h, onClick);
        b.gameObject.GetRequired<Image>().preserveAspect = false;
        Label(scene, b.gameObject, name + "Text", w / 2, h * 0.46f, w - 60, h * 0.66f, h * 0.46f, key, Rgba.White, outline: true);
        return b;
    }

    /// <summary>The tag of a card over a mini-game: the scene's check finds each one among the rows of <see cref="MiniGameCards"/>.</summary>
    public const string CardTag = "MiniGameCard";

    /// <summary>A full-screen card layer, hidden at first, that takes every tap that reaches it.</summary>
    public static SceneObject Layer(Scene scene, SceneObject parent, string name)
    {
        var o = Hidden(scene, parent, name, Rgba.Clear);
        o.Tag = CardTag;
        return o;
    }

    /// <summary>The grey layer every card of a mini-game is shown on; it is no card itself.</summary>
    public static SceneObject Grey(Scene scene) => Hidden(scene, scene.Root, "greyBackground", UiKit.Dim);

    private static SceneObject Hidden(Scene scene, SceneObject parent, string name, Rgba fill)
    {
        var o = UiKit.Full(scene, parent, name);
        UiKit.Box(o, fill, 0);
        o.SetActive(false);
        return o;
    }

    /// <summary>A rounded card with a golden title band.</summary>
    public static SceneObject Card(Scene scene, SceneObject parent, string name, float cx, float cy, float w, float h, string titleKey)
    {
        var card = UiKit.At(scene, parent, name, cx, cy, w, h);
        UiKit.Box(card, UiKit.Paper, 56, UiKit.Navy, 7);
        var band = UiKit.At(scene, card, name + "Title", w / 2, 70, w - 60, 110);
        UiKit.Box(band, UiKit.Gold, 40, UiKit.Navy, 5, raycast: false);
        Label(scene, band, name + "TitleText", (w - 60) / 2, 55, w - 120, 90, 56, titleKey, Rgba.White, outline: true);
        return card;
    }

    /// <summary>The first-visit tutorial: a picture, what to do, the keys that do it, and the OK that confirms it.</summary>
    public static SceneObject Tutorial(Scene scene, SceneObject parent, string titleKey, string picture, string textKey, string keysKey, Action ok)
    {
        var panel = Layer(scene, parent, "firstStartTutorialPanel");
        var card = Card(scene, panel, "tutorialCard", 540, 960, 900, 1120, titleKey);
        UiKit.Sprite(scene, card, "tutorialPicture", picture, 450, 370, 380, 380);
        Label(scene, card, "tutorialText", 450, 660, 780, 150, 54, textKey);
        Label(scene, card, "tutorialKeys", 450, 830, 780, 160, 40, keysKey, UiKit.Sky);
        Pill(scene, card, "tutorialOk", "buttonWide", "ok", 450, 1010, 460, 124, ok);
        return panel;
    }

    /// <summary>Space and Enter for the tutorial's OK and the other buttons named, on an object always shown.</summary>
    public static void KeyPresses(SceneObject managers, SceneObject tutorial, params Button[] buttons) =>
        managers.AddComponent(new KeyPresses { buttons = [tutorial.FindChild("tutorialOk")!.GetRequired<Button>(), .. buttons] });

    /// <summary>The exit question: leave the game, or stay.</summary>
    public static SceneObject ExitQuestion(Scene scene, SceneObject parent, Action yes, Action no)
    {
        var panel = Layer(scene, parent, "exitPanel");
        var card = Card(scene, panel, "exitCard", 540, 960, 860, 560, "exit_title");
        Label(scene, card, "exitText", 430, 250, 760, 150, 56, "mg_exit_question");
        Answers.Picture(scene, card, "exitYes", "yes", 225, 450, 340, 120, Answers.GiveUp, yes);
        Answers.Picture(scene, card, "exitNo", "no", 635, 450, 340, 120, Answers.Safe, no);
        return panel;
    }

    /// <summary>A round button with two white bars.</summary>
    public static SceneObject PauseButton(Scene scene, SceneObject parent, string name, float cx, float cy, Action onClick)
    {
        var b = UiKit.Button(scene, parent, name, "buttonRound", cx, cy, 150, 150, onClick).gameObject;
        foreach (var x in (ReadOnlySpan<float>)[56, 94])
            UiKit.Box(UiKit.At(scene, b, "pauseBar", x, 75, 22, 64), Rgba.White, 8, raycast: false);
        return b;
    }

    /// <summary>The world's root at the middle of the screen: its children are placed in world units.</summary>
    public static SceneObject World(Scene scene, SceneObject parent, float pixelsPerUnit, Vector2 gravity)
    {
        Engine.PhysicsOf(scene, gravity);
        var world = UiKit.At(scene, parent, "World", Platform.Scene.ReferenceCanvas.X / 2, Platform.Scene.ReferenceCanvas.Y / 2, 0, 0);
        world.LocalScale = new Vector3(pixelsPerUnit, pixelsPerUnit, 1);
        world.AddComponent(new WorldSpace());
        return world;
    }

    /// <summary>An object of the world, centred on its position; a size of zero for a group of parts.</summary>
    public static SceneObject Thing(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, string? sprite = null)
    {
        var o = scene.Create(name, parent);
        o.AnchorMin = o.AnchorMax = Vector2.Zero;
        o.OffsetMin = -size / 2;
        o.OffsetMax = size / 2;
        o.LocalPosition = at;
        if (sprite != null) o.AddComponent(new Image { sprite = sprite, raycastTarget = false });
        return o;
    }

    /// <summary>A body that does not move: a floor, a wall, a ceiling.</summary>
    public static void Solid(Scene scene, SceneObject world, string name, Vector2 at, Vector2 size) =>
        Thing(scene, world, name, at, size).AddComponent(new Rigidbody2D { kind = BodyKind.Static, boxSize = size });

    /// <summary>The blogger's fourteen pictures under one object, in the order of their numbers; the first is shown until the choice is known.</summary>
    public static SceneObject[] Bloggers(Scene scene, SceneObject parent, Func<Character, string> picture, Vector2 size)
    {
        var objects = new SceneObject[Characters.All.Count];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = Thing(scene, parent, Characters.All[i].ScreenObject, Vector2.Zero, size, picture(Characters.All[i]));
            objects[i].SetActive(i == 0);
        }
        return objects;
    }
}
