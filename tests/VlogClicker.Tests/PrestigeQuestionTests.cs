/*
 * Launches a TestHost and compares the labels of the prestige question and its button with texts
 * written out in full. The question tests store the language in the preferences before the launch
 * and set the level on host.Score after it. They then open the question with showObnuleniye and
 * run half a second before reading the label. A changed text or multiplier step must be changed in
 * these rows too.
 */
using VlogClicker.Services;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The prestige button says what it is, and its question says what a yes gives and what it keeps.</summary>
[Collection(GameCollection.Name)]
public class PrestigeQuestionTests
{
    /// <summary>
    /// The rows follow 1 + 0.5 × level, with level + 1 for the value after: level 4 gives ×3 now
    /// and ×3.5 after.
    /// </summary>
    [Theory]
    [InlineData("en_US", 0, "Income multiplier: ×1 now, ×1.5 after.\nNew room: Cosy flat.\nCounters and achievements stay.")]
    [InlineData("en_US", 1, "Income multiplier: ×1.5 now, ×2 after.\nNew room: Loft studio.\nCounters and achievements stay.")]
    [InlineData("en_US", 2, "Income multiplier: ×2 now, ×2.5 after.\nNew room: Neon streamer den.\nCounters and achievements stay.")]
    [InlineData("en_US", 3, "Income multiplier: ×2.5 now, ×3 after.\nNew room: Penthouse studio.\nCounters and achievements stay.")]
    [InlineData("en_US", 4, "Income multiplier: ×3 now, ×3.5 after.\nNew room: Star studio.\nCounters and achievements stay.")]
    [InlineData("ru_RU", 4, "Множитель дохода: сейчас ×3, после — ×3.5.\nНовая комната: Звёздная студия.\nСчётчики и достижения останутся.")]
    public void The_question_states_the_multiplier_now_and_after_the_room_it_opens_and_what_stays(string language, int level, string gain)
    {
        var host = new TestHost();
        host.Prefs.Values[StringTable.PreferenceKey] = language;
        host.LaunchPastFirstRun();
        host.Score.PrestigeLevel = level;
        host.Score.showObnuleniye();
        host.RunSeconds(0.5f);
        Assert.Equal(gain, host.Score.obnuleniyeGainText.text);
        // A change of language while it is open does not put the unfilled text in its place.
        host.Score.localization.CurrentLanguage = language == "en_US" ? "ru_RU" : "en_US";
        // Looks only for a raw placeholder, so it does not check which language the text ends up
        // in.
        Assert.DoesNotContain("{0}", host.Score.obnuleniyeGainText.text, StringComparison.Ordinal);
    }

    // Upgrades reset too: the tap value starts again from one.
    [Theory]
    [InlineData("en_US", "Start over with level 3: coins, gear and upgrades reset,")]
    [InlineData("ru_RU", "Начни заново с уровнем 3: монеты, вещи и улучшения обнулятся,")]
    public void The_question_names_all_that_resets(string language, string start)
    {
        var host = new TestHost();
        host.Prefs.Values[StringTable.PreferenceKey] = language;
        host.LaunchPastFirstRun();
        // The text names the level a yes would give, so level 2 here must read as level 3.
        host.Score.PrestigeLevel = 2;
        host.Score.showObnuleniye();
        host.RunSeconds(0.5f);
        Assert.StartsWith(start, host.Score.obnuleniyeText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_prestige_button_carries_its_caption()
    {
        var host = new TestHost().LaunchPastFirstRun();
        // Switched on by hand, so the test does not depend on when the game itself shows the
        // button.
        host.Score.obnuleniyeButton.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("Prestige", host.Scene.Require("obnuleniyeButtonText").GetRequired<Platform.Text>().text);
        Assert.True(host.Active("obnuleniyeButtonText"));
    }
}
