using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.Tests.MiniGames;

/// <summary>Starting a test in a mini-game, and reading it the way a player sees it.</summary>
public static class MiniGameHost
{
    public const string Flying = FlyingScene.Name, Running = RunScene.Name, Duel = DuelScene.Name;

    /// <summary>A new process that opened the main scene and went to the named mini-game through the loading scene.</summary>
    public static TestHost LaunchInto(this TestHost host, string sceneName, bool tutorialDone = true)
    {
        host.Launch();
        MiniGameProcessState.Reset();
        if (tutorialDone) host.Prefs.Values[RecordKey(sceneName)] = """{"isFirstEnter":false}""";
        host.Enter(sceneName);
        return host;
    }

    /// <summary>Through the loading scene into a scene, as the hub leaves for it.</summary>
    public static void Enter(this TestHost host, string sceneName)
    {
        LoadingSceneScript.Load(host.Engine, sceneName);
        for (var i = 0; i < 5 && host.Scene.Name == LoadingScene.Name; i++) host.RunFrames(1);
        Assert.Equal(sceneName, host.Scene.Name);
    }

    public static string RecordKey(string sceneName) => sceneName switch
    {
        Flying => GameManagerFlappyBird.RecordKey,
        Running => GameManagerRunMan.RecordKey,
        _ => PVPManager.RecordKey,
    };

    public static T Manager<T>(this TestHost host) where T : Behaviour => host.Scene.Require("Managers").GetRequired<T>();

    public static void Key(this TestHost host, Keys struck, Keys held = Keys.None) =>
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Struck = struck, Held = held });

    /// <summary>Frames with these keys held all along.</summary>
    public static void Hold(this TestHost host, Keys held, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / TestHost.FrameTime - 1e-3f);
        for (var i = 0; i < frames; i++) host.Engine.Frame(TestHost.FrameTime, new InputFrame { Held = held });
    }

    /// <summary>Frames of an exact length, so waits of whole seconds end on a known frame.</summary>
    public static void RunQuarters(this TestHost host, int quarters) => host.RunFrames(quarters, 0.25f);

    public static string Label(this TestHost host, string name) => host.Scene.Require(name).GetRequired<Text>().text;

    public static int Played(this TestHost host, Sound sound) => host.Audio.Played.Count(p => p == sound.Asset);

    /// <summary>The analytics engine events of one name, with their one value each.</summary>
    public static List<object> Events(this TestHost host, string name) =>
        host.Analytics.Engine.Where(e => e.name == name).Select(e => e.values.Single().Value).ToList();
}
