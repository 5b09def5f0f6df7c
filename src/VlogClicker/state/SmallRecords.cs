using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using VlogClicker.Platform;

namespace VlogClicker.State;

/// <summary>
/// The small records kept beside the main one (each mini-game's, the consent's). A record is read member by member: a member of the wrong type
/// or out of its range keeps the new record's value, the good members are used, and the stored text
/// is kept under a dated key of its own before the mended record replaces it.
/// </summary>
public static class SmallRecords
{
    // The fields are read by reflection: a trimmed (native) build must keep them, and their ranges.
    private const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    /// <summary>The stored record, or null when there is none (a first visit).</summary>
    public static T? Load<[DynamicallyAccessedMembers(Members)] T>(PlatformServices s, string key, JsonTypeInfo<T> json) where T : class, new()
    {
        string text;
        try
        {
            if (!s.Preferences.HasKey(key)) return null;
            text = s.Preferences.GetString(key);
        }
        catch (Exception e)
        {
            s.Log.Error($"Запись {key} не читается из хранилища ({e.GetType().Name}: {e.Message}); игра идёт как при первом входе");
            return null;
        }
        var (record, bad) = Read<T>(text);
        if (bad.Count == 0) return record;
        var kept = Backup(s, key, text);
        s.Log.Error($"В записи {key} негодные поля: {string.Join(", ", bad)}; они получили значения по умолчанию, остальное загружено; "
                    + (kept != null ? $"исходный текст под ключом {kept}" : "исходный текст сберечь не удалось, он не будет затёрт"));
        if (kept != null) Write(s, key, record, json);
        return record;
    }

    public static void Write<T>(PlatformServices s, string key, T record, JsonTypeInfo<T> json) =>
        RecordWrites.Write(s, key, JsonSerializer.Serialize(record, json));

    /// <summary>
    /// The record and the members it could not use, read as the main record is: member by member, a
    /// byte-order mark read past, unknown members ignored however deep they nest; a text that is not a
    /// JSON object uses none.
    /// </summary>
    internal static (T record, List<string> bad) Read<[DynamicallyAccessedMembers(Members)] T>(string text) where T : new()
    {
        var record = new T();
        var bad = new List<string>();
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Dictionary<FieldInfo, ReadOnlyMemory<byte>> found;
        try
        {
            found = JsonMembers.Of(text, name => Array.Find(fields, f => f.Name == name));
        }
        catch (JsonException)
        {
            bad.Add("(вся запись)");
            return (record, bad);
        }
        foreach (var f in fields)
        {
            if (!found.TryGetValue(f, out var raw)) continue;
            if (Parsed(f, raw) is { } v) f.SetValue(record, v);
            else bad.Add(f.Name);
        }
        return (record, bad);
    }

    // Read at the usual depth: no member of these records nests at all.
    private static object? Parsed(FieldInfo f, ReadOnlyMemory<byte> raw)
    {
        try
        {
            using var doc = JsonDocument.Parse(raw);
            return Value(f, doc.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Value(FieldInfo f, JsonElement e)
    {
        if (f.FieldType == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : null;
        if (f.FieldType != typeof(int)) throw new InvalidOperationException($"the record's member {f.Name} has a type the reader does not know");
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return null;
        var range = f.GetCustomAttribute<ValidRangeAttribute>();
        return range == null || i >= range.Min && i <= range.Max ? i : null;
    }

    private static string? Backup(PlatformServices s, string key, string text)
    {
        string kept;
        try
        {
            kept = AsideKeys.Free(key + "_original_", s.Clock.Now, s.Preferences.HasKey);
        }
        catch (Exception e)
        {
            s.Log.Error($"Хранилище не отвечает ({e.Message})");
            return null;
        }
        return RecordWrites.Write(s, kept, text) ? kept : null;
    }
}
