using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>
/// A card of the main scene and the button Enter presses on it: <paramref name="Panel"/> when the card is a
/// panel (one on its way out is no longer the card on top), the buttons it may show (one at a time).
/// </summary>
public sealed record CardAnswer(Func<Score, SceneObject> Card, PanelDefinition? Panel, params string[] Buttons);

/// <summary>What Enter presses on each card: the safe answer of a question, the one way on from a notice.</summary>
public static class CardAnswers
{
    public static readonly CardAnswer[] All =
    [
        // The welcome back collects what was earned away, without the advertisement's doubling.
        new(s => s.returnBonusPanel, Panels.ReturnBonus, "returnOkButton"),
        new(s => s.getBonusAdsPan, Panels.GetBonus, "getBonusBtn", "udvoitOkButton", "okDonateBtn", "justOkButton"),
        new(s => s.obnuleniyeCongratAnimationPanel, Panels.Congrat, "NAZADobnuleniyeCongratAnimationPanel"),
        new(s => s.cantWithoutNamePanel, Panels.CantWithoutName, "cantWithoutNameOk"),
        new(s => s.cantRoomPanel, Panels.CantRoom, "cantRoomOk"),
        new(s => s.storeNotice, null, "storeNoticeOk"),
        // Questions: the answer that gives nothing up.
        new(s => s.exitPanel, Panels.Exit, "exitNo"),
        new(s => s.obnuleniyePanel, Panels.Obnuleniye, "obnuleniyeNoButton"),
        new(s => s.sbrosPanel, Panels.Sbros, "sbrosNo", "cancelTimerSbros", "sbrosFailedOk"),
        new(s => s.savesQuestionGroup, null, "savesNo"),
    ];

    /// <summary>Whether the card is shown and not on its way out.</summary>
    public static bool Shown(Score s, CardAnswer card) =>
        card.Card(s).activeInHierarchy && (card.Panel == null || !s.IsHiding(card.Panel));
}
