using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>A number on a label, written only when it changed: an unchanged number makes no text.</summary>
public sealed class ShownNumber
{
    private int? shown;

    public void Show(Text label, int value)
    {
        if (shown == value) return;
        shown = value;
        label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The label was written by someone else; the next number is written whatever it is.</summary>
    public void Forget() => shown = null;
}
