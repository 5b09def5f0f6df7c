/*
 * Drives the flying and running games through their states by clicks, and compares what is on
 * screen after each step with a string of ones and zeros. The play button starts a run and also
 * resumes a paused one, so the order of clicks decides which state is checked.
 */
using VlogClicker.MiniGames;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>What the flying and running games show in each of their states: getting ready, playing, paused, over.</summary>
[Collection(GameCollection.Name)]
public class OverlayStatesTests
{
    /// <summary>
    /// The order here fixes the digits' meaning: "011000" says that pauseButton and scoreInUpText
    /// are active and the other four are not. Reordering the names breaks the expected strings.
    /// </summary>
    private static readonly string[] Things = ["gameOverCanvas", "pauseButton", "scoreInUpText", "yourRecordText", "yourScoreText", "bestScoreText"];

    private static string Shown(TestHost host, bool running) =>
        string.Concat(Things.Select(n => host.Active(n) ? '1' : '0'))
        + (running ? " " + (host.Active("buttonLeft") ? '1' : '0') + (host.Active("buttonRight") ? '1' : '0') : "");

    [Theory]
    [InlineData(MiniGameHost.Flying)]
    [InlineData(MiniGameHost.Running)]
    public void Each_state_shows_its_own_overlay_and_buttons(string game)
    {
        var running = game == MiniGameHost.Running;
        var host = new TestHost().Launch();
        MiniGameProcessState.Reset();
        // In this raw string doubled braces mark the inserted key and single ones are JSON, giving
        // {"scoreRecordRunMan":5,"isFirstEnter":false} for running.
        host.Prefs.Values[MiniGameHost.RecordKey(game)] = $$"""{"{{(running ? "scoreRecordRunMan" : "scoreRecordFlappyBird")}}":5,"isFirstEnter":false}""";
        host.Enter(game);
        var manager = host.Manager<ScoringGameManager>();
        // Get ready: the overlay with the best score, no running score, no pause, no steering.
        Assert.Equal("100100" + (running ? " 00" : ""), Shown(host, running));
        host.Click("playButton");
        Assert.Equal("011000" + (running ? " 11" : ""), Shown(host, running));
        host.Click("pauseButton");
        Assert.Equal("101000" + (running ? " 00" : ""), Shown(host, running));
        host.Click("playButton");
        Assert.Equal("011000" + (running ? " 11" : ""), Shown(host, running));
        manager.GameOver();
        Assert.Equal("100011" + (running ? " 00" : ""), Shown(host, running));
    }
}
