using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>
/// The hub's launches by their old names, and the last step of the way out of the main scene. A launch
/// itself is the game's row: <see cref="MiniGameDefinition.Launch"/>.
/// </summary>
public static class MiniGameLaunch
{
    public static void FlappyBirdGame(AnalyticsComponent analytics, Action<string> leave) => MiniGameTable.Flying.Launch(analytics, leave);

    public static void RunManGame(AnalyticsComponent analytics, Action<string> leave) => MiniGameTable.Running.Launch(analytics, leave);

    public static void SostyazaniyeGame(AnalyticsComponent analytics, Action<string> leave) => MiniGameTable.Duel.Launch(analytics, leave);

    /// <summary>The last steps of leaving the main scene, once it is saved: time frozen, then the loading scene towards the target.</summary>
    public static void Leave(Engine engine, string loadScene)
    {
        engine.Time.timeScale = 0;
        LoadingSceneScript.Load(engine, loadScene);
    }
}
