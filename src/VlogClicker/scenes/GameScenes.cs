/*
 * Registers the main and loading scenes, then one scene for each row of MiniGameTable.All, whose
 * Build is handed that same row.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public static void RegisterAll(Engine engine)
    {
        engine.Register(MainScene.Name, MainScene.Build);
        engine.Register(LoadingScene.Name, LoadingScene.Build);
        foreach (var game in MiniGameTable.All) engine.Register(game.Scene, scene => game.Build(scene, game));
    }
}
