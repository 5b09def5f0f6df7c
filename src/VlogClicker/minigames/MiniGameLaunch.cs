using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>
/// The hub's side of a visit: the launch reports and the way out of the main scene. The main scene
/// calls these with what it holds; saving and taking the per-tap bonuses out stay its own.
/// </summary>
public static class MiniGameLaunch
{
    public static void FlappyBirdGame(AnalyticsComponent analytics, Action<string> loadSceneAndObnulitScoreIncrease)
    {
        loadSceneAndObnulitScoreIncrease(Scenes.FlyingScene.Name);
        analytics.OnPlayMiniGameFB("Enter");
        analytics.Sdk("play_fb", "play_fb", "enter");
    }

    public static void RunManGame(AnalyticsComponent analytics, Action<string> loadSceneAndObnulitScoreIncrease)
    {
        loadSceneAndObnulitScoreIncrease(Scenes.RunScene.Name);
        analytics.OnPlayMiniGameRM("Enter");
        analytics.Sdk("play_rm", "play_rm", "enter");
    }

    public static void SostyazaniyeGame(AnalyticsComponent analytics, Action<string> loadSceneAndObnulitScoreIncrease)
    {
        loadSceneAndObnulitScoreIncrease(Scenes.DuelScene.Name);
        analytics.OnPlayMiniGameSostyazaniye("Enter");
        analytics.Sdk("play_sostyazaniye", "play_sostyazaniye", "enter");
    }

    /// <summary>The last steps of leaving the main scene, once it is saved: time frozen, then the loading scene towards the target.</summary>
    public static void Leave(Engine engine, string loadScene)
    {
        engine.Time.timeScale = 0;
        LoadingSceneScript.Load(engine, loadScene);
    }
}
