using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The room's keys: Space or Enter taps, 1 to 5 press the bottom band's buttons.
public sealed partial class Score
{
    /// <summary>The bottom band's buttons in the order of the number keys.</summary>
    public static readonly (Keys key, string button)[] BandKeys =
    [
        (Keys.Digit1, "shopButton"), (Keys.Digit2, "statisticButton"), (Keys.Digit3, "miniGamesButton"),
        (Keys.Digit4, "showAdsButton"), (Keys.Digit5, "menuButton"),
    ];

    private Button? tapButton;
    private Button[]? bandButtons;

    /// <summary>A key press acts as a click in the middle of its button would, and only while nothing is typed into.</summary>
    private void ReadRoomKeys()
    {
        var engine = Scene.Engine;
        var input = engine.Input;
        var struck = input.Struck;
        if (struck == Keys.None && !input.Enter) return;
        if (engine.Ui.Focused != null || engine.Ui.KeysTaken) return;
        if ((struck & Keys.Space) != 0 || input.Enter) PressWithKey(tapButton ??= Scene.Require("tapArea").GetRequired<Button>());
        if (AnyPanelShown()) return;
        bandButtons ??= Array.ConvertAll(BandKeys, k => Scene.Require(k.button).GetRequired<Button>());
        for (var i = 0; i < BandKeys.Length; i++)
            if ((struck & BandKeys[i].key) != 0) PressWithKey(bandButtons[i]);
    }

    /// <summary>Clicks the button if a click in its middle would reach it now: nothing covers it and no group above blocks it.</summary>
    private void PressWithKey(Button button)
    {
        var o = button.gameObject;
        if (!o.activeInHierarchy) return;
        var (target, ok) = Scene.Engine.Ui.HitTest(Scene, TreeWalker.ScreenCenter(o));
        if (ok && target?.GetComponentInParent<Button>() == button) button.Click();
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
