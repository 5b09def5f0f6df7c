/*
 * Checks the caching of shown values, first on a bare label and then in the running game. The
 * first two tests use Counted, whose formatter counts its calls, so they can tell a label that is
 * right from one that was needlessly formatted again. The last changes only the language, which
 * has to renew the texts although their figures are the same.
 */
using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A shown value makes its text only when the value changes, and keeps its label showing it.</summary>
[Collection(GameCollection.Name)]
public class ShownTextTests
{
    /// <summary>
    /// The count is handed back as a function because the formatter goes on raising the captured
    /// variable; a plain int would stay at 0.
    /// </summary>
    private static (Text label, ShownText<float> shown, Func<int> made) Counted()
    {
        var label = new Text();
        var made = 0;
        var shown = new ShownText<float>(label, v =>
        {
            made++;
            return v.ToString("0.00", CultureInfo.InvariantCulture);
        });
        return (label, shown, () => made);
    }

    [Fact]
    public void The_same_value_again_makes_no_text_and_a_new_one_does()
    {
        var (label, shown, made) = Counted();
        // A first value equal to the default is still shown.
        shown.Show(0f);
        shown.Show(0f);
        Assert.Equal(("0.00", 1), (label.text, made()));
        shown.Show(2.5f);
        shown.Show(2.5f);
        Assert.Equal(("2.50", 2), (label.text, made()));
        // NaN == NaN is false, so comparing with that operator would format the text on each call
        // and make the count 4 here.
        shown.Show(float.NaN);
        shown.Show(float.NaN);
        Assert.Equal(("NaN", 3), (label.text, made()));
    }

    [Fact]
    public void A_text_written_over_the_label_is_put_back_without_making_it_again()
    {
        var (label, shown, made) = Counted();
        shown.Show(7f);
        // The second Show gets an unchanged value, so it has to notice the foreign text on the
        // label itself and restore the stored one; the count stays at 1.
        label.text = "a description";
        shown.Show(7f);
        Assert.Equal(("7.00", 1), (label.text, made()));
    }

    [Fact]
    public void The_statistics_and_achievement_texts_follow_a_language_switch_while_their_figures_stay()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        // Clearing every counter first leaves entry 0 as the only source of income, so the figure
        // can be worked out by hand.
        foreach (var item in s.shopItems) item.bonusCounter = 0;
        s.shopItems[0].bonusCounter = 1;
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        s.showDostizheniya();
        host.RunFrames(1);
        // One unit of 2 a second: 2 × 2 doubled, 60 seconds at a thirtieth.
        Assert.Equal(("8.00 per minute while you are away", "Reward: 5.00K", "Not yet"), (s.offlineBonusText.text, s.AchievementCost[2].text, s.AchievementText[2].text));

        // No figure changes here, so a cache that looked at the value alone would keep the English
        // text.
        s.localization.CurrentLanguage = "ru_RU";
        host.RunFrames(1);
        Assert.Equal(("8.00 в минуту, пока тебя нет", "Награда: 5.00K", "Не выполнено"), (s.offlineBonusText.text, s.AchievementCost[2].text, s.AchievementText[2].text));
    }
}
