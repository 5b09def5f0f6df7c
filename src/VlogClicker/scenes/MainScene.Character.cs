using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

// The character panel: the large picture, the two genders, the seven kinds (the four extra ones in a
// row of their own with the doubling text), the name field and the name message.
public static partial class MainScene
{
    public const string NameRefusedTrigger = "nameRefused";
    // Darker than the game's red, so the small line reads on the white card.
    private static readonly Rgba RefusedInk = Rgba.Hex(0xC0284E);

    /// <summary>The four kinds a first run does not offer yet, by the names the controller knows them by.</summary>
    private static readonly Dictionary<int, string> ExtraKinds = new() { [4] = "persCat", [5] = "persDog", [6] = "persFish", [7] = "persAlien" };

    private static void BuildCharacterPanel(Scene scene, SceneObject parent, Score score)
    {
        var blend = new TweenClip { Duration = 0.45f, Ease = Ease.OutCubic, AlphaFrom = 0f, AlphaTo = 1f, Target = "BigPictureNew" };
        var panel = UiKit.PanelRoot(scene, parent, Panels.ChoicePersonazh,
            Clips.Popup(Panels.ChoicePersonazh).PopsChild(Panels.CantWithoutName).On(choicePersonazh.ChangeTrigger, blend));
        score.choicePersonazhPanel = panel;
        // Nothing around the card takes a tap while a name is being chosen.
        UiKit.Full(scene, panel, "choicePersonazhBackdrop").AddComponent(new Image { color = Rgba.Clear });
        var card = UiKit.Card(scene, panel, "choicePersonazhCard", 960, 1700, "choose_character", null);
        score.mainGroupChoicePers = UiKit.Full(scene, card, "mainGroupChoicePers").AddComponent(new CanvasGroup());
        var group = score.mainGroupChoicePers.gameObject;

        var frame = UiKit.At(scene, group, "persPreviewFrame", 480, 480, 540, 660);
        UiKit.Box(frame, UiKit.Cream, 48, UiKit.Navy.WithAlpha(0.25f), 4, raycast: false);
        var old = UiKit.Sprite(scene, frame, "BigPictureOld", Characters.All[0].LargePicture, 270, 330, 420, 620);
        var fresh = UiKit.Sprite(scene, frame, "BigPictureNew", Characters.All[0].LargePicture, 270, 330, 420, 620);
        fresh.gameObject.AddComponent(new CanvasGroup());
        score.BigPictureOld = old.gameObject;
        var chooser = panel.AddComponent(new choicePersonazh { choicePanel = panel, BigPictureOld = old, BigPictureNew = fresh });

        chooser.iconCircleMale = GenderButton(scene, group, "persMale", "male", 300, () => chooser.changeMaleByNumber(1));
        chooser.iconCircleFemale = GenderButton(scene, group, "persFemale", "female", 660, () => chooser.changeMaleByNumber(2));

        var icons = new Image[Characters.Kinds];
        var rings = new SceneObject[Characters.Kinds];
        var kinds = new SceneObject[Characters.Kinds];
        for (var k = 1; k <= Characters.Kinds; k++)
        {
            var kind = k;
            // The three everyday kinds on one row; the four that double the income on the next.
            var (cx, cy) = k <= 3 ? (480 + (k - 2) * 150f, 1030f) : (480 + (k - 5.5f) * 150f, 1190f);
            var slot = UiKit.At(scene, group, ExtraKinds.GetValueOrDefault(k, "persKind" + k), cx, cy, 150, 150);
            rings[k - 1] = UiKit.At(scene, slot, "iconCircle" + k, 75, 75, 150, 150);
            UiKit.Box(rings[k - 1], UiKit.Gold.WithAlpha(0.35f), 75, UiKit.Gold, 8, raycast: false);
            rings[k - 1].SetActive(false);
            var b = UiKit.Button(scene, slot, "iconPicture" + k, Characters.All[k - 1].Icon, 75, 75, 124, 124, () => chooser.changePersonazhByNumber(kind));
            icons[k - 1] = b.gameObject.GetRequired<Image>();
            kinds[k - 1] = slot;
        }
        (chooser.iconPictures, chooser.iconCircles) = (icons, rings);
        (score.persCat, score.persDog, score.persFish, score.persAlien) = (kinds[3], kinds[4], kinds[5], kinds[6]);
        score.persDoubleText = UiKit.Label(scene, group, "persDoubleText", 480, 1292, 600, 54, 40, "pers_double", color: UiKit.Red).gameObject;
        score.changePersAnyTime = UiKit.Label(scene, group, "changePersAnyTime", 480, 1190, 820, 120, 40, "change_pers_any_time").gameObject;
        score.changePersAnyTime.SetActive(false);

        BuildNameField(scene, group, score);
        UiKit.Pill(scene, group, "choicePersonazhOk", "ok", 480, 1590, 440, 136, UiKit.Green, score.choicePanelClose);
    }

