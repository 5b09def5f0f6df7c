/*
 * Holds one scene load's state, readable by callers but set only inside this assembly.
 */
namespace VlogClicker.Platform;

public sealed class SceneLoad(string sceneName)
{
    public string SceneName { get; } = sceneName;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    internal int Frames;
}
