/*
 * Pairs each scene's Name with its Build method in the engine, so a scene missing from this list
 * cannot be loaded by its name.
 */
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public static void RegisterAll(Engine engine)
    {
        engine.Register(MainScene.Name, MainScene.Build);
        engine.Register(LoadingScene.Name, LoadingScene.Build);
        engine.Register(FlyingScene.Name, FlyingScene.Build);
        engine.Register(RunScene.Name, RunScene.Build);
        engine.Register(DuelScene.Name, DuelScene.Build);
    }
}
