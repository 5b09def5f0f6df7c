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