    /// <summary>
    /// The message that asks for a name, over the middle of the character card. It lies above the tour
    /// too: on a first run the tour still covers the character panel when the back key asks for the name.
    /// The character panel's animator still plays its pop, finding it by name.
    /// </summary>
    private static void BuildNameMessage(Scene scene, SceneObject parent, Score score)
    {
        score.greyBackgroundChangePers = UiKit.Dimmer(scene, parent, "greyBackgroundChangePers", null, 0.5f);
        score.cantWithoutNamePanel = UiKit.PanelRoot(scene, parent, Panels.CantWithoutName, new Animator());
        var msg = UiKit.Card(scene, score.cantWithoutNamePanel, "cantWithoutNameCard", 800, 520, "character", null);
        score.cantPanelText = UiKit.Label(scene, msg, "cantWithoutNameText", 400, 250, 700, 160, 48, "give_the_name");
        score.cantWithoutNamePanel_BtnOk = UiKit.Pill(scene, msg, "cantWithoutNameOk", "ok", 400, 430, 340, 110, UiKit.Green, score.cantWithoutNamePanelClose).gameObject;
    }

    /// <summary>A gender button with its highlight around it.</summary>
    private static SceneObject GenderButton(Scene scene, SceneObject group, string name, string key, float cx, Action onClick)
    {
        var ring = UiKit.At(scene, group, name + "Circle", cx, 880, 328, 132);
        UiKit.Box(ring, UiKit.Gold.WithAlpha(0.35f), 66, UiKit.Gold, 8, raycast: false);
        ring.SetActive(false);
        var b = UiKit.Button(scene, group, name, null, cx, 880, 296, 100, onClick, UiKit.Cream);
        UiKit.Label(scene, b.gameObject, name + "Text", 148, 50, 250, 80, 46, key);
        return ring;
    }

    /// <summary>The name field: Enter confirms the panel; what it turns down nudges the field, and a refused character says so under it.</summary>
    private static void BuildNameField(Scene scene, SceneObject group, Score score)
    {
        var field = UiKit.At(scene, group, "inputName", 480, 1400, 760, 124);
        UiKit.Box(field, Rgba.White, 40, UiKit.Navy, 5);
        // Written from the left, as a desktop field is: the caret waits at the start of the hint.
        var typed = UiKit.Label(scene, field, "inputNameText", 380, 62, 680, 96, 56, align: TextAnchor.MiddleLeft);
        (typed.wrap, typed.minFontSize, typed.ellipsis) = (false, 30, true);
        var hint = UiKit.Label(scene, field, "inputNameHint", 392, 62, 680, 96, 48, "name_hint", color: UiKit.Navy.WithAlpha(0.6f), align: TextAnchor.MiddleLeft);
        var nudge = new Animator().On(NameRefusedTrigger, new TweenClip { Duration = 0.18f, Ease = Ease.InOutSine, SlideFrom = new(0, 0), SlideTo = new(14, 0), PingPong = true });
        field.AddComponent(nudge);
        var refused = UiKit.Label(scene, group, "inputNameRefused", 480, 1494, 860, 50, 36, "name_char_refused", color: RefusedInk).gameObject;
        var feedback = refused.AddComponent(new FieldFeedback { nudge = nudge, nudgeTrigger = NameRefusedTrigger, hint = refused.AddComponent(new CanvasGroup()) });
        refused.SetActive(false);
        score.inputName = field.AddComponent(new InputField
        {
            textComponent = typed, hint = hint, characterLimit = StoredRanges.NameLength, focusWhenShown = true,
            onSubmit = _ => score.choicePanelClose(), onRejected = feedback.Rejected,
        });
        score.inputField = score.inputName;
    }
}
