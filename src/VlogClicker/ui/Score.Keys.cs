using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The room's keys: Space or Enter taps, 1 to 5 press the bottom band's buttons; on a card Enter presses its answer.
public sealed partial class Score
{
    /// <summary>The bottom band's buttons in the order of the number keys.</summary>
    public static readonly (Keys key, string button)[] BandKeys =
    [
        (Keys.Digit1, "shopButton"), (Keys.Digit2, "statisticButton"), (Keys.Digit3, "miniGamesButton"),
        (Keys.Digit4, "showAdsButton"), (Keys.Digit5, "menuButton"),
    ];

    // Taken when the scene is built (the tap area by the room, the rest once every panel exists): the keys find nothing by name.
    internal Ui.TapArea tapArea = null!;
    internal Button tapButton = null!;
    private Button[] bandButtons = [];
    private Button[][] cardButtons = [];

    /// <summary>The number keys' and the cards' buttons, looked up once the scene has them all.</summary>
    internal void TakeKeyButtons(Scene scene)
    {
        bandButtons = Array.ConvertAll(BandKeys, k => scene.Require(k.button).GetRequired<Button>());
        cardButtons = Array.ConvertAll(CardAnswers.All, c => Array.ConvertAll(c.Buttons, b => scene.Require(b).GetRequired<Button>()));
    }

    /// <summary>A key press acts as a click in the middle of its button would, and only while nothing is typed into.</summary>
    private void ReadRoomKeys()
    {
        var engine = Scene.Engine;
        var input = engine.Input;
        var struck = input.Struck;
        if (struck == Keys.None && !input.Enter) return;
        if (engine.Ui.KeysTaken) return;
        // Enter answers the card on top first: a field under the card keeps its focus but not the key.
        if (input.Enter && PressCardAnswer()) return;
        if (engine.Ui.Focused != null) return;
        // The tap itself, where a click on the room would reach it.
        if (((struck & Keys.Space) != 0 || input.Enter) && engine.Ui.Reaches(tapButton)) tapArea.OnTap();
        if (AnyPanelShown()) return;
        for (var i = 0; i < BandKeys.Length; i++)
            if ((struck & BandKeys[i].key) != 0) PressWithKey(bandButtons[i]);
    }

    /// <summary>
    /// The answer of the card on top pressed as a click in its middle: of the cards shown, the one whose
    /// answer a click would reach (what lies over a card leaves none of its buttons in reach); false when
    /// there is none.
    /// </summary>
    private bool PressCardAnswer()
    {
        var cards = CardAnswers.All;
        for (var i = 0; i < cards.Length; i++)
        {
            if (!CardAnswers.Shown(this, cards[i])) continue;
            foreach (var b in cardButtons[i])
            {
                if (!Scene.Engine.Ui.Reaches(b)) continue;
                b.Click();
                return true;
            }
        }
        return false;
    }

    /// <summary>Clicks the button if a click in its middle would reach it now: nothing covers it and no group above blocks it.</summary>
    private void PressWithKey(Button button)
    {
        if (Scene.Engine.Ui.Reaches(button)) button.Click();
    }

    /// <summary>Whether a panel is shown and not already closing.</summary>
    private bool AnyPanelShown()
    {
        var all = Panels.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i].Panel(this).activeSelf && !IsHiding(all[i])) return true;
        return false;
    }
}
