using VlogClicker.MiniGames;

namespace VlogClicker.State;

// The mini-games panel's buttons and the way out of the main scene towards a game.
public sealed partial class Score
{
    /// <summary>A hub row's button: the way out towards the game, then its entry report.</summary>
    public void Play(MiniGameDefinition game) => game.Launch(analytics, loadSceneAndObnulitScoreIncrease);

    public void FlappyBirdGame() => Play(MiniGameTable.Flying);

    public void RunManGame() => Play(MiniGameTable.Running);

    public void SostyazaniyeGame() => Play(MiniGameTable.Duel);

    /// <summary>
    /// Leaves the main scene: saved whole, the per-tap products taken out of the tap value (the next
    /// start builds it again from the record, in the one order play builds it), time frozen, then the loading scene.
    /// </summary>
    public void loadSceneAndObnulitScoreIncrease(string load_scene)
    {
        // The save copies the live levels into the record, stored or kept in memory when the store
        // refuses it: the live entries are the record the return will load, with no read back.
        SaveKrasave();
        Services.Log.Info($"Leaving the room for {load_scene}: saved, tap value {TapValueText}");
        inMiniGame = true;
        foreach (var item in shopItems)
            if (item.bonusIncrease != 0 && item.levelOfItem != 0)
                scoreIncrease -= item.bonusIncrease * item.levelOfItem;
        MiniGameLaunch.Leave(Scene.Engine, load_scene);
    }

    // Set on the way out, so the next start of the room knows it is a return and says what it built.
    private static bool inMiniGame;

    /// <summary>A start that is the return from a mini-game says the tap value it built, to compare with the one left.</summary>
    private void TellReturn()
    {
        if (!inMiniGame) return;
        inMiniGame = false;
        Services.Log.Info($"Back in the room: tap value {TapValueText}");
    }

    private static string TapValueText => scoreIncrease.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
