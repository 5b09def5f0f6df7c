/*
 * Measures how much of a fully furnished room lies under the interface and in what order things
 * are drawn. FurnishedRoom starts a game from a prepared save, and Drawn walks its scene and
 * records every visited object with its rectangle, opacity and place in the drawing order.
 * CoveredShare then gives the part of one rectangle that lies under a set of others. Rectangles
 * are left, top, right, bottom with y growing downwards, while the scene's own y grows upwards, so
 * Bounds turns it over.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// With every entry bought, each room's decorations stay in sight with the fixed interface (balance
/// card, name plate, prestige button, bottom bar) drawn over the room, and the cards hide the room
/// behind them completely.
/// </summary>
[Collection(GameCollection.Name)]
public class DecorationCoverTests
{
    /// <summary>
    /// Built from the room table, so a new room is tested without a change here. MemberData needs
    /// it public and static.
    /// </summary>
    public static TheoryData<int> RoomNumbers => new(Rooms.All.Select(r => r.Number));

    [Theory]
    [MemberData(nameof(RoomNumbers))]
    public void No_decoration_is_more_than_a_quarter_under_the_fixed_interface(int roomNumber)
    {
        var host = FurnishedRoom(roomNumber);
        var walk = Drawn.Of(host.Scene);
        var hud = walk.FixedInterface();
        // These two lookups make sure the interface was really collected, including the bonus
        // countdown; with an empty list nothing would count as covered and the test would pass.
        Assert.Contains(hud, v => v.Object.Name == "obnuleniyeButton");
        Assert.Contains(hud, v => v.Object.Name == "timerReklamaNumbers");

        var shown = host.Score.decorations.Concat(host.Score.shelves).ToList();
        Assert.All(shown, d => Assert.True(d.activeInHierarchy, d.Name + " is not shown in a furnished room"));
        var hidden = shown
            .Select(d => (d.Name, covered: CoveredShare(RectOf(d), hud.Select(v => v.Rect).ToList())))
            .Where(d => d.covered > 0.25f)
            .Select(d => $"{d.Name} {d.covered:P0} under the interface")
            .ToList();
        Assert.Empty(hidden);
    }

    [Theory]
    [InlineData("topBand")]
    [InlineData("bottomBand")]
    public void The_balance_card_and_the_bottom_bar_are_opaque_and_drawn_over_the_whole_room(string card)
    {
        // The cosy flat's and the loft's ceiling lamps sit behind the balance card.
        foreach (var roomNumber in new[] { 1, 2 })
        {
            var walk = Drawn.Of(FurnishedRoom(roomNumber).Scene);
            // The list is in drawing order, so whatever stands after this index is painted over
            // the card.
            var at = walk.Visits.FindIndex(v => v.Object.Name == card);
            var drawn = walk.Visits[at];
            var fill = drawn.Object.GetRequired<Image>().color.WithAlpha(drawn.Alpha);
            Assert.Equal(255, fill.A);
            var room = drawn.Object.Scene.Require("room");
            // Any overlap at all is reported, but only for objects inside the room that really
            // draw something.
            var over = walk.Visits.Skip(at + 1)
                .Where(v => room.IsAncestorOf(v.Object) && v.Draws && CoveredShare(v.Rect, [drawn.Rect]) > 0)
                .Select(v => v.Object.Name);
            Assert.Empty(over);
        }
    }

    [Fact]
    public void In_front_of_the_blogger_what_stands_nearer_is_drawn_over_what_stands_behind_it()
    {
        var host = FurnishedRoom(0);
        var walk = Drawn.Of(host.Scene);
        var blogger = walk.Visits.FindIndex(v => host.Score.persObjects.Contains(v.Object));
        // Decorations visited after the blogger are the ones painted in front of it.
        var front = walk.Visits.Skip(blogger + 1).Where(v => host.Score.decorations.Contains(v.Object)).ToList();
        Assert.Contains(front, v => v.Object.Name == "little_cat");
        // Takes each overlapping pair in which b is painted after a. A lower bottom edge on the
        // screen means nearer, so a with its bottom at 900 and b at 850 is reported: the farther b
        // would hide part of the nearer a.
        var behind = from a in front.Index()
                     from b in front.Index()
                     where a.Index < b.Index && CoveredShare(a.Item.Rect, [b.Item.Rect]) > 0 && a.Item.Rect.b > b.Item.Rect.b
                     select $"{b.Item.Object.Name} drawn over the nearer {a.Item.Object.Name}";
        Assert.Empty(behind);
    }

    [Fact]
    public void The_share_under_the_interface_counts_overlapping_interface_parts_once()
    {
        var decoration = Rect(0, 0, 100, 100);
        // The two only touch at x = 100, which leaves a clipped width of zero, so nothing is
        // covered.
        Assert.Equal(0f, CoveredShare(decoration, [Rect(100, 0, 50, 100)]));
        // Clipped to the decoration, 50 × 50 remains: 2,500 of 10,000.
        Assert.Equal(0.25f, CoveredShare(decoration, [Rect(-10, -10, 60, 60)]), 3);
        // A button over the bar: the strip both cover counts once.
        Assert.Equal(0.3f, CoveredShare(decoration, [Rect(0, 80, 100, 40), Rect(0, 60, 50, 50), Rect(0, 90, 100, 10)]), 3);
    }

    /// <summary>A returning player with every entry bought once, in the given room, every room opened, the bonus counting down.</summary>
    private static TestHost FurnishedRoom(int roomNumber)
    {
        var host = new TestHost();
        // The save has to be in place before the launch that reads it.
        host.Prefs.Values["SV"] = new Save
        {
            firstOpen = false, theName = "Alex", date = [2026, 12, 23, 10, 0, 0],
            levelOfItem = ShopCatalog.Entries.Select(_ => 1).ToArray(),
            ChoiceRoom = roomNumber, OpenRoom = 1,
            openRoomOne = true, openRoomTwo = true, openRoomThree = true, openRoomFour = true, openRoomFive = true,
        }.ToJson();
        host.Launch();
        host.RunFrames(2);
        // Starts the bonus countdown so that its timer is drawn and counts as part of the
        // interface.
        host.Score.showBonusAds();
        host.RunFrames(2);
        // Confirms that the save was taken over; otherwise a test could measure some other room
        // without noticing.
        Assert.Equal(Rooms.All[roomNumber].Background, host.Score.backgroundImgOne.sprite);
        return host;
    }

    /// <summary>An object's rectangle on the screen: left, top, right, bottom (y down), of its bounding box when turned.</summary>
    private static (float l, float t, float r, float b) RectOf(SceneObject o)
    {
        var (m, size) = TreeWalker.Placement(o);
        return Bounds(m, size, o.Scene.CanvasSize.Y);
    }

    private static (float l, float t, float r, float b) Bounds(in Matrix3x2 m, Vector2 size, float canvasHeight)
    {
        Vector2[] corners = [Vector2.Zero, new(size.X, 0), size, new(0, size.Y)];
        // A lambda cannot capture an in parameter, so the matrix is copied to a local first.
        var toCanvas = m;
        var pts = corners.Select(c => Vector2.Transform(c, toCanvas)).ToArray();
        // Turns y over, which makes the highest point the top: on a canvas 1,920 high, corners
        // from y 100 to 300 become top 1,620 and bottom 1,820.
        return (pts.Min(p => p.X), canvasHeight - pts.Max(p => p.Y), pts.Max(p => p.X), canvasHeight - pts.Min(p => p.Y));
    }

    private static (float l, float t, float r, float b) Rect(float x, float y, float w, float h) => (x, y, x + w, y + h);

    /// <summary>The share of a rectangle's area under the union of the others.</summary>
    private static float CoveredShare((float l, float t, float r, float b) d, IReadOnlyList<(float l, float t, float r, float b)> over)
    {
        var area = (d.r - d.l) * (d.b - d.t);
        // An empty rectangle counts as uncovered, which also avoids dividing by zero below.
        if (area <= 0) return 0;
        // Cuts each rectangle to the part inside d. Those that miss it end up with no width or
        // height and are dropped.
        var clipped = over
            .Select(o => (l: Math.Max(o.l, d.l), t: Math.Max(o.t, d.t), r: Math.Min(o.r, d.r), b: Math.Min(o.b, d.b)))
            .Where(o => o.l < o.r && o.t < o.b)
            .ToList();
        // Strips between every edge: a strip is covered when any clipped rectangle spans it.
        var xs = clipped.SelectMany(o => new[] { o.l, o.r }).Distinct().Order().ToList();
        var covered = 0f;
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            var (x0, x1) = (xs[i], xs[i + 1]);
            // Every clipped edge is in xs, so a rectangle spans a strip completely or not at all.
            // Sorting by top lets one pass merge the spans.
            var spans = clipped.Where(o => o.l <= x0 && o.r >= x1).Select(o => (o.t, o.b)).OrderBy(s => s.t).ToList();
            if (spans.Count == 0) continue;
            var height = 0f;
            var (top, bottom) = spans[0];
            foreach (var (t, b) in spans.Skip(1))
            {
                // A gap closes the current run and starts a new one; spans that touch or overlap
                // extend it. Spans 0–10, 5–20 and 30–40 give 20 for the first run and 10 for the
                // second.
                if (t > bottom)
                {
                    height += bottom - top;
                    (top, bottom) = (t, b);
                }
                else bottom = Math.Max(bottom, b);
            }
            // The last run is never closed inside the loop, so its height is added here.
            covered += (height + bottom - top) * (x1 - x0);
        }
        return covered / area;
    }

    /// <summary>The active objects in drawing order, each with its screen rectangle and opacity.</summary>
    private sealed class Drawn : TreeWalker
    {
        public readonly record struct Seen(SceneObject Object, (float l, float t, float r, float b) Rect, float Alpha, bool Draws);

        public List<Seen> Visits { get; } = [];
        private float canvasHeight;

        public static Drawn Of(Scene scene)
        {
            // The canvas height must be set before the walk starts, because Visit needs it for
            // each rectangle.
            var walk = new Drawn { canvasHeight = scene.CanvasSize.Y };
            walk.Walk(scene);
            return walk;
        }

        protected override void Visit(SceneObject o, in Matrix3x2 toCanvas, Vector2 size, float alpha, bool interactable, bool raycasts)
        {
            // An object draws only if it is not fully transparent and has an enabled image with a
            // sprite, a fill or an outline, or an enabled text that is not empty. Plain containers
            // are still recorded, but with Draws false.
            var draws = alpha > 0 && o.Components.Any(c => c switch
            {
                Image { enabled: true } i => i.sprite != null || i.color.A > 0 || i.outline.A > 0,
                Text { enabled: true } t => t.text.Length > 0,
                _ => false,
            });
            Visits.Add(new Seen(o, Bounds(toCanvas, size, canvasHeight), alpha, draws));
        }

        /// <summary>What the playing screen draws over the room: everything of the main group outside the room itself.</summary>
        public List<Seen> FixedInterface()
        {
            var main = Visits.First(v => v.Object.Name == "mainGroup").Object;
            var room = main.Scene.Require("room");
            // The room is left out by a check of its own as well as through its descendants, since
            // its backdrop is not part of the interface.
            return Visits.Where(v => v.Draws && main.IsAncestorOf(v.Object) && v.Object != room && !room.IsAncestorOf(v.Object)).ToList();
        }
    }
}
