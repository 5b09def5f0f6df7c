namespace VlogClicker.Economy;

/// <summary>
/// One axis of the balance graph: from zero to the highest value, or, when the values span more
/// than two orders of magnitude, logarithmic over whole powers of ten (so one high does not flatten
/// the rest of the day). Zero is empty: no values above zero to draw.
/// </summary>
public readonly record struct GraphScale(bool Logarithmic, double Bottom, double Top)
{
    /// <summary>The highest value over the lowest one above zero past which the axis is logarithmic.</summary>
    public const double LogarithmicSpan = 100;

    public bool Empty => Top <= 0;

    /// <summary>The value at the axis's half-way line.</summary>
    public double Middle => Logarithmic ? Math.Sqrt(Bottom * Top) : Top / 2;

    public static GraphScale Of(ReadOnlySpan<float> values)
    {
        var (highest, lowest) = (0d, double.PositiveInfinity);
        foreach (var v in values)
        {
            if (!(v > 0)) continue;
            highest = Math.Max(highest, v);
            lowest = Math.Min(lowest, v);
        }
        if (highest <= 0) return default;
        if (highest / lowest <= LogarithmicSpan) return new GraphScale(false, 0, highest);
        var top = Math.Ceiling(Math.Log10(highest));
        var bottom = Math.Floor(Math.Log10(lowest));
        // An even number of powers of ten puts a whole one on the half-way line.
        if ((top - bottom) % 2 != 0) bottom--;
        return new GraphScale(true, Math.Pow(10, bottom), Math.Pow(10, top));
    }

    /// <summary>How far up the axis a value stands, 0 to 1; on a logarithmic one a value at or below its bottom (zero) stands on the floor.</summary>
    public float Share(float value)
    {
        if (Empty || !(value > 0)) return 0;
        var share = Logarithmic ? (value <= Bottom ? 0 : Math.Log(value / Bottom) / Math.Log(Top / Bottom)) : value / Top;
        return (float)Math.Clamp(share, 0, 1);
    }
}
