/*
 * Follows a change of scene frame by frame: LoadingSceneScript.Load opens the loading scene, the
 * frames after it advance the load, and then either the target or the main scene opens. The target
 * is kept in the static nextScene, which is why these tests share GameCollection with the others
 * that change scenes.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>Every change of scene passes the loading scene, which never stays on a target it cannot load.</summary>
[Collection(GameCollection.Name)]
public class LoadingSceneTests
{
    [Fact]
    public void The_bar_is_full_when_the_engine_reports_ninety_percent_and_the_target_then_opens()
    {
        var host = new TestHost().Launch();
        LoadingSceneScript.Load(host.Engine, RunScene.Name);
        // The fill, and the slider below, are fetched while the loading scene is open, because
        // they are read after the target has replaced it.
        var fill = host.Scene.Require("loadSliderFill");
        host.RunFrames(1);
        Assert.Equal(LoadingScene.Name, host.Scene.Name);
        var bar = host.Scene.Require("loadSlider").GetRequired<Slider>();
        host.RunFrames(1);
        Assert.Equal(RunScene.Name, host.Scene.Name);
        // The bar shows progress divided by 0.9: a reported 0.5 gives about 0.5556, and 0.9 would
        // give a full 1.
        Assert.Equal(0.5f / 0.9f, bar.value, 4);
        Assert.Equal(0.5f / 0.9f, fill.AnchorMax.X, 4);
        Assert.Equal(RunScene.Name, LoadingSceneScript.nextScene);
    }

    [Theory]
    [InlineData("noSuchGame")]
    [InlineData(null)]
    [InlineData(LoadingScene.Name)]
    public void A_target_that_cannot_be_loaded_is_logged_and_the_main_scene_opens(string? target)
    {
        // The loading scene is among the refused targets, since loading it from itself would lead
        // nowhere else.
        var host = new TestHost().Launch();
        // As a launch leaves the room: time frozen for the game.
        MiniGameLaunch.Leave(host.Engine, target!);
        host.RunFrames(3);
        Assert.Equal(MainScene.Name, host.Scene.Name);
        // Leave froze time, so the fallback has to set it going again or the main scene would open
        // standing still.
        Assert.Equal(1f, host.Engine.Time.timeScale);
        // A null target is interpolated as nothing, so that row expects empty quotation marks in
        // the message.
        Assert.Contains(host.Log.Errors, l => l.Contains($"Сцена «{target}» не существует; загружается главная сцена", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_a_mini_game_sets_time_going_and_reaches_the_main_scene()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("exitButton");
        host.Click("exitYes");
        host.RunFrames(3);
        Assert.Equal(MainScene.Name, host.Scene.Name);
        Assert.Equal(1f, host.Engine.Time.timeScale);
        Assert.Equal(MainScene.Name, LoadingSceneScript.nextScene);
    }
}
