using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.State;

internal static class GraphAxis
{
    /// <summary>An axis's three labels: its top, its half-way line and its floor; none on an empty graph, only the floor's zero on an axis with nothing above it.</summary>
    public static void ShowAxis(this ShownText<float>[] shown, GraphScale axis, bool emptyGraph, Text[] labels)
    {
        if (emptyGraph)
        {
            foreach (var l in labels) l.text = "";
            return;
        }
        if (axis.Empty)
        {
            labels[0].text = labels[1].text = "";
            shown[2].Show(0);
            return;
        }
        shown[0].Show(Plottable(axis.Top));
        shown[1].Show(Plottable(axis.Middle));
        shown[2].Show(Plottable(axis.Bottom));
    }

    // A power of ten past the largest float is labelled as the largest float, as the balance is drawn.
    private static float Plottable(double v) => (float)Math.Min(v, float.MaxValue);
}
