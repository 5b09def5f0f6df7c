/*
 * Runs each launch method of MiniGameLaunch from the main scene with a callback that notes the
 * target and then really leaves. What the call does at once, such as freezing time and reporting,
 * is checked before a frame runs; the arrival is checked after three.
 */
using VlogClicker.MiniGames;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The hub's launch of each game: the main scene's way out to the game's scene, then the launch report of both clients.</summary>
[Collection(GameCollection.Name)]
public class MiniGameLaunchTests
{
    /// <summary>
    /// The first column is a method name, because the test finds the method by reflection; nameof
    /// keeps it right through a rename.
    /// </summary>
    public static TheoryData<string, string, string, string> Launches => new()
    {
        { nameof(MiniGameLaunch.FlappyBirdGame), FlyingScene.Name, "Flappy Bird", "play_fb" },
        { nameof(MiniGameLaunch.RunManGame), RunScene.Name, "Run Man", "play_rm" },
        { nameof(MiniGameLaunch.SostyazaniyeGame), DuelScene.Name, "Sostyazaniye", "play_sostyazaniye" },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_launch_leaves_for_its_scene_with_time_frozen_then_reports_the_entry(string launch, string scene, string engineEvent, string sdkEvent)
    {
        var host = new TestHost().Launch();
        var analytics = host.Scene.Require("Managers").GetRequired<AnalyticsComponent>();
        // The main scene may have reported before this, so the count is taken first and the
        // earlier entries are skipped in the comparison.
        var sentBefore = host.Analytics.Sent.Count;
        var leftFor = new List<string>();
        void Leave(string target)
        {
            leftFor.Add(target);
            MiniGameLaunch.Leave(host.Engine, target);
        }
        // A static method has no instance, hence the null. The cast is needed because a local
        // function has no type of its own inside an object array.
        typeof(MiniGameLaunch).GetMethod(launch)!.Invoke(null, [analytics, (Action<string>)Leave]);
        Assert.Equal([scene], leftFor);
        Assert.Equal(0f, host.Engine.Time.timeScale);
        Assert.Equal(["engine:" + engineEvent, "sdk:" + sdkEvent], host.Analytics.Sent.Skip(sentBefore));
        // The two clients differ in case: the engine event carries Enter and the SDK parameter
        // enter.
        Assert.Equal("Enter", host.Analytics.Engine[^1].values.Single().Value);
        Assert.Equal((sdkEvent, (object)"enter"), host.Analytics.Sdk[^1].parameters.Single());
        host.RunFrames(3);
        Assert.Equal(scene, host.Scene.Name);
    }
}
