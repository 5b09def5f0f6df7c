/*
 * Checks how each mini-game's saved record is read, repaired and written back, using the host's
 * in-memory preferences. Most tests enter a game, put a chosen text under its record key and load
 * the scene again, so that the game reads that text on its start. The results are read from the
 * best score line, the log, the rewritten record and the copy of the damaged text kept under a key
 * of its own.
 */
using VlogClicker.MiniGames;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The mini-games' own records: the tutorial flag, and a stored record that is damaged.</summary>
[Collection(GameCollection.Name)]
public class MiniGameRecordTests
{
    [Theory]
    [InlineData(MiniGameHost.Flying, """{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":0}""")]
    [InlineData(MiniGameHost.Running, """{"scoreRecordRunMan":0,"isFirstEnter":false,"whenReklama":0}""")]
    [InlineData(MiniGameHost.Duel, """{"isFirstEnter":false,"whenReklama":0}""")]
    public void The_tutorial_shows_on_every_visit_until_its_OK_which_writes_the_record_even_without_a_game(string game, string written)
    {
        var host = new TestHost().LaunchInto(game, tutorialDone: false);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.False(host.Scene.Require("dontTouchThis").GetRequired<Platform.CanvasGroup>().interactable);
        // Leaving without pressing OK must store nothing, which is why the tutorial is back on the
        // second visit.
        host.Enter(Scenes.MainScene.Name);
        host.Enter(game);
        Assert.True(host.Active("firstStartTutorialPanel"));
        Assert.False(host.Prefs.Values.ContainsKey(MiniGameHost.RecordKey(game)));
        host.Click("tutorialOk");
        Assert.False(host.Active("firstStartTutorialPanel"));
        // The record is complete although no game was played: the score, where the game has one,
        // and the counter are written as 0.
        Assert.Equal(written, host.Prefs.Values[MiniGameHost.RecordKey(game)]);
        host.Enter(Scenes.MainScene.Name);
        host.Enter(game);
        Assert.False(host.Active("firstStartTutorialPanel"));
    }

