/*
 * Builds a small scene around a ScrollSnapRect and checks that unclear directions, a wrong number
 * of dots or a dot without a picture give one warning each while paging goes on. Pager creates the
 * scene in an engine of its own and returns it with the host, whose log receives the warnings. The
 * theory then compares the log, the page positions and the marked dot before and after one page
 * turn.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>A pager set up wrongly says so in the log and still pages.</summary>
[Collection(GameCollection.Name)]
public class PagerSetupTests
{
    /// <summary>Three pages of 800 × 600 in a view of that size (side by side, or one under the other), and a row of page dots.</summary>
    private static (TestHost host, Engine engine, ScrollSnapRect pager) Pager(bool horizontal, bool vertical, int dots, bool firstDotHasImage)
    {
        var host = new TestHost();
        var engine = new Engine(host.Services());
        ScrollSnapRect pager = null!;
        engine.Register("pager", scene =>
        {
            var view = scene.Create("view").Place(540, 960, 800, 600);
            view.AddComponent(new Image { color = Rgba.Clear });
            // The content spans three pages along the paging axis: 2400 wide from -400 to 2000, or
            // 1800 high from -1500 to 300.
            var content = scene.Create("content", view);
            // Laid out on the first page: the left end (or the top) of the pages at the view's.
            var across = horizontal || !vertical;
            (content.OffsetMin, content.OffsetMax) = (across ? new(-400, -300) : new(-400, -1500), across ? new(2000, 300) : new(400, 300));
            for (var i = 0; i < 3; i++)
            {
                // The pages start at the same offsets, so the spacing checked later comes from the
                // pager and not from this layout.
                var page = scene.Create("page" + i, content);
                (page.OffsetMin, page.OffsetMax) = (new(-400, -300), new(400, 300));
            }
            var icons = scene.Create("dots");
            for (var i = 0; i < dots; i++)
            {
                var dot = scene.Create("dot" + i, icons);
                if (i > 0 || firstDotHasImage) dot.AddComponent(new Image());
            }
            view.AddComponent(new ScrollRect { content = content, horizontal = horizontal, vertical = vertical });
            pager = view.AddComponent(new ScrollSnapRect
            {
                selectedPage = "selectedPage", unselectedPage = "unselectedPage", pageSelectionIcons = icons,
                analytics = scene.Create("analytics").AddComponent(new AnalyticsComponent()),
            });
        });
        engine.LoadScene("pager");
        engine.Frame(TestHost.FrameTime);
        return (host, engine, pager);
    }

    /// <summary>
    /// dx and dy give the paging step; the container moves against it. A dx of 800 puts the second
    /// position 800 to the left, and a dy of -600 puts it 600 higher. A null warning means that the
    /// log must hold none.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, true, "Confusing setting of horizontal/vertical direction. Default set to horizontal.", 800f, 0f)]
    [InlineData(false, false, 3, true, "Confusing setting of horizontal/vertical direction. Default set to horizontal.", 800f, 0f)]
    [InlineData(true, false, 2, true, "Different count of pages and selection icons - will not show page selection", 800f, 0f)]
    [InlineData(true, false, 3, false, "Page selection icon at position 0 is missing Image component", 800f, 0f)]
    [InlineData(false, true, 3, true, null, 0f, -600f)]
    public void A_wrong_setting_is_logged_and_the_pages_still_turn(bool horizontal, bool vertical, int dots, bool firstDotHasImage, string? warning, float dx, float dy)
    {
        var (host, engine, pager) = Pager(horizontal, vertical, dots, firstDotHasImage);
        var warnings = host.Log.Lines.Where(l => l.StartsWith("WARN", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning == null ? [] : ["WARN " + warning], warnings);
        // The first page sits in the view; the next one a page further along the paging direction.
        Assert.Equal(pager.PagePositions[0] - new Vector2(dx, dy), pager.PagePositions[1]);
        Assert.Equal(pager.PagePositions[0], pager.ContainerPosition);
        pager.NextScreen();
        // Gives the snap time to finish, as the container must then rest exactly on the second
        // position.
        for (var i = 0; i < 120; i++) engine.Frame(TestHost.FrameTime);
        Assert.Equal(1, ScrollSnapRect._currentPage);
        Assert.Equal(pager.PagePositions[1], pager.ContainerPosition);
        // With two dots for three pages no dot is marked. A first dot without an Image does not
        // stop the second from being marked.
        var marked = Enumerable.Range(0, dots).Where(i => engine.Current!.Require("dot" + i).GetComponent<Image>()?.sprite == "selectedPage");
        Assert.Equal(dots == 3 ? [1] : [], marked);
    }
}
