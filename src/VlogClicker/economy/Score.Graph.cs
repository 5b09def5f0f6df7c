using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.State;

// The statistics panel's graph: a sample of the balance and the income every minute, kept under a
// key of its own (never in the record), and the columns that show the last 24 hours of it.
public sealed partial class Score
{
    public const string GraphKey = "BalanceGraph";
    /// <summary>Columns of the graph: ten minutes each.</summary>
    public const int GraphColumns = 144;
    private const int MinutesPerColumn = BalanceHistory.Capacity / GraphColumns;

    public SceneObject panelGraph = null!;
    public Image graphLittleButton = null!;
    /// <summary>The balance as a column and the income as a mark at its height, oldest at the left.</summary>
    public SceneObject[] graphBalanceBars = [], graphIncomeMarks = [];
    /// <summary>Top, middle and bottom of each axis.</summary>
    public Text[] graphBalanceLabels = [], graphIncomeLabels = [];
    public float graphPlotHeight;

    private BalanceHistory? graph;
    private int graphShownVersion = -1;
    private ShownText<float>[]? shownGraphBalance, shownGraphIncome;

    /// <summary>The history, read from the store the first time it is needed.</summary>
    public BalanceHistory Graph => graph ??= LoadGraph();

    public void showGraph()
    {
        SelectTab(panelGraph, graphLittleButton, panelStatistic, statisticLittleButton);
        panelDostizheniya.SetActive(false);
        dostizheniyaLittleButton.sprite = greyImage;
        graphShownVersion = -1;
    }

    private BalanceHistory LoadGraph()
    {
        string text;
        try
        {
            if (!Services.Preferences.HasKey(GraphKey)) return new BalanceHistory();
            text = Services.Preferences.GetString(GraphKey);
        }
        catch (Exception e)
        {
            Services.Log.Error($"График баланса не читается из хранилища ({e.GetType().Name}: {e.Message}); он начинается заново");
            return new BalanceHistory();
        }
        var (history, fault) = BalanceHistory.Decode(text);
        if (history != null) return history;
        Services.Log.Error($"Сохранённый график баланса повреждён ({fault}); он начинается заново");
        return new BalanceHistory();
    }

    /// <summary>Every frame, open or not: a minute's sample, written to the store when it is taken.</summary>
    private void SampleGraph()
    {
        if (!Graph.Record(Services.Clock.Now, Plottable(score), Plottable(bnsprSec))) return;
        // The write refuses itself once a reset has begun, so the wiped store stays empty.
        RecordWrites.Write(Services, GraphKey, Graph.Encode());
    }

    // A balance past what a float holds is drawn at the top; nothing below zero is drawn.
    private static float Plottable(float value) => float.IsNaN(value) || value < 0 ? 0 : MathF.Min(value, float.MaxValue);

    /// <summary>Redraws the columns and the axes when a sample came in or the view was opened.</summary>
    private void RefreshGraph()
    {
        if (!panelGraph.activeSelf) return;
        var g = Graph;
        if (g.Version != graphShownVersion)
        {
            graphShownVersion = g.Version;
            var (topBalance, topIncome) = GraphTops(g);
            for (var c = 0; c < GraphColumns; c++)
            {
                var at = ColumnSample(g, c);
                var shown = at >= 0;
                graphBalanceBars[c].SetActive(shown);
                graphIncomeMarks[c].SetActive(shown);
                if (!shown) continue;
                var (b, inc) = g[at];
                SetHeight(graphBalanceBars[c], 0, Share(b, topBalance) * graphPlotHeight);
                var y = Share(inc, topIncome) * graphPlotHeight;
                SetHeight(graphIncomeMarks[c], y - 4, y + 4);
            }
            (shownGraphBalance ??= ShownText<float>.Each(graphBalanceLabels, GetSuffixValue)).ShowAxis(topBalance);
            (shownGraphIncome ??= ShownText<float>.Each(graphIncomeLabels, GetSuffixValue)).ShowAxis(topIncome);
        }
    }

    /// <summary>The newest sample of column c, or -1 when the history does not reach back that far.</summary>
    private static int ColumnSample(BalanceHistory g, int c)
    {
        var minutesBack = (GraphColumns - 1 - c) * MinutesPerColumn;
        return g.Count - 1 - minutesBack;
    }

    private static (float balance, float income) GraphTops(BalanceHistory g)
    {
        var (tb, ti) = (0f, 0f);
        for (var c = 0; c < GraphColumns; c++)
        {
            var at = ColumnSample(g, c);
            if (at < 0) continue;
            var (b, inc) = g[at];
            (tb, ti) = (MathF.Max(tb, b), MathF.Max(ti, inc));
        }
        return (tb, ti);
    }

    private static float Share(float value, float top) => top > 0 ? Math.Clamp(value / top, 0, 1) : 0;

    // Bars stand on the plot's floor: y-up offsets from its bottom edge.
    private static void SetHeight(SceneObject o, float bottom, float top)
    {
        o.OffsetMin = o.OffsetMin with { Y = bottom };
        o.OffsetMax = o.OffsetMax with { Y = top };
    }
}

internal static class GraphAxis
{
    /// <summary>An axis's three labels: its top, its half and zero.</summary>
    public static void ShowAxis(this ShownText<float>[] labels, float top)
    {
        labels[0].Show(top);
        labels[1].Show(top / 2);
        labels[2].Show(0);
    }
}
