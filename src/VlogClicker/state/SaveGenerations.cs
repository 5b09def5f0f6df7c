using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.State;

/// <summary>
/// Older records kept besides "SV": the last ten written at least five minutes apart, each under a
/// key of its own in the same store (so the full reset erases them too), listed newest first in an
/// index of key and local time. A kill between two of its writes leaves at worst a key no index names.
/// </summary>
public static class SaveGenerations
{
    public const string IndexKey = "SV_generations";
    private const string KeyPrefix = "SV_generation_";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>One kept record: 1 is the newest.</summary>
    public sealed record Generation(int Number, DateTime Time, string Key);

    /// <summary>The kept records, newest first; an index that cannot be read counts as none.</summary>
    public static IReadOnlyList<Generation> List(IPreferences prefs)
    {
        var list = new List<Generation>();
        foreach (var line in prefs.GetString(IndexKey).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && parts[0].StartsWith(KeyPrefix, StringComparison.Ordinal)
                && DateTime.TryParseExact(parts[1], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
                list.Add(new Generation(list.Count + 1, time, parts[0]));
        }
        return list;
    }

    /// <summary>The record a kept save holds, or null when it could not be put back: missing from the store, unreadable, or refused as an imported file would be.</summary>
    public static Save? Read(IPreferences prefs, Generation g) =>
        prefs.GetString(g.Key) is { Length: > 0 } text ? SaveTransfer.Check(text).record : null;

    // The time of the newest kept record once read, so most saves need not read the index again.
    private static DateTime? newest;

    internal static void Forget() => newest = null;

    /// <summary>Keeps the record just stored as a new generation when the newest is five minutes old or more (or dated after now: the clock went back).</summary>
    internal static void Keep(PlatformServices s, string text, DateTime now)
    {
        if (newest is { } last && now >= last && now - last < SaveSettings.GenerationSpacing) return;
        IReadOnlyList<Generation> kept;
        try
        {
            kept = List(s.Preferences);
        }
        catch (Exception e)
        {
            s.Log.Warning($"Список старых сохранений не читается ({e.Message})");
            return;
        }
        newest = kept.Count > 0 ? kept[0].Time : null;
        if (kept.Count > 0 && now >= kept[0].Time && now - kept[0].Time < SaveSettings.GenerationSpacing) return;

        if (Add(s.Preferences, kept, text, now, (key, value) => RecordWrites.Write(s, key, value), s.Log)) newest = now;
    }

    /// <summary>
    /// Keeps <paramref name="text"/> as the newest generation whatever the spacing (an import is about
    /// to replace it), written durably and read back; false, and the store's "SV" untouched, when it did not hold.
    /// </summary>
    public static bool KeepNow(IPreferences prefs, string text, DateTime now, ILog log)
    {
        // Kept all the same (it is the player's, and nothing else holds it), and listed as unreadable.
        if (SaveTransfer.Check(text).outcome is { Done: false } refused)
            log.Warning($"The save being replaced cannot be read back ({refused.Problem}: {refused.Detail}); it is kept among the older saves, marked as unreadable");
        var done = Add(prefs, List(prefs), text, now, (key, value) =>
        {
            prefs.SetDurable(key, value);
            return AsideKeys.Holds(prefs, key, value);
        }, log);
        newest = done ? now : null;
        return done;
    }

    private static bool Add(IPreferences prefs, IReadOnlyList<Generation> kept, string text, DateTime now, Func<string, string, bool> write, ILog log)
    {
        var key = KeyPrefix + now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        for (var n = 2; kept.Any(g => g.Key == key); n++) key = KeyPrefix + now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture) + "_" + n;
        var staying = kept.Take(SaveSettings.Generations - 1).ToList();
        var lines = new[] { key + " " + now.ToString(TimeFormat, CultureInfo.InvariantCulture) }
            .Concat(staying.Select(g => g.Key + " " + g.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)));
        // The text first, then the index that names it, then the one that fell out.
        if (!write(key, text) || !write(IndexKey, string.Join("\n", lines))) return false;
        foreach (var dropped in kept.Skip(staying.Count))
        {
            try { prefs.DeleteKey(dropped.Key); }
            catch (Exception e) { log.Warning($"Старое сохранение {dropped.Key} не удалено ({e.Message})"); }
        }
        return true;
    }

    /// <summary>
    /// Puts generation <paramref name="number"/> back as "SV", after keeping the current record under
    /// a dated key of its own (written durably and read back first). Returns null when done, or what
    /// went wrong (the record under "SV" is then unchanged).
    /// </summary>
    public static string? Restore(IPreferences prefs, int number, DateTime now, ILog log)
    {
        var kept = List(prefs);
        if (number < 1 || number > kept.Count)
        {
            var choices = kept.Count == 0 ? "no older saves are kept yet"
                : string.Join("; ", kept.Select(g => $"{g.Number}: {g.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)}"));
            return $"--restore {number}: there is no save {number} ({choices})";
        }
        var chosen = kept[number - 1];
        var text = prefs.GetString(chosen.Key);
        if (text.Length == 0) return $"--restore {number}: the save of {chosen.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)} is missing from the store";
        // As the Saves view lists it: a record it could not read back is not put back.
        if (SaveTransfer.Check(text).outcome is { Done: false } unreadable)
            return $"--restore {number}: the save of {chosen.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)} cannot be read back ({unreadable.Problem}: {unreadable.Detail}); nothing was changed";
        if (prefs.HasKey(Score.SaveKey))
        {
            var current = prefs.GetString(Score.SaveKey);
            var aside = AsideKeys.Free(Score.SaveKey + "_before_restore_", now, prefs.HasKey);
            prefs.SetDurable(aside, current);
            if (!AsideKeys.Holds(prefs, aside, current))
                return $"--restore {number}: the current save could not be kept under the key {aside}; nothing was changed";
            log.Info($"The current save is kept under the key {aside}");
        }
        prefs.SetDurable(Score.SaveKey, text);
        log.Info($"Save {number} of {chosen.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)} restored");
        return null;
    }
}
