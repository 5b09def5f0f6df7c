using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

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
            // A launch froze time for the game it could not reach; the room runs at full speed.
            Time.timeScale = 1;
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
