/*
 * Checks the blogger's speech bubble against a clock counted from the start of the scene: when the
 * voice plays, when the bubble shows and fades, and what it says. Returning prepares a saved
 * player and relaunches, so time starts at zero with the wanted character and sound setting. The
 * tests then run the host for exact stretches and look at the played sounds and the dialogBox
 * object.
 */
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>The blogger's speech bubble: its schedule, its voice and its lines.</summary>
[Collection(GameCollection.Name)]
public class SpeechTests
{
    /// <summary>A returning player's scene, started now.</summary>
    private static TestHost Returning(string name = "Mira", int character = 1, bool sound = true)
    {
        // The order matters: the first run is passed, the character and the sound switch are set
        // and saved, and only then does the relaunch start a scene that has them. Sounds from
        // before that are cleared.
        var host = new TestHost().LaunchPastFirstRun(name);
        choicePersonazh.ChoicePresonazh = character;
        Score.musicIsOn = sound;
        host.Score.SaveKrasave();
        host.Launch();
        host.Audio.Played.Clear();
        return host;
    }

    /// <summary>
    /// Counts both voices, so a wrong one is counted as well; the timeline test checks separately
    /// which file was played.
    /// </summary>
    private static int Voices(TestHost host) => host.Audio.Played.Count(p => p is "Resources/Music/voice_male.mp3" or "Resources/Music/voice_female.mp3");

    [Theory]
    [InlineData(true, 1, "Resources/Music/voice_male.mp3")]
    [InlineData(true, 12, "Resources/Music/voice_female.mp3")]
    [InlineData(true, 7, "Resources/Music/voice_male.mp3")]
    [InlineData(true, 8, "Resources/Music/voice_female.mp3")]
    [InlineData(false, 12, null)]
    public void The_voice_comes_at_10_s_the_bubble_at_10_5_s_closes_from_16_s_and_every_36_5_s_again(bool sound, int character, string? voice)
    {
        var host = Returning(character: character, sound: sound);
        // With the sound off every expected count becomes 0, while the bubble must still keep its
        // times.
        var voices = voice == null ? 0 : 1;
        var bubble = host.Score.dialogBox();
        // Each check is (seconds since the start, voices played by then, bubble shown).
        var timeline = new (float at, int voices, bool shown)[]
        {
            (9.9f, 0, false), (10.1f, voices, false), (10.4f, voices, false), (10.6f, voices, true),
            (15.9f, voices, true), (16.4f, voices, true), (16.7f, voices, false),
            (46.4f, voices, false), (46.7f, 2 * voices, false), (46.9f, 2 * voices, false), (47.2f, 2 * voices, true),
            (83.7f, 3 * voices, true),
        };
        var now = 0f;
        // Each row runs only the time since the last one, such as 0.2 s from 9.9 to 10.1. With a
        // period of 36.5 s the second voice falls at 46.5 and its bubble at 47.0, the third at
        // 83.0 and 83.5.
        foreach (var (at, played, shown) in timeline)
        {
            host.RunSeconds(at - now);
            now = at;
            Assert.True(played == Voices(host), $"{played} voices by {at} s, heard {Voices(host)}");
            Assert.True(shown == bubble.activeInHierarchy, $"bubble {(shown ? "shown" : "hidden")} at {at} s");
        }
        Assert.All(host.Audio.Played.Where(p => p.Contains("voice", StringComparison.Ordinal)), p => Assert.Equal(voice, p));
    }

    [Fact]
    public void The_bubble_fades_out_from_16_s_and_comes_back_whole()
    {
        var host = Returning();
        var group = host.Score.dialogBox().GetRequired<CanvasGroup>();
        host.RunSeconds(16.2f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        // At 16.7 s the bubble is hidden, and its alpha and position are already back at their
        // full values, ready for the next showing.
        host.RunSeconds(0.5f);
        Assert.False(host.Score.dialogBox().activeSelf);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new System.Numerics.Vector2(93, -58), host.Score.dialogBox().LocalPosition);
    }

    [Theory]
    [InlineData(0, "Mira", "New video coming soon!")]
    [InlineData(1, "Mira", "Playing from my Test Machine, what a machine!")]
    [InlineData(2, "Mira", "Hi everyone, it's Mira!")]
    [InlineData(2, "", "Hi everyone, it's !")]
    [InlineData(2, null, "Hi everyone, it's !")]
    public void A_line_shows_its_text_with_the_device_model_or_the_name_where_it_asks(int line, string? name, string shown)
    {
        var host = Returning();
        // Every whole-number draw now gives the wanted line. It is set before the launch so that
        // the new scene chooses with it.
        host.Random.Int = (_, _) => line;
        host.Launch();
        // Set after the launch, which restores the saved name. A null name and an empty one must
        // both leave a gap in the sentence.
        Score.theName = name;
        host.RunSeconds(10.6f);
        Assert.Equal(shown, host.Scene.Require("dialogText").GetRequired<Text>().text);
    }
}

/// <summary>
/// Looks the bubble up in the current scene on each call, so after a relaunch it has to be called
/// again and not kept.
/// </summary>
internal static class SpeechScene
{
    public static SceneObject dialogBox(this Score score) => score.Scene.Require("dialogBox");
}
