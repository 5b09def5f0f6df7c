using System.Globalization;
using System.Numerics;
using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.State;

// The statistics panel's graph: a sample of the balance and the income every minute, kept under a
// key of its own (never in the record), and the columns that show the last 24 hours of it.
public sealed partial class Score
{
    public const string GraphKey = "BalanceGraph";
    /// <summary>Columns of the graph: ten minutes each, a column the highest balance and the mean income of its minutes.</summary>
    public const int GraphColumns = 144;
    private const int MinutesPerColumn = BalanceHistory.Capacity / GraphColumns;

    public SceneObject panelGraph = null!;
    public Image graphLittleButton = null!;
    /// <summary>The balance as a column and the income as a mark at its height, oldest at the left.</summary>
    public SceneObject[] graphBalanceBars = [], graphIncomeMarks = [];
    /// <summary>Top, middle and bottom of each axis.</summary>
    public Text[] graphBalanceLabels = [], graphIncomeLabels = [];
    public float graphPlotHeight, graphPlotWidth;
    public SceneObject graphPlot = null!, graphEmpty = null!, graphCursor = null!;
    /// <summary>Under the plot: the time, highest balance and mean income of the column under the pointer.</summary>
    public Text graphReadout = null!;

    private BalanceHistory? graph;
    private int graphShownVersion = -1;
    private ShownText<float>[]? shownGraphBalance, shownGraphIncome;
    // Each column's highest balance and mean income, as last drawn.
    private readonly float[] columnBalance = new float[GraphColumns], columnIncome = new float[GraphColumns];
    private int graphReadoutShown = -2;
    private object? graphReadoutLanguage;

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

    /// <summary>Redraws the columns and the axes when a sample came in or the view was opened, and the readout of the column under the pointer.</summary>
    private void RefreshGraph()
    {
        if (!panelGraph.activeSelf) return;
        var g = Graph;
        if (g.Version != graphShownVersion)
        {
            graphShownVersion = g.Version;
            DrawGraph(g);
            graphReadoutShown = -2;
        }
        ShowGraphReadout(g);
    }

    private void DrawGraph(BalanceHistory g)
    {
        var first = GraphColumns;
        for (var c = GraphColumns - 1; c >= 0; c--)
        {
            var (from, to) = ColumnSpan(g, c);
            if (to < 0) break;
            (columnBalance[c], columnIncome[c]) = g.Summary(from, to);
            first = c;
        }
        var balanceAxis = GraphScale.Of(columnBalance.AsSpan(first));
        var incomeAxis = GraphScale.Of(columnIncome.AsSpan(first));
        var empty = balanceAxis.Empty && incomeAxis.Empty;
        graphEmpty.SetActive(empty);
        // With nothing drawn there is nothing to point at: no readout.
        graphReadout.gameObject.Parent!.SetActive(!empty);
        for (var c = 0; c < GraphColumns; c++)
        {
            var shown = c >= first && !empty;
            graphBalanceBars[c].SetActive(shown);
            graphIncomeMarks[c].SetActive(shown);
            if (!shown) continue;
            SetHeight(graphBalanceBars[c], 0, balanceAxis.Share(columnBalance[c]) * graphPlotHeight);
            var y = incomeAxis.Share(columnIncome[c]) * graphPlotHeight;
            SetHeight(graphIncomeMarks[c], y - 4, y + 4);
        }
        (shownGraphBalance ??= ShownText<float>.Each(graphBalanceLabels, GetSuffixValue)).ShowAxis(balanceAxis, empty, graphBalanceLabels);
        (shownGraphIncome ??= ShownText<float>.Each(graphIncomeLabels, GetSuffixValue)).ShowAxis(incomeAxis, empty, graphIncomeLabels);
    }

    /// <summary>The first and the last sample of column c; the last is below 0 when the history does not reach back that far.</summary>
    private static (int from, int to) ColumnSpan(BalanceHistory g, int c)
    {
        var to = g.Count - 1 - (GraphColumns - 1 - c) * MinutesPerColumn;
        return (Math.Max(0, to - MinutesPerColumn + 1), to);
    }

    /// <summary>The column under the pointer, or -1 when the pointer is off the drawn columns or something covers them.</summary>
    private int HoveredColumn(BalanceHistory g)
    {
        if (graphEmpty.activeSelf) return -1;
        var pointer = Scene.Engine.Input.Pointer;
        var (toCanvas, size) = TreeWalker.Placement(graphPlot);
        if (!Matrix3x2.Invert(toCanvas, out var inverse) || size.X <= 0) return -1;
        var local = Vector2.Transform(new Vector2(pointer.X, Scene.CanvasSize.Y - pointer.Y), inverse);
        if (local.X < 0 || local.X >= size.X || local.Y < 0 || local.Y > size.Y) return -1;
        var c = (int)(local.X / size.X * GraphColumns);
        if (ColumnSpan(g, c).to < 0) return -1;
        // A panel opened over the graph takes the pointer: the sheet behind it reads nothing.
        var (target, _) = Scene.Engine.Ui.HitTest(Scene, pointer);
        for (var o = graphPlot; o != null; o = o.Parent)
            if (o == target) return c;
        return target == null ? c : -1;
    }

    /// <summary>When the column under the pointer changes: its time, its highest balance and its mean income, else the hint.</summary>
    private void ShowGraphReadout(BalanceHistory g)
    {
        var c = HoveredColumn(g);
        if (c == graphReadoutShown && ReferenceEquals(graphReadoutLanguage, localization.localizedText)) return;
        graphReadoutShown = c;
        graphReadoutLanguage = localization.localizedText;
        graphCursor.SetActive(c >= 0);
        if (c < 0)
        {
            graphReadout.text = graphEmpty.activeSelf ? "" : Localized("graph_readout_hint");
            return;
        }
        var (cw, x) = (graphPlotWidth / GraphColumns, c * graphPlotWidth / GraphColumns);
        graphCursor.OffsetMin = graphCursor.OffsetMin with { X = x + cw / 2 - 2 };
        graphCursor.OffsetMax = graphCursor.OffsetMax with { X = x + cw / 2 + 2 };
        var (from, to) = ColumnSpan(g, c);
        var newest = g.Last!.Value;
        var times = SampleTime(newest, g, from) + (from == to ? "" : "–" + SampleTime(newest, g, to));
        graphReadout.text = Localized("graph_readout", times, GetSuffixValue(columnBalance[c]), GetSuffixValue(columnIncome[c]));
    }

    private static string SampleTime(DateTime newest, BalanceHistory g, int i) =>
        (newest - (g.Count - 1 - i) * BalanceHistory.Step).ToString("HH:mm", CultureInfo.InvariantCulture);

    // Bars stand on the plot's floor: y-up offsets from its bottom edge.
    private static void SetHeight(SceneObject o, float bottom, float top)
    {
        o.OffsetMin = o.OffsetMin with { Y = bottom };
        o.OffsetMax = o.OffsetMax with { Y = top };
    }
}
