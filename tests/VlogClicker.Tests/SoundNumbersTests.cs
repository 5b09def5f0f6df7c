/*
 * Drives the sound and numbers card as a player would and checks three things together: the text
 * on screen, the value used by the audio or the number format, and the string kept in the
 * preferences. OpenCard brings up the card and DragTo moves a slider. Launch then stands for a new
 * process, which shows what was really stored. Two tests put unusable values straight into the
 * preferences to check the fallback and its warning.
 */
using System.Numerics;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The settings' card of sound and numbers: two loudness sliders and the number format, each kept under a key of its own.</summary>
[Collection(GameCollection.Name)]
public class SoundNumbersTests
{
    // The slider's track is 680 units wide on the canvas.
    private const float Track = 680;

    /// <summary>
    /// Needs the main scene with no panel in the way, which is why the tests press returnOkButton
    /// first after a relaunch. Each click gets 0.6 s for its panel to come up before the next
    /// button is pressed. The host is returned so that the call can be chained.
    /// </summary>
    private static TestHost OpenCard(TestHost host)
    {
        foreach (var b in new[] { "menuButton", "menu_settings", "settings_sound_numbers" })
        {
            host.Click(b);
            host.RunSeconds(0.6f);
        }
        Assert.True(host.Active("soundNumbersPanel"));
        return host;
    }

    /// <summary>Pressed in the middle of the track (half), then dragged to the given share of it.</summary>
    private static void DragTo(TestHost host, string slider, float share) =>
        host.Drag(slider, new Vector2((share - 0.5f) * Track, 0), 0.2f);

    private static string Text(TestHost host, string name) => host.Scene.Require(name).GetRequired<Text>().text;

    [Fact]
    public void The_sliders_set_what_plays_the_switch_still_silences_all_and_both_hold_in_a_new_process()
    {
        var host = OpenCard(new TestHost().LaunchPastFirstRun());
        Assert.Equal("Music: 100 %", Text(host, "musicVolumeText"));
        // 0.55 is what the music plays at with the slider full; the slider's share multiplies it.
        Assert.Equal(0.55f, host.Audio.MusicVolume);

        DragTo(host, "musicVolumeSlider", 0.3f);
        DragTo(host, "effectsVolumeSlider", 0.6f);
        Assert.Equal("Music: 30 %", Text(host, "musicVolumeText"));
        Assert.Equal("Effects: 60 %", Text(host, "effectsVolumeText"));
        // 0.55 × 0.3 = 0.165, compared with a tolerance because it is a float product.
        Assert.Equal(0.165f, host.Audio.MusicVolume, 0.0001f);
        Assert.Equal(("30", "60"), (host.Prefs.Values["musicVolume"], host.Prefs.Values["effectsVolume"]));
        Assert.DoesNotContain("musicVolume", host.Prefs.Values["SV"], StringComparison.Ordinal);

        // The wheel and the arrow keys over a slider step it by five.
        var effects = TreeWalker.ScreenCenter(host.Scene.Require("effectsVolumeSlider"));
        // Two notches down take 60 to 50, and the right arrow in the next frame brings it to 55.
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = effects, Wheel = -2 });
        host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = effects, Pressed = Keys.Right });
        Assert.Equal("Effects: 55 %", Text(host, "effectsVolumeText"));

        // Emptied so that the lists below hold only the sound of closing the card.
        host.Audio.PlayedVolumes.Clear();
        host.Audio.Played.Clear();
        host.Back();
        host.RunSeconds(0.6f);
        Assert.False(host.Active("soundNumbersPanel"));
        Assert.Equal(["Resources/Music/click_btn.mp3"], host.Audio.Played);
        // This 0.55 is the effects slider's 55 %, not the music's level at full, which happens to
        // be the same number.
        Assert.Equal([0.55f], host.Audio.PlayedVolumes);

        // The music switch beside them still silences every sound, whatever the sliders say.
        host.Click("settings_music");
        Assert.True(host.Audio.Paused);
        // Cleared after the switch was pressed, so any later entry would be a sound asked for
        // while silenced.
        host.Audio.Requested.Clear();
        host.Back();
        host.RunSeconds(0.6f);
        host.Back();
        host.RunSeconds(0.6f);
        host.Click("tapArea");
        Assert.Empty(host.Audio.Requested);

        host.Launch();
        Assert.Equal(0.165f, host.Audio.MusicVolume, 0.0001f);
        Assert.True(host.Audio.Paused);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        OpenCard(host);
        Assert.Equal("Music: 30 %", Text(host, "musicVolumeText"));
        Assert.Equal("Effects: 55 %", Text(host, "effectsVolumeText"));
        Assert.Equal(0.3f, host.Score.musicVolumeSlider.value, 0.0001f);
    }

    [Theory]
    [InlineData("musicVolume", "150", "Music: 100 %")]
    [InlineData("musicVolume", "loud", "Music: 100 %")]
    [InlineData("effectsVolume", "-5", "Effects: 100 %")]
    [InlineData("effectsVolume", "", "Effects: 100 %")]
    public void A_stored_volume_that_is_no_percent_falls_back_to_full_and_is_logged(string key, string stored, string shown)
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Written straight into the preferences, as the card itself would not store such a value;
        // the next launch has to read it.
        host.Prefs.Values[key] = stored;
        host.Launch();
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        OpenCard(host);
        // The prefix in the expected text tells which slider is meant. The row with -5 separates
        // falling back from clamping, as clamping would show 0 %.
        Assert.Contains(shown, new[] { Text(host, "musicVolumeText"), Text(host, "effectsVolumeText") });
        Assert.Contains(host.Log.Lines, l => l.StartsWith("WARN Stored " + key, StringComparison.Ordinal));
        Assert.Equal(0.55f, host.Audio.MusicVolume);
    }

    [Fact]
    public void The_scientific_format_rewrites_the_balance_prices_and_incomes_at_once_and_holds_in_a_new_process()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.score = 2500f;
        host.RunFrames(2);
        Assert.Equal("2.50K", host.Score.scoreText.text);
        // The last shop entry is used because its price is large enough to carry a suffix, which
        // the pattern below requires.
        var price = host.Score.shopItemsText[^1];
        var before = price.text;
        Assert.Matches(@"^\d+\.\d\d[A-Z][a-z]*$", before);

        OpenCard(host);
        host.Click("numberScientific");
        host.RunFrames(2);
        Assert.Equal("scientific", host.Prefs.Values["numberFormat"]);
        Assert.Equal("2.50e3", host.Score.scoreText.text);
        Assert.Matches(@"^\d\.\d\de\d+$", price.text);

        host.Launch();
        host.RunFrames(2);
        Assert.True(NumberText.scientific);
        // The price text is fetched again, since the variable above belongs to the scene before
        // the launch.
        Assert.Matches(@"^\d\.\d\de\d+$", host.Score.shopItemsText[^1].text);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        OpenCard(host);
        host.Click("numberSuffixes");
        host.RunFrames(2);
        // Going back to suffixes must give the very text from the start, so the format changes
        // only how the price is written.
        Assert.Equal(before, host.Score.shopItemsText[^1].text);
        Assert.Equal("suffix", host.Prefs.Values["numberFormat"]);
    }

    [Fact]
    public void A_stored_number_format_the_game_never_writes_keeps_the_suffixes_and_is_logged()
    {
        var host = new TestHost();
        host.Prefs.Values["numberFormat"] = "roman";
        host.Launch();
        Assert.False(NumberText.scientific);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("WARN Stored numberFormat", StringComparison.Ordinal));
    }
}
