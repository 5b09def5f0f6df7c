using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>A bar that fills from the left as its value goes from 0 to 1.</summary>
public sealed class Slider : Behaviour
{
    public SceneObject fill = null!;
    private float shown = -1;

    public float value
    {
        get => shown < 0 ? 0 : shown;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == shown) return;
            shown = v;
            fill.AnchorMax = new Vector2(v, fill.AnchorMax.Y);
        }
    }
}

/// <summary>
/// The loading scene: every change of scene passes through it. It loads the scene named in
/// <see cref="nextScene"/> and shows the progress; a name no scene has loads the main scene instead.
/// </summary>
public sealed class LoadingSceneScript : Behaviour
{
    public static string? nextScene;
    public Slider loadSlider = null!;

    /// <summary>Leaves the current scene for another, through the loading scene.</summary>
    public static void Load(Engine engine, string target)
    {
        nextScene = target;
        engine.LoadScene(Scenes.LoadingScene.Name);
    }

    public override void Start()
    {
        var target = nextScene;
        if (target == null || !Scene.Engine.HasScene(target) || target == Scene.Name)
        {
            Services.Log.Error($"Сцена «{target}» не существует; загружается главная сцена");
            target = Scenes.MainScene.Name;
        }
        StartCoroutine(Loading(Scene.Engine.LoadSceneAsync(target)));
    }

    // The engine's progress stops at 0.9 until the new scene is switched in, so the bar is full then.
    private IEnumerator<object?> Loading(SceneLoad load)
    {
        while (!load.isDone)
        {
            loadSlider.value = load.progress / 0.9f;
            yield return null;
        }
    }
}
