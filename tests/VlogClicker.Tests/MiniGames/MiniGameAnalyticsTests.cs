/*
 * Checks the reports of a scoring run and of a duel against the lists the host keeps: Sent holds
 * the order across both clients, Sdk and Engine hold the names and values. Each test enters a
 * game, plays it by clicks or by calling its manager, and compares the lists.
 */
using VlogClicker.MiniGames;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>What the mini-games report, in the order both clients receive it, with the SDK's own names and values.</summary>
[Collection(GameCollection.Name)]
public class MiniGameAnalyticsTests
{
    /// <summary>
    /// Single throws unless an event carries exactly one parameter, so that count is checked along
    /// with the values.
    /// </summary>
    private static List<(string, object)> SdkValues(TestHost host) =>
        host.Analytics.Sdk.Select(e => (e.name, e.parameters.Single().value)).ToList();

    [Theory]
    [InlineData(MiniGameHost.Flying, "Flappy Bird", "play_fb", "Record Flappy Bird", "record_fb", "Score Flappy Bird", "score_fb")]
    [InlineData(MiniGameHost.Running, "Run Man", "play_rm", "Record Run Man", "record_rm", "Score Run Man", "score_rm")]
    public void A_run_with_a_new_record_reports_its_start_then_the_record_then_the_score(string game, string play, string sdkPlay,
        string record, string sdkRecord, string score, string sdkScore)
    {
        var host = new TestHost().LaunchInto(game);
        // Entering the game may have reported already; clearing here leaves just what the run
        // itself sends.
        host.Analytics.Sent.Clear();
        host.Analytics.Sdk.Clear();
        host.Click("playButton");
        if (game == MiniGameHost.Flying) ScoreFlappyBird.scoreFlappyBird = 3;
        else ScoreRunMan.scoreRunMan = 3;
        // GameOver is called through the base type that both games' managers share, which spares
        // the test a collision. With no best stored, 3 is a new record. The SDK receives it as a
        // long, hence 3L below.
        host.Manager<ScoringGameManager>().GameOver();
        Assert.Equal(["engine:" + play, "sdk:" + sdkPlay, "engine:" + record, "sdk:" + sdkRecord, "engine:" + score, "sdk:" + sdkScore], host.Analytics.Sent);
        Assert.Equal([(sdkPlay, "play"), (sdkRecord, 3L), (sdkScore, 3L)], SdkValues(host));
        Assert.Equal([3], host.Events(record));
    }

    [Fact]
    public void A_duel_reports_its_duration_its_start_and_its_winner()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        host.Analytics.Sent.Clear();
        host.Analytics.Sdk.Clear();
        host.Click("setTimer60");
        // 16 quarters are 4 seconds before player two's click, the one click of the duel, which
        // therefore decides it. The 245 quarters after it make 61.25 seconds, past the chosen 60.
        host.RunQuarters(16);
        host.Click("click_btn_player_2");
        host.RunQuarters(4 * 61 + 1);
        Assert.Equal(["engine:Sostyazaniye Time", "sdk:sostyazaniye_time", "engine:Sostyazaniye", "sdk:play_sostyazaniye",
            "engine:Sostyazaniye Winner", "sdk:sostyazaniye_winner"], host.Analytics.Sent);
        Assert.Equal([("sostyazaniye_time", "60"), ("play_sostyazaniye", "play"), ("sostyazaniye_winner", "two")], SdkValues(host));
        Assert.Equal(["Two"], host.Events("Sostyazaniye Winner"));
    }

    [Fact]
    public void A_duration_no_button_offers_keeps_the_last_one_and_reports_none()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        var duel = host.Manager<PVPManager>();
        // SetTimer is called directly because no button gives 45. That value leaves 30 in place
        // and sends no duration event, yet the duel still begins, so there are two start events
        // against one duration.
        duel.SetTimer(30);
        duel.PlayAgain();
        duel.SetTimer(45);
        Assert.Equal(30f, duel.currentTimerTime);
        Assert.Equal(["30"], host.Events("Sostyazaniye Time"));
        Assert.Equal(2, host.Events("Sostyazaniye").Count);
    }
}
