/*
 * Drives the settings and help panels mostly by clicking their buttons, and checks what reaches
 * the host's audio, preferences, log and opened addresses. Score.musicIsOn and
 * BackGroundMusic.backgroundMusic are static, so they outlive a scene; the restart and reload
 * tests depend on telling that state from what the new scene shows. The helpers Through and
 * SwitchShows carry the clicking and the checks of the switch.
 */
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The settings' music switch and version, the help panel's links, and the music that starts once.</summary>
[Collection(GameCollection.Name)]
public class SettingsTests
{
    private static readonly Rgba Green = new(186, 255, 190), Red = new(255, 113, 109);

    /// <summary>
    /// The 0.6 seconds after each click let the panel it opens or closes settle before the next
    /// button is looked for, so the names must come in the order a player could press them.
    /// </summary>
    private static void Through(TestHost host, params string[] buttons)
    {
        foreach (var b in buttons)
        {
            host.Click(b);
            host.RunSeconds(0.6f);
        }
    }

    /// <summary>
    /// Checks the two icons, the background colour and the player's pause together, because the
    /// switch is right only if they agree. With the music on, for example, the on icon is enabled,
    /// the off icon is not, the colour is Green and the audio is not paused.
    /// </summary>
    private static void SwitchShows(TestHost host, bool on)
    {
        Assert.Equal(on, host.Score.soundOnIcon.enabled);
        Assert.Equal(!on, host.Score.soundOffIcon.enabled);
        Assert.Equal(on ? Green : Red, host.Score.backGroundSoundIcon.color);
        Assert.Equal(!on, host.Audio.Paused);
    }

    [Fact]
    public void The_music_switch_silences_every_sound_at_once_is_saved_at_once_and_holds_after_a_restart()
    {
        var host = new TestHost().LaunchPastFirstRun();
        SwitchShows(host, on: true);
        Through(host, "menuButton", "menu_settings");
        host.Audio.Requested.Clear();
        host.Click("settings_music");
        SwitchShows(host, on: false);
        Assert.False(Save.FromJson(host.Prefs.Values["SV"]).musicIsOn);
        Assert.Contains("INFO музыка выключена", host.Log.Lines);

        // Buttons, the back key, a tap with its achievement notice, the blogger's voice: nothing is even asked of the player.
        host.Audio.Requested.Clear();
        host.Back();
        host.RunSeconds(0.6f);
        host.Click("menu_help");
        // One short of 500, so the single tap below reaches the count and raises the one notice
        // that red_circle_kolvo shows. Without that notice the silence checked afterwards would
        // prove less.
        Score.clickNumTextScore = 499;
        host.Back();
        host.RunSeconds(0.6f);
        host.Back();
        host.RunSeconds(0.6f);
        Assert.False(host.Active("menuPanel"));
        host.Click("tapArea");
        Assert.Equal(1, host.Score.red_circle_kolvo);
        // The long wait gives delayed sounds time to be asked for before the list is found empty.
        host.RunSeconds(12f);
        Assert.Empty(host.Audio.Requested);

        // Launching the same host again keeps its preferences, so the switch has to come back from
        // the save.
        host.Launch();
        Assert.False(Score.musicIsOn);
        SwitchShows(host, on: false);
        Through(host, "returnOkButton", "menuButton", "menu_settings", "settings_music");
        SwitchShows(host, on: true);
        Assert.True(Save.FromJson(host.Prefs.Values["SV"]).musicIsOn);
        Assert.Contains("Resources/Music/click_btn.mp3", host.Audio.Played);
    }

    [Theory]
    [InlineData("Belarusian", "https://vk.com/tavlora_music")]
    [InlineData("Russian", "https://vk.com/tavlora_music")]
    [InlineData("Ukrainian", "https://www.youtube.com/@tavlora_music")]
    [InlineData("English", "https://www.youtube.com/@tavlora_music")]
    public void The_music_author_page_follows_the_system_language(string language, string page)
    {
        // The language is set after launch, so the page has to be chosen later than start-up, from
        // the language then in force.
        var host = new TestHost().LaunchPastFirstRun();
        host.Device.SystemLanguage = language;
        Through(host, "menuButton", "menu_help", "spravka_music_author");
        Assert.Equal([page], host.Urls.Opened);
    }

    [Fact]
    public void The_help_links_open_the_makers_pages_and_the_settings_show_the_version()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Through(host, "menuButton", "menu_help", "spravka_privacy_policy", "spravka_user_agreement");
        Assert.Equal(["https://tavlora.games/policy_tavlora.html", "https://tavlora.games/terms_of_use_tavlora.html"], host.Urls.Opened);
        Assert.Equal("v1.2.3", host.Score.versionText.text);
    }

    [Fact]
    public void A_second_music_keeper_removes_itself_and_the_first_plays_on()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var first = BackGroundMusic.backgroundMusic;
        Assert.NotNull(first);
        Assert.Equal("Resources/Music/background_music.mp3", host.Audio.Music);
        // The static keeper survives the reload, while the new scene brings its own. One frame
        // later the newcomer must be gone from the scene and the static field must still hold the
        // first.
        host.ReloadScene();
        host.RunFrames(1);
        Assert.Same(first, BackGroundMusic.backgroundMusic);
        Assert.Null(host.Scene.Find("BackGroundMusic"));
    }

    [Fact]
    public void The_interface_is_fitted_into_the_screens_safe_rectangle()
    {
        var host = new TestHost();
        // Set before launch, so that start-up already sees it. The anchors are fractions of the
        // screen: on a height of 1920, 96 / 1920 = 0.05 and (96 + 1728) / 1920 = 0.95, while the
        // full width gives 0 and 1.
        host.Device.SafeRect = (0, 96, 1080, 1728);
        host.Launch();
        var big = host.Scene.Require("BIGGroup");
        Assert.Equal(new System.Numerics.Vector2(0, 0.05f), big.AnchorMin);
        Assert.Equal(new System.Numerics.Vector2(1, 0.95f), big.AnchorMax);
    }
}