    /// <summary>
    /// The first four rows break one member each, and that member alone is replaced. Scores 7 and
    /// 12 survive beside a bad neighbour, while -3 and "many" become 0. The last text is cut off in
    /// the middle of a name, so nothing of it is kept. An unreadable isFirstEnter becomes false, so
    /// the tutorial does not return.
    /// </summary>
    public static TheoryData<string, string, string, string> Damaged => new()
    {
        // stored text, the bad member named in the log, the best score line, the record written back
        { "{\"scoreRecordFlappyBird\":7,\"isFirstEnter\":false,\"whenReklama\":99}", "whenReklama", "Best: 7",
            """{"scoreRecordFlappyBird":7,"isFirstEnter":false,"whenReklama":0}""" },
        { "{\"scoreRecordFlappyBird\":-3,\"isFirstEnter\":false,\"whenReklama\":2}", "scoreRecordFlappyBird", "",
            """{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":2}""" },
        { "{\"scoreRecordFlappyBird\":\"many\",\"isFirstEnter\":false,\"whenReklama\":3}", "scoreRecordFlappyBird", "",
            """{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":3}""" },
        { "{\"scoreRecordFlappyBird\":12,\"isFirstEnter\":\"no\",\"whenReklama\":1}", "isFirstEnter", "Best: 12",
            """{"scoreRecordFlappyBird":12,"isFirstEnter":false,"whenReklama":1}""" },
        { "{\"scoreRecordFlappyBird\":4,\"isFirstEn", "(вся запись)", "",
            """{"scoreRecordFlappyBird":0,"isFirstEnter":false,"whenReklama":0}""" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_keeps_its_good_members_and_its_original_text_and_the_game_plays(string stored, string bad, string bestLine, string written)
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        // Stored only after the launch, since LaunchInto writes a record of its own under this
        // key. Loading the scene again makes the game read the damaged one.
        host.Prefs.Values[GameManagerFlappyBird.RecordKey] = stored;
        host.Engine.LoadScene(MiniGameHost.Flying);

        Assert.Equal(stored, host.Prefs.Values["saveFlappyBirdRecord_original_2026-12-23T10-00-00"]);
        Assert.Equal(written, host.Prefs.Values[GameManagerFlappyBird.RecordKey]);
        // One line must carry the whole report, both the bad member and the key of the kept copy.
        var line = Assert.Single(host.Log.Errors);
        Assert.Contains($"негодные поля: {bad};", line, StringComparison.Ordinal);
        Assert.Contains("saveFlappyBirdRecord_original_2026-12-23T10-00-00", line, StringComparison.Ordinal);
        // An empty expected line stands for a hidden label, as in the rows where the best score
        // comes out as 0.
        Assert.Equal(bestLine, host.Active("yourRecordText") ? host.Label("yourRecordText") : "");

        host.Click("playButton");
        host.RunSeconds(0.3f);
        Assert.Equal(1f, host.Engine.Time.timeScale);
        // Starting to play adds no second complaint about the record that was already repaired.
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// Nested(2) gives "[[]]": valid JSON whose only peculiarity is its depth.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// System.Text.Json stops at 64 levels by default, and 70 and 200 both go beyond that. The deep
    /// part sits in members the record does not know, so it must not cost the score.
    /// </summary>
    public static TheoryData<string, string, string> ReadWhole => new()
    {
        // game, stored text, the best score line
        { MiniGameHost.Flying, "\uFEFF{\"scoreRecordFlappyBird\":50,\"isFirstEnter\":false,\"whenReklama\":1}", "Best: 50" },
        { MiniGameHost.Flying, "{\"scoreRecordFlappyBird\":50,\"skin\":{\"a\":" + Nested(70) + "},\"isFirstEnter\":false,\"whenReklama\":1}", "Best: 50" },
        { MiniGameHost.Running, "\uFEFF{\"scoreRecordRunMan\":50,\"future\":" + Nested(200) + ",\"isFirstEnter\":false,\"whenReklama\":1}", "Best: 50" },
    };

    [Theory]
    [MemberData(nameof(ReadWhole))]
    public void A_record_behind_a_byte_order_mark_or_with_an_unknown_member_nested_deep_keeps_its_best_score(string game, string stored, string bestLine)
    {
        var host = new TestHost().LaunchInto(game);
        host.Prefs.Values[MiniGameHost.RecordKey(game)] = stored;
        host.Engine.LoadScene(game);
        Assert.Equal(bestLine, host.Label("yourRecordText"));
        Assert.Empty(host.Log.Errors);
        // Unknown members and a byte order mark do not count as damage, so no copy is set aside.
        Assert.DoesNotContain(host.Prefs.Values.Keys, k => k.Contains("_original_", StringComparison.Ordinal));
        Assert.False(host.Active("firstStartTutorialPanel"));
    }

    [Fact]
    public void A_known_member_nested_too_deep_takes_its_default_alone_and_is_kept_aside()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Flying);
        // The same depth of 70, this time in a member the record does know, so it counts as
        // damage: whenReklama falls back to 0 and the score of 50 stays.
        var stored = "{\"scoreRecordFlappyBird\":50,\"isFirstEnter\":false,\"whenReklama\":" + Nested(70) + "}";
        host.Prefs.Values[GameManagerFlappyBird.RecordKey] = stored;
        host.Engine.LoadScene(MiniGameHost.Flying);
        Assert.Equal("Best: 50", host.Label("yourRecordText"));
        Assert.Contains("негодные поля: whenReklama;", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
        Assert.Equal(stored, host.Prefs.Values["saveFlappyBirdRecord_original_2026-12-23T10-00-00"]);
        Assert.Equal("""{"scoreRecordFlappyBird":50,"isFirstEnter":false,"whenReklama":0}""", host.Prefs.Values[GameManagerFlappyBird.RecordKey]);
    }

    [Fact]
    public void A_second_damaged_copy_at_the_same_moment_gets_a_key_of_its_own()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Duel);
        // Valid JSON, but a list and not an object, so no member can be read from it.
        host.Prefs.Values[PVPManager.RecordKey] = "[1]";
        host.Engine.LoadScene(MiniGameHost.Duel);
        host.Prefs.Values[PVPManager.RecordKey] = "{\"isFirstEnter\":false,\"whenReklama\":-1}";
        host.Engine.LoadScene(MiniGameHost.Duel);
        Assert.Equal("[1]", host.Prefs.Values["savePVP_original_2026-12-23T10-00-00"]);
        // No frame runs between the two loads and both copies get the same time in their key. The
        // suffix keeps the second from overwriting the first.
        Assert.Equal("{\"isFirstEnter\":false,\"whenReklama\":-1}", host.Prefs.Values["savePVP_original_2026-12-23T10-00-00_2"]);
        Assert.True(host.Active("setTimerPanel"));
    }

    [Fact]
    public void A_store_that_refuses_the_record_is_logged_and_the_run_still_ends_on_its_overlay()
    {
        var host = new TestHost().LaunchInto(MiniGameHost.Running);
        host.Click("playButton");
        // Set only once the run has begun, so launch and start are not affected and the failure
        // meets the record written at the end.
        host.Prefs.FailWrites = new IOException("disk full");
        var runner = host.Scene.Require("whiteMalePers");
        var o = host.Scene.Instantiate(host.Scene.Require("paparazzi"));
        // Placed exactly on the runner before it is switched on, so the hit comes within the next
        // two frames.
        o.LocalPosition = runner.LocalPosition;
        o.SetActive(true);
        host.RunFrames(2);
        Assert.True(host.Active("gameOverCanvas"));
        Assert.Equal("Score: 0", host.Label("yourScoreText"));
        Assert.Contains(host.Log.Errors, l => l.Contains("saveRunManRecord", StringComparison.Ordinal) && l.Contains("disk full", StringComparison.Ordinal));
    }
}
