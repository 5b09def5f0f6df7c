using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public static void RegisterAll(Engine engine)
    {
        engine.Register(MainScene.Name, MainScene.Build);
    }
}
