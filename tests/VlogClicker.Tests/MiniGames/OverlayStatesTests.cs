/*
 * Takes the flying and running games through getting ready, playing, pausing and game over, and
 * checks what is on screen in each. The first test condenses visibility into a string of digits,
 * so one comparison covers shown and hidden objects together. The second goes through the states
 * once per language and measures the drawn title: its text, size, place, contrast and colour.
 */
using System.Text.Json;
using VlogClicker.MiniGames;
using VlogClicker.Services;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>What the flying and running games show in each of their states: getting ready, playing, paused, over.</summary>
[Collection(GameCollection.Name)]
public class OverlayStatesTests
{
    /// <summary>
    /// The position in this list is the position of the digit in the expected strings, so a change
    /// of order changes them all.
    /// </summary>
    private static readonly string[] Things = ["gameOverCanvas", "pauseButton", "scoreInUpText", "yourRecordText", "yourScoreText", "bestScoreText"];

    /// <summary>
    /// One digit per name, 1 for shown: "100100" is the overlay with the best score line and
    /// nothing else. The running game adds two digits for its steering buttons, as in "011000 11"
    /// during play.
    /// </summary>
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
        // Written by hand in place of the record LaunchInto would store, because a best score of 5
        // is needed for its line to appear.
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
        // The final and best scores replace the running score, which a pause still shows.
        Assert.Equal("100011" + (running ? " 00" : ""), Shown(host, running));
    }

    public static TheoryData<string> Languages => new(LocalizationManager.Languages.Select(l => l.code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_says_each_state_in_the_players_language_large_within_its_place_each_in_its_colour(string language)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestHost.AssetRoot, "Languages", language + ".json")));
        var texts = file.RootElement.GetProperty("items").EnumerateArray().ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);
        var host = new TestHost();
        // Stored before the launch, so the game starts up in this language.
        host.Prefs.Values[StringTable.PreferenceKey] = language;
        host.LaunchInto(MiniGameHost.Running);
        var game = host.Manager<ScoringGameManager>();
        var seen = new List<Drawn>();
        // Each step goes on from the state the one before left: nothing to do for ready, then play
        // and pause, then end the paused run. The entries cannot be reordered.
        foreach (var (key, reach) in new (string, Action)[] { ("mg_title_ready", () => { }), ("mg_title_pause", () => { game.Play(); host.Back(); }), ("mg_title_over", game.GameOver) })
        {
            reach();
            host.RunFrames(1);
            var title = ScreenInventory.Of(host.Scene).Single(d => d.Object.Name == "BigMenuText");
            Assert.Equal(texts[key], title.Label!.text);
            // As large as the pictures' letters were where they fit, and no wider or taller than the pictures' place.
            Assert.True(title.TextSize >= 80, $"{key} is drawn {title.TextSize:0} units high");
            var (ink, box) = (title.Ink, title.Box);
            // Half a unit of overhang is allowed on each side. With the box at 60 and 960 wide,
            // the ink may reach from 59.5 to 1020.5.
            Assert.True(ink.X >= box.X - 0.5f && ink.Right <= box.Right + 0.5f && ink.Y >= box.Y - 0.5f && ink.Bottom <= box.Bottom + 0.5f, $"{key} spills out of {box}: {ink}");
            Assert.True(TextLint.Contrast(title, []) >= 3, $"{key} does not stand out from its outline");
            seen.Add(title);
        }
        // Three different colours among three titles means that no two states share one.
        Assert.Equal(3, seen.Select(t => t.Color).Distinct().Count());
        Assert.All(seen, t => Assert.Equal(new Rect(60, 410, 960, 300), t.Box));
    }
}
