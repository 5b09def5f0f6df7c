using VlogClicker.MiniGames;

namespace VlogClicker.State;

// The mini-games panel's three buttons and the way out of the main scene towards a game.
public sealed partial class Score
{
    /// <summary>
    /// The tap value as it was when the main scene was left for a game. Taking the per-tap products out
    /// and adding them back is not exact in single precision once they are large, so the return sets
    /// this value again; null when no visit is under way.
    /// </summary>
    internal static float? scoreIncreaseAtLeave;

    public void FlappyBirdGame() => MiniGameLaunch.FlappyBirdGame(analytics, loadSceneAndObnulitScoreIncrease);

    public void RunManGame() => MiniGameLaunch.RunManGame(analytics, loadSceneAndObnulitScoreIncrease);

    public void SostyazaniyeGame() => MiniGameLaunch.SostyazaniyeGame(analytics, loadSceneAndObnulitScoreIncrease);

    /// <summary>
    /// Leaves the main scene: saved whole, the per-tap products taken out of the tap value (the next
    /// start adds them back from the record), time frozen, then the loading scene.
    /// </summary>
    public void loadSceneAndObnulitScoreIncrease(string load_scene)
    {
        // The save copies the live levels into the record, stored or kept in memory when the store
        // refuses it: the live entries are the record the return will load, with no read back.
        SaveKrasave();
        scoreIncreaseAtLeave = scoreIncrease;
        Services.Log.Info($"Leaving the room for {load_scene}: saved, tap value {TapValueText}");
        foreach (var item in shopItems)
            if (item.bonusIncrease != 0 && item.levelOfItem != 0)
                scoreIncrease -= item.bonusIncrease * item.levelOfItem;
        MiniGameLaunch.Leave(Scene.Engine, load_scene);
    }

    private static string TapValueText => scoreIncrease.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tap value a visit left behind, read once by the main scene's start.</summary>
    private static float? TakeTapValueOfVisit()
    {
        var left = scoreIncreaseAtLeave;
        scoreIncreaseAtLeave = null;
        return left;
    }
}
