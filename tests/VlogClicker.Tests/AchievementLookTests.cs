/*
 * Plays the game through its own buttons until three neighbouring achievements stand in three
 * different states, then inspects a single drawn frame. The tap counter starts one short of 1,600,
 * so one real tap passes the 500 and 1,500 marks but not 5,000. Claiming row 2 alone then leaves
 * row 3 waiting. Captions, button fills and check marks are all read from that frame, so they
 * describe the same moment.
 */
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>A row not yet reached, one whose reward waits and one already claimed look different at a glance.</summary>
[Collection(GameCollection.Name)]
public class AchievementLookTests
{
    [Fact]
    public void Each_standing_has_its_own_button_colour_and_caption_and_the_claimed_mark_sits_beside_the_words()
    {
        var host = new TestHost().LaunchPastFirstRun();
        Score.clickNumTextScore = 1599;
        host.Click("tapArea");
        host.Click("statisticButton");
        host.RunSeconds(0.5f);
        host.Click("dostizheniyaLittleButton");
        host.RunFrames(1);
        host.Click("achievementsBttn2");
        // The claim's new caption shows only after a further frame, so one must run before the
        // drawing is captured.
        host.RunFrames(1);

        var frame = DrawnFrame.Of(host.Scene);
        // Row 2 (500 taps) claimed, row 3 (1,500 taps) reached, row 4 (5,000 taps) out of reach.
        var rows = new[] { 2, 3, 4 }.Select(n =>
        {
            var button = host.Scene.Require("achievementsBttn" + n);
            var row = host.Scene.Require("achievementRow" + n);
            var texts = frame.TextsOf(row).ToList();
            var marks = frame.Within(row).Where(c => c.Sprite == "galochka").ToList();
            return (n, fill: frame.Background(button)!.Fill, caption: string.Join(" ", frame.TextsOf(button).Select(c => c.Text)), texts, marks);
        }).ToList();

        Assert.Equal(["Claimed", "Claim", "Claim"], rows.Select(r => r.caption));
        foreach (var (a, b) in new[] { (0, 1), (0, 2), (1, 2) })
        {
            var (x, y) = (rows[a].fill, rows[b].fill);
            // The distance is the largest difference in a single channel: (200, 80, 80) against
            // (150, 80, 80) gives 50 and passes, while a shift of 30 in all three channels gives
            // 30 and fails.
            var apart = Math.Max(Math.Abs(x.R - y.R), Math.Max(Math.Abs(x.G - y.G), Math.Abs(x.B - y.B)));
            Assert.True(apart >= 40, $"rows {rows[a].n} and {rows[b].n} wear nearly the same button colour: {x} and {y}");
        }
        Assert.Equal([1, 0, 0], rows.Select(r => r.marks.Count));
        var mark = rows[0].marks[0].Rect;
        Assert.All(rows[0].texts, t => Assert.False(DrawnFrame.Overlap(mark, t.Rect), $"the check mark covers \"{t.Text}\""));
        // Beside the word it confirms: on its line, to its left.
        var word = rows[0].texts.Single(t => t.Label == host.Score.achievementClaimedCaption[2].GetRequired<Platform.Text>()).Rect;
        Assert.InRange(mark.Center.Y, word.Center.Y - 10, word.Center.Y + 10);
        Assert.True(mark.Center.X < word.Center.X);
    }
}
