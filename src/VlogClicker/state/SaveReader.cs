using System.Reflection;
using System.Text;
using System.Text.Json;

namespace VlogClicker.State;

/// <summary>
/// Reads a stored record member by member: one member that cannot be used (wrong type, null, a date
/// that is not six numbers, a balance that is not a number) keeps its new-record default and is
/// named, so one bad value never costs the player the rest of the record.
/// </summary>
public static class SaveReader
{
    private static readonly FieldInfo[] Members = typeof(Save).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The record and the members it could not use (or mended); throws JsonException when the text is not a JSON object.</summary>
    public static (Save record, IReadOnlyList<string> bad) Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the stored record is {doc.RootElement.ValueKind}, not an object");
        var record = new Save();
        var bad = new List<string>();
        foreach (var f in Members)
        {
            if (!doc.RootElement.TryGetProperty(f.Name, out var e)) continue;
            var (value, ok) = Value(f, e);
            if (value != null) f.SetValue(record, value);
            if (!ok) bad.Add(f.Name);
        }
        return (record, bad);
    }

    // A value and whether it was usable as stored; a null value keeps the member's default.
    private static (object? value, bool ok) Value(FieldInfo f, JsonElement e)
    {
        var t = f.FieldType;
        if (t == typeof(int)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? (i, true) : (null, false);
        if (t == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? (e.GetBoolean(), true) : (null, false);
        if (t == typeof(float)) return Float(e) is { } x ? (x, true) : (null, false);
        if (t == typeof(string)) return e.ValueKind == JsonValueKind.String ? Text(e) : (null, false);
        if (t == typeof(int[]))
        {
            var ints = Array<int>(e, x => x.ValueKind == JsonValueKind.Number && x.TryGetInt32(out var v) ? v : null);
            // The moment of the save is exactly year, month, day, hour, minute, second.
            if (f.Name == nameof(Save.date) && ints is not { Length: 6 }) return (null, false);
            return (ints, ints != null);
        }
        if (t == typeof(float[]))
        {
            var floats = Array(e, Float);
            return (floats, floats != null);
        }
        throw new InvalidOperationException($"the record's member {f.Name} has a type the reader does not know");
    }

    /// <summary>A float as the record writes it (a number, or "Infinity"); NaN is no amount at all.</summary>
    private static float? Float(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out var x) && !float.IsNaN(x) ? x : null;
        if (e.ValueKind != JsonValueKind.String) return null;
        if (e.ValueEquals("Infinity")) return float.PositiveInfinity;
        return e.ValueEquals("-Infinity") ? float.NegativeInfinity : null;
    }

    private static T[]? Array<T>(JsonElement e, Func<JsonElement, T?> element) where T : struct
    {
        if (e.ValueKind != JsonValueKind.Array) return null;
        var result = new T[e.GetArrayLength()];
        var n = 0;
        foreach (var x in e.EnumerateArray())
        {
            if (element(x) is not { } v) return null;
            result[n++] = v;
        }
        return result;
    }

    /// <summary>A text; half of a character pair (a cut emoji) becomes U+FFFD, as the game itself writes it, and is reported.</summary>
    private static (object? value, bool ok) Text(JsonElement e)
    {
        try
        {
            return (e.GetString(), true);
        }
        catch (InvalidOperationException)
        {
            return (Mended(e.GetRawText()), false);
        }
    }

    // Decodes a JSON string literal by hand, replacing any unpaired surrogate.
    private static string Mended(string literal)
    {
        var units = new StringBuilder(literal.Length);
        for (var i = 1; i < literal.Length - 1; i++)
        {
            var c = literal[i];
            if (c != '\\')
            {
                units.Append(c);
                continue;
            }
            c = literal[++i];
            units.Append(c switch
            {
                'b' => '\b', 'f' => '\f', 'n' => '\n', 'r' => '\r', 't' => '\t',
                'u' => (char)Convert.ToUInt16(literal.Substring(i + 1, 4), 16),
                _ => c,
            });
            if (c == 'u') i += 4;
        }
        var s = units.ToString();
        var mended = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                mended.Append(s, i++, 2);
                continue;
            }
            mended.Append(char.IsSurrogate(s[i]) ? '\uFFFD' : s[i]);
        }
        return mended.ToString();
    }
}
