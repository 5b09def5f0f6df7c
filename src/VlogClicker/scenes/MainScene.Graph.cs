using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The statistics sheet's third tab: the last 24 hours of the balance (gold columns, left axis) and
// of the income per second (dark red marks, right axis), drawn with plain boxes, and under it the
// readout of the column under the pointer.
public static partial class MainScene
{
    private const float TabWidth = 310f, TabStep = 330f;
    private const float GraphAxisWidth = 160f, GraphTop = 130f, GraphHeight = 590f;
    /// <summary>Dark enough to read on the cream page, apart from the navy of the balance's axis.</summary>
    public static readonly Rgba GraphIncomeInk = Rgba.Hex(0xB3261E);

    /// <summary>The sheet's tabs are three: each narrower than the shop's two, icon and caption moved in to fit.</summary>
    private static Image NarrowTab(Image tab)
    {
        var o = tab.gameObject;
        var centre = (o.OffsetMin.X + o.OffsetMax.X) / 2;
        o.OffsetMin = o.OffsetMin with { X = centre - TabWidth / 2 };
        o.OffsetMax = o.OffsetMax with { X = centre + TabWidth / 2 };
        Place(o.FindChild(o.Name + "Icon")!, 46, 55, 60, 60);
        Place(o.FindChild(o.Name + "Text")!, 190, 55, TabWidth - 90, 80);
        return tab;
    }

    // As UiKit.At places a new object: centre from the parent's top-left corner.
    private static void Place(SceneObject o, float cx, float cy, float w, float h)
    {
        o.OffsetMin = new Vector2(cx - w / 2, -(cy + h / 2));
        o.OffsetMax = new Vector2(cx + w / 2, -(cy - h / 2));
    }

    private static void BuildGraphContent(Scene scene, SceneObject card, Score score, float cx, float cy, float w, float h)
    {
        var page = UiKit.At(scene, card, "panelGraph", cx, cy, w, h);
        score.panelGraph = page;
        LegendEntry(scene, page, "graphLegendBalance", "graph_balance", 60, UiKit.Gold);
        LegendEntry(scene, page, "graphLegendIncome", "graph_income", w / 2 + 30, GraphIncomeInk);

        var plotW = w - 2 * GraphAxisWidth;
        var plot = UiKit.At(scene, page, "graphPlot", w / 2, GraphTop + GraphHeight / 2, plotW, GraphHeight);
        UiKit.Box(plot, UiKit.Cream, 0, UiKit.Navy, 3, raycast: false);
        var half = UiKit.At(scene, plot, "graphHalfLine", plotW / 2, GraphHeight / 2, plotW, 2);
        UiKit.Box(half, UiKit.Navy.WithAlpha(0.25f), 0, raycast: false);

        var n = Score.GraphColumns;
        var cw = plotW / n;
        score.graphBalanceBars = new SceneObject[n];
        score.graphIncomeMarks = new SceneObject[n];
        for (var c = 0; c < n; c++)
        {
            score.graphBalanceBars[c] = Column(scene, plot, "graphBar" + c, c * cw, (c + 1) * cw, UiKit.Gold);
            score.graphIncomeMarks[c] = Column(scene, plot, "graphIncome" + c, c * cw - 0.5f, (c + 1) * cw + 0.5f, GraphIncomeInk);
        }
        score.graphPlotHeight = GraphHeight;
        score.graphPlotWidth = plotW;
        score.graphPlot = plot;
        // The column the readout tells of; drawn over the columns, under nothing that takes the pointer.
        score.graphCursor = Column(scene, plot, "graphCursor", 0, 4, UiKit.Navy.WithAlpha(0.6f));
        score.graphCursor.OffsetMax = score.graphCursor.OffsetMax with { Y = GraphHeight };
        // Above the half-way line, which stays drawn.
        score.graphEmpty = UiKit.Label(scene, plot, "graphEmpty", plotW / 2, GraphHeight / 4, plotW - 60, 240, 40, "graph_empty").gameObject;
        score.graphEmpty.SetActive(false);

        score.graphBalanceLabels = AxisLabels(scene, page, "graphBalanceAxis", GraphAxisWidth / 2 - 6, UiKit.Navy, TextAnchor.MiddleRight);
        score.graphIncomeLabels = AxisLabels(scene, page, "graphIncomeAxis", w - GraphAxisWidth / 2 + 6, GraphIncomeInk, TextAnchor.MiddleLeft);
        var timeY = GraphTop + GraphHeight + 45;
        var left = GraphAxisWidth;
        UiKit.Label(scene, page, "graphTime24", left + 100, timeY, 200, 60, 36, "graph_24h_ago", align: TextAnchor.MiddleLeft);
        UiKit.Label(scene, page, "graphTime12", w / 2, timeY, 200, 60, 36, "graph_12h_ago");
        UiKit.Label(scene, page, "graphTimeNow", w - left - 100, timeY, 200, 60, 36, "graph_now", align: TextAnchor.MiddleRight);
        // Below the time axis, above the sheet's edge where it rests under the channel card.
        var readout = UiKit.At(scene, page, "graphReadoutBox", w / 2, timeY + 135, w - 40, 170);
        UiKit.Box(readout, UiKit.Cream, 24, UiKit.Navy, 3, raycast: false);
        score.graphReadout = UiKit.Label(scene, readout, "graphReadout", (w - 40) / 2, 85, w - 80, 156, 34);
        page.SetActive(false);
    }

    private static void LegendEntry(Scene scene, SceneObject page, string name, string key, float x, Rgba ink)
    {
        UiKit.Box(UiKit.At(scene, page, name + "Mark", x + 20, 55, 40, 40), ink, 6, UiKit.Navy, 2, raycast: false);
        UiKit.Label(scene, page, name, x + 60 + 190, 55, 380, 70, 38, key, align: TextAnchor.MiddleLeft);
    }

    // A box standing on the plot's floor; its height is set as samples come in.
    private static SceneObject Column(Scene scene, SceneObject plot, string name, float x0, float x1, Rgba fill)
    {
        var o = scene.Create(name, plot);
        o.AnchorMin = o.AnchorMax = Vector2.Zero;
        o.OffsetMin = new Vector2(x0, 0);
        o.OffsetMax = new Vector2(x1, 0);
        UiKit.Box(o, fill, 0, raycast: false);
        o.SetActive(false);
        return o;
    }

    // Top, middle and bottom of an axis, level with the plot's top, half line and floor.
    private static Text[] AxisLabels(Scene scene, SceneObject page, string name, float cx, Rgba ink, TextAnchor align)
    {
        var labels = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            var y = GraphTop + i * GraphHeight / 2;
            labels[i] = UiKit.Label(scene, page, name + i, cx, y, GraphAxisWidth - 16, 50, 30, color: ink, align: align);
        }
        return labels;
    }
}
