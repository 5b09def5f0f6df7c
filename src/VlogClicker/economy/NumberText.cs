using System.Globalization;

namespace VlogClicker.Economy;

/// <summary>
/// The one compact form of every coin amount: two decimals and a thousands suffix ("2.50M"), or, when
/// the player chose it, scientific notation from a thousand up ("2.50e6").
/// </summary>
public static class NumberText
{
    /// <summary>The player's choice of scientific notation over the suffixes.</summary>
    public static bool scientific => Services.PlayerOptions.Scientific.Value;

    private static readonly string[] Suffixes =
    [
        "K", "M", "B", "T", "Qd", "Qn", "Sx", "Sp", "Oc", "No", "De", "Un", "Du", "Tr", "Qdd", "Qnd", "Sxd", "Spd", "Ocd", "Nvd", "Vg", "e66",
    ];

    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>What an amount that is not a number shows.</summary>
    public const string NaNText = "NaN";
    /// <summary>What an infinite amount shows (it can never be divided below 1000).</summary>
    public const string InfinityText = "∞";

    /// <summary>An amount in the form the player chose.</summary>
    public static string GetSuffixValue(float value) => scientific ? GetScientificValue(value) : Suffixed(value);

    /// <summary>"1.23e45" from a thousand up: three significant digits, halves away from zero, and the power of ten; smaller amounts as ever.</summary>
    public static string GetScientificValue(float value) =>
        float.IsFinite(value) && MathF.Abs(value) >= 1000f ? Scientific(value) : Suffixed(value);

    private static string Suffixed(float value)
    {
        if (float.IsNaN(value)) return NaNText;
        if (float.IsInfinity(value)) return value > 0 ? InfinityText : "-" + InfinityText;
        var suffix = "";
        if (value >= 1000f)
        {
            var i = -1;
            do
            {
                value /= 1000f;
                i++;
            }
            while (value >= 1000f);
            suffix = i < Suffixes.Length ? Suffixes[i] : "";
        }
        Span<char> buf = stackalloc char[64];
        int n;
        if (MathF.Abs(value) < 7.9e27f)
        {
            // The float-to-decimal conversion keeps seven significant digits, the float's own
            // precision; the decimal is then rounded to two places exactly, halves away from zero.
            var rounded = Math.Round((decimal)value, 2, MidpointRounding.AwayFromZero);
            rounded.TryFormat(buf, out n, "0.00", EnUs);
        }
        else
        {
            // Only large negative amounts get here (positive ones are divided below 1000); they keep
            // the same seven significant digits, written out in full.
            n = WholeToSevenDigits(value, buf);
        }
        return suffix.Length == 0 ? new string(buf[..n]) : string.Concat(buf[..n], suffix);
    }

    private static string Scientific(float value)
    {
        Span<char> e = stackalloc char[24];
        // The seven significant digits the float holds, then rounded once to three.
        value.TryFormat(e, out var len, "E6", CultureInfo.InvariantCulture);
        var mark = e[..len].IndexOf('E');
        var exponent = int.Parse(e[(mark + 1)..len], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = Math.Round(decimal.Parse(e[..mark], NumberStyles.Float, CultureInfo.InvariantCulture), 2, MidpointRounding.AwayFromZero);
        if (Math.Abs(mantissa) >= 10m)
        {
            mantissa /= 10m;
            exponent++;
        }
        Span<char> buf = stackalloc char[32];
        mantissa.TryFormat(buf, out var n, "0.00", EnUs);
        buf[n++] = 'e';
        exponent.TryFormat(buf[n..], out var m, provider: CultureInfo.InvariantCulture);
        return new string(buf[..(n + m)]);
    }

    /// <summary>A whole amount too large for a decimal, rounded to seven significant digits: "-1000000000000000000000000000000.00".</summary>
    private static int WholeToSevenDigits(float value, Span<char> buf)
    {
        Span<char> e = stackalloc char[24];
        value.TryFormat(e, out var len, "E6", CultureInfo.InvariantCulture);
        var text = e[..len];
        var mark = text.IndexOf('E');
        var exponent = int.Parse(text[(mark + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var n = 0;
        if (text[0] == '-') buf[n++] = '-';
        var digits = 0;
        foreach (var c in text[..mark])
        {
            if (!char.IsAsciiDigit(c)) continue;
            buf[n++] = c;
            digits++;
        }
        for (; digits <= exponent; digits++) buf[n++] = '0';
        buf[n++] = '.';
        buf[n++] = '0';
        buf[n++] = '0';
        return n;
    }
}
