using System.Text.Json;

namespace VlogClicker.State;

// Writing and reading the stored record.
public sealed partial class Score
{
    public const string SaveKey = "SV";

    // This scene's start could not read the stored record: it shows a new game, and never stores one.
    private bool recordUnread;

    /// <summary>
    /// Copies the live state into the record, stamps the local time and stores it under "SV", then
    /// keeps it as an older copy when the last one is five minutes old. Nothing is written while a
    /// reset is under way; a store that fails leaves the previous record and is retried by the next save.
    /// </summary>
    public void SaveKrasave()
    {
        sinceSave = 0;
        var now = Services.Clock.Now;
        RecordMap.Store(this, sv, now);
        var text = sv.ToJson();
        if (RecordWrites.WriteRecord(Services, text)) SaveGenerations.Keep(Services, text, now);
    }

    /// <summary>
    /// The record to load, or null on a first run or when the store could not be read. A record a failed
    /// save (or a reset) left in memory is newer than the stored one and wins. A text that is not a record
    /// is kept under a backup key and the game starts afresh; a record with unusable members is backed up,
    /// mended and loaded. A scene start that cannot read the store never writes over what may still be
    /// there; a resume that cannot read it keeps the live game, which is whole, and may go on saving it.
    /// </summary>
    public Save? LoadRecord(bool sceneStart = false)
    {
        if (RecordWrites.Unsaved is { } newer) return Save.FromJson(newer);
        var prefs = Services.Preferences;
        string text;
        try
        {
            if (!prefs.HasKey(SaveKey)) return null;
            text = prefs.GetString(SaveKey);
        }
        catch (Exception e)
        {
            Services.Log.Error($"Сохранение не читается из хранилища ({e.GetType().Name}: {e.Message})"
                               + (sceneStart ? "; игра идёт с начала и не сохраняется, чтобы не затереть его" : "; игра идёт дальше как есть"));
            if (sceneStart)
            {
                recordUnread = true;
                RecordWrites.Blocked = true;
            }
            return null;
        }

        try
        {
            var (record, bad) = SaveReader.Read(text);
            if (bad.Count == 0) return record;
            var kept = Backup("_original_", text);
            Services.Log.Error($"В сохранении негодные поля: {string.Join(", ", bad)}; они получили значения по умолчанию, остальное загружено; "
                               + (kept != null ? $"исходный текст под ключом {kept}" : "исходный текст сберечь не удалось, он не будет затёрт"));
            if (kept != null) RecordWrites.WriteRecord(Services, record.ToJson());
            return record;
        }
        catch (JsonException e)
        {
            var kept = Backup("_unreadable_", text);
            Services.Log.Error($"Сохранение не читается ({e.Message}); "
                               + (kept != null ? $"копия сохранена под ключом {kept}, игра начинается заново" : "сберечь его не удалось, и оно не будет затёрто"));
            if (kept == null) return null;
            try { prefs.DeleteKey(SaveKey); }
            catch (Exception d) { Services.Log.Error($"Хранилище не отвечает ({d.Message})"); }
            return null;
        }
    }

    /// <summary>
    /// Keeps a stored text under a dated key of its own, written durably and read back before anything
    /// replaces it, and returns the key; when that fails, nothing may replace the text for the rest of the run.
    /// </summary>
    private string? Backup(string kind, string text)
    {
        var prefs = Services.Preferences;
        string key;
        try
        {
            key = AsideKeys.Free(SaveKey + kind, Services.Clock.Now, prefs.HasKey);
        }
        catch (Exception e)
        {
            Services.Log.Error($"Хранилище не отвечает ({e.Message})");
            RecordWrites.Blocked = true;
            return null;
        }
        if (RecordWrites.Write(Services, key, text, durable: true) && AsideKeys.Holds(prefs, key, text)) return key;
        RecordWrites.Blocked = true;
        return null;
    }
}
