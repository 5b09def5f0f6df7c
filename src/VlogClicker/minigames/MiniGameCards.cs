using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>
/// The cards over a mini-game, rows of the same panel convention as the main scene's: each shown on the
/// grey layer with the playing area blocked, and taken away at once (no triggers, no delay).
/// </summary>
public static class MiniGameCards
{
    public static readonly PanelDefinition<MiniGameManager> Tutorial = Card("firstStartTutorialPanel", g => g.firstStartTutorialPanel, nameof(MiniGameManager.firstStartOK));
    public static readonly PanelDefinition<MiniGameManager> Exit = Card("exitPanel", g => g.exitPanel, nameof(MiniGameManager.exitPanelYesNo));
    public static readonly PanelDefinition<MiniGameManager> TimerChoice = Card("setTimerPanel", g => ((PVPManager)g).setTimerPanel, nameof(PVPManager.SetTimer));
    public static readonly PanelDefinition<MiniGameManager> Finish = Card("finishPanel", g => ((PVPManager)g).finishPanel, nameof(PVPManager.PlayAgain));
    public static readonly PanelDefinition<MiniGameManager> Pause = Card("pausePanel", g => ((PVPManager)g).pausePanel, nameof(PVPManager.exitPanelYesNo));

    /// <summary>The cards every mini-game has.</summary>
    public static readonly IReadOnlyList<PanelDefinition<MiniGameManager>> Shared = [Tutorial, Exit];

    /// <summary>The duel's cards: the shared ones and its own.</summary>
    public static readonly IReadOnlyList<PanelDefinition<MiniGameManager>> Duel = [.. Shared, TimerChoice, Finish, Pause];

    public static IReadOnlyList<PanelDefinition<MiniGameManager>> Of(MiniGameManager game) => game.Cards;

    private static PanelDefinition<MiniGameManager> Card(string name, Func<MiniGameManager, SceneObject> panel, string hideName) =>
        new(name, panel, 1, null, null, hideName, Dim: Dim.Grey, Group: g => g.dontTouchThis, HideKeepsOpacity: true);

    /// <summary>
    /// Run when a mini-game scene is built: each row's object is the one it names, at its resting scale, and
    /// every card the scene built is a row of this game; else the card is named.
    /// </summary>
    public static void CheckBuilt(Scene scene, MiniGameManager game)
    {
        var rows = Of(game);
        foreach (var p in rows)
        {
            if (p.Panel(game) is not { } card || card.Name != p.Name) throw new InvalidOperationException($"card {p.Name}: its object is {p.Panel(game)?.Name ?? "missing"}");
            if (card.LocalScale.X != p.RestingScale) throw new InvalidOperationException($"card {p.Name}: built at scale {card.LocalScale.X}, rests at {p.RestingScale}");
            if (game.GetType().GetMethod(p.HideName) == null) throw new InvalidOperationException($"card {p.Name}: the controller has no {p.HideName}");
        }
        foreach (var o in scene.AllObjects())
            if (o.Tag == MiniGameKit.CardTag && !rows.Any(p => ReferenceEquals(p.Panel(game), o)))
                throw new InvalidOperationException($"card {o.Name} of {scene.Name} is not a row of {nameof(MiniGameCards)}");
    }
}
