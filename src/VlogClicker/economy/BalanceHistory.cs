using System.Buffers.Binary;
using System.Globalization;

namespace VlogClicker.Economy;

/// <summary>
/// The balance and the income per second, one sample a minute over the last 24 hours, oldest first.
/// A minute with no sample (the game closed, minimised, in a mini-game) repeats the last sample, so
/// an absence is a flat span and what is paid on return comes as a step after it.
/// </summary>
public sealed class BalanceHistory
{
    public const int Capacity = 24 * 60;
    public static readonly TimeSpan Step = TimeSpan.FromMinutes(1);

    // Stored as "1;<ticks of the last sample>;<base64 of the (balance, income) float pairs, little-endian, oldest first>".
    private const string Format = "1";

    private readonly float[] balances = new float[Capacity], incomes = new float[Capacity];
    private int oldest;

    public int Count { get; private set; }
    /// <summary>When the newest sample was taken; null before the first.</summary>
    public DateTime? Last { get; private set; }
    /// <summary>Changes with every sample, so a view redraws only then.</summary>
    public int Version { get; private set; }

    /// <summary>Sample <paramref name="i"/>, 0 the oldest.</summary>
    public (float balance, float income) this[int i]
    {
        get
        {
            var k = (oldest + i) % Capacity;
            return (balances[k], incomes[k]);
        }
    }

    /// <summary>The highest balance and the mean income of samples <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public (float highest, float meanIncome) Summary(int from, int to)
    {
        var highest = 0f;
        var sum = 0d;
        for (var i = from; i <= to; i++)
        {
            var (b, inc) = this[i];
            highest = MathF.Max(highest, b);
            sum += inc;
        }
        return (highest, (float)(sum / (to - from + 1)));
    }

    /// <summary>Takes the sample due by <paramref name="now"/>, if one is; true when the history changed.</summary>
    public bool Record(DateTime now, float balance, float income)
    {
        if (Last is not { } last)
        {
            Push(balance, income);
            Last = now;
            return true;
        }
        var gap = now - last;
        if (gap < TimeSpan.Zero)
        {
            // The clock went back (a change of zone or summer time): go on from here, not an hour later.
            Last = now;
            return false;
        }
        if (gap < Step) return false;
        var minutes = gap.Ticks / Step.Ticks;
        var (was, wasIncome) = this[Count - 1];
        for (long m = Math.Min(minutes - 1, Capacity); m > 0; m--) Push(was, wasIncome);
        Push(balance, income);
        // Kept on the minute grid, so a late frame does not stretch the time axis.
        Last = last + TimeSpan.FromTicks(minutes * Step.Ticks);
        return true;
    }

    private void Push(float balance, float income)
    {
        var k = (oldest + Count) % Capacity;
        if (Count == Capacity) oldest = (oldest + 1) % Capacity;
        else Count++;
        balances[k] = balance;
        incomes[k] = income;
        Version++;
    }

    public string Encode()
    {
        var bytes = new byte[Count * 8];
        for (var i = 0; i < Count; i++)
        {
            var (b, inc) = this[i];
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8), b);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8 + 4), inc);
        }
        var ticks = (Last ?? default).Ticks.ToString(CultureInfo.InvariantCulture);
        return Format + ";" + ticks + ";" + Convert.ToBase64String(bytes);
    }

    /// <summary>The stored history, or null with the reason when the text is not one this game writes.</summary>
    public static (BalanceHistory? history, string? fault) Decode(string text)
    {
        var parts = text.Split(';');
        if (parts.Length != 3 || parts[0] != Format) return (null, "не та форма записи");
        if (!long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return (null, "время последней точки не читается");
        var bytes = new byte[parts[2].Length];
        if (!Convert.TryFromBase64String(parts[2], bytes, out var length)) return (null, "точки не читаются");
        if (length % 8 != 0 || length / 8 > Capacity) return (null, $"неверное число байт точек: {length}");
        var history = new BalanceHistory();
        for (var i = 0; i < length / 8; i++)
        {
            var b = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 8));
            var inc = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 8 + 4));
            // A balance or an income the game could never reach is damage, not history.
            if (!float.IsFinite(b) || !float.IsFinite(inc) || b < 0 || inc < 0) return (null, $"негодная точка {i}");
            history.Push(b, inc);
        }
        if (history.Count > 0) history.Last = new DateTime(ticks, DateTimeKind.Local);
        return (history, null);
    }
}
