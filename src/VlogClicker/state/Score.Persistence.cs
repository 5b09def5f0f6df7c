using System.Globalization;
using System.Text.Json;

namespace VlogClicker.State;

// Writing and reading the stored record.
public sealed partial class Score
{
    public const string SaveKey = "SV";

    /// <summary>Copies the live state into the record, stamps the local time and stores it under "SV".</summary>
    public void SaveKrasave()
    {
        RecordMap.Store(this, sv, Services.Clock.Now);
        Services.Preferences.SetString(SaveKey, sv.ToJson());
    }

    /// <summary>
    /// The stored record, or null on a first run. A record that cannot be read is kept under a
    /// backup key of its own and the game starts afresh rather than losing it to the next save.
    /// </summary>
    public Save? LoadRecord()
    {
        var prefs = Services.Preferences;
        if (!prefs.HasKey(SaveKey)) return null;
        var text = prefs.GetString(SaveKey);
        string why;
        try
        {
            var record = Save.FromJson(text);
            if (RecordMap.MissingMember(record) is not { } missing) return record;
            why = $"у поля {missing} нет значения";
        }
        catch (JsonException e)
        {
            why = e.Message;
        }
        var stamp = Services.Clock.Now.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
        var backup = SaveKey + "_unreadable_" + stamp;
        for (var n = 2; prefs.HasKey(backup); n++) backup = SaveKey + "_unreadable_" + stamp + "_" + n;
        prefs.SetString(backup, text);
        prefs.DeleteKey(SaveKey);
        Services.Log.Error($"Сохранение не читается ({why}); копия сохранена под ключом {backup}, игра начинается заново");
        return null;
    }
}
