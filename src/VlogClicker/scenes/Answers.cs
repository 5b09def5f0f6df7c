using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>How an answer looks: the fill of a drawn pill in the main scene, the picture of a button in the mini-games.</summary>
public sealed record AnswerLook(Rgba Fill, string Picture);

/// <summary>
/// The two answers of every question, so a player learns them once: the one that gives something up
/// (leaving the game or a mini-game, prestige, a reset) and the safe one (stay, go on, cancel).
/// </summary>
public static class Answers
{
    public static readonly AnswerLook GiveUp = new(UiKit.Red, "buttonWideRed");
    public static readonly AnswerLook Safe = new(UiKit.Green, "buttonWide");

    /// <summary>A drawn answer pill of the main scene.</summary>
    public static Button Pill(Scene scene, SceneObject parent, string name, string key, float cx, float cy, float w, float h, AnswerLook look, Action onClick) =>
        UiKit.Pill(scene, parent, name, key, cx, cy, w, h, look.Fill, onClick);

    /// <summary>An answer button of a mini-game, drawn by its picture.</summary>
    public static Button Picture(Scene scene, SceneObject parent, string name, string key, float cx, float cy, float w, float h, AnswerLook look, Action onClick) =>
        MiniGameKit.Pill(scene, parent, name, look.Picture, key, cx, cy, w, h, onClick);
}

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
