/*
 * Follows the hint shown when the name field refuses a character: when it appears, how long it
 * stays, how it fades and in which language it speaks. Tests type or paste into the focused field,
 * advance time and read the hint through Seen.
 */
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A character the name field cannot take is explained under the field for a moment, not only nudged.</summary>
[Collection(GameCollection.Name)]
public class NameRefusalHintTests
{
    private const string Hint = "inputNameRefused";

    private static TestHost FieldFocused(string? language = null)
    {
        var host = new TestHost();
        // The language is stored before the launch so that the game starts with it; null leaves
        // the setting absent.
        if (language != null) host.Prefs.Values["Language"] = language;
        host.LaunchToTour();
        host.FinishTutorial();
        host.Click("inputName");
        return host;
    }

    /// <summary>
    /// Visibility takes the parents into account, while text and alpha are read even when the hint
    /// is hidden.
    /// </summary>
    private static (bool shown, string text, float alpha) Seen(TestHost host)
    {
        var o = host.Scene.Require(Hint);
        return (o.activeInHierarchy, o.GetRequired<Text>().text, o.GetRequired<CanvasGroup>().alpha);
    }

    [Fact]
    public void A_refused_character_shows_the_hint_until_its_time_is_up_and_a_second_one_starts_the_time_again()
    {
        var host = FieldFocused();
        host.Type("Ada");
        host.RunFrames(1);
        Assert.False(Seen(host).shown);

        host.Type("😀");
        host.RunFrames(1);
        Assert.Equal((true, "This character can't be used", 1f), Seen(host));
        host.RunSeconds(1.5f);
        Assert.True(Seen(host).shown);

        host.Type("😀");
        host.RunSeconds(1.5f);
        // 3 s after the first refusal, 1.5 s after the second: still there.
        Assert.Equal((true, 1f), (Seen(host).shown, Seen(host).alpha));
        // This is 2.1 s after the second refusal, where the hint is partly faded; at 2.4 s it is
        // gone.
        host.RunSeconds(0.6f);
        var fading = Seen(host);
        Assert.True(fading.shown && fading.alpha is > 0f and < 1f, $"fading: {fading}");
        host.RunSeconds(0.3f);
        Assert.False(Seen(host).shown);
        Assert.Equal("Ada", host.Score.inputName.text);
    }

    [Fact]
    public void Going_past_the_length_nudges_the_field_but_names_no_refused_character()
    {
        var host = FieldFocused();
        var field = host.Scene.Require("inputName");
        var rest = field.OffsetMin;
        // The letters can all be drawn and only their number is too great, so the field moves
        // without the hint.
        host.Paste(new string('x', 20));
        host.RunFrames(5);
        Assert.NotEqual(rest, field.OffsetMin);
        Assert.False(Seen(host).shown);
    }

    [Fact]
    public void The_hint_speaks_the_players_language()
    {
        var host = FieldFocused("ru_RU");
        host.Type("😀");
        host.RunFrames(1);
        Assert.Equal("Этот символ нельзя использовать", Seen(host).text);
    }
}
