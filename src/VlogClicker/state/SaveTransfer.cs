using System.Text.Json;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

/// <summary>
/// A record carried out of the store as a file and back in. A file coming in is read as strictly as
/// a stored record and more: one member the game could not have written refuses the whole file, since
/// a player who imports wants that file, not a mended guess of it. The store changes only after the
/// check, and the record it held is kept among the generations first.
/// </summary>
public static class SaveTransfer
{
    /// <summary>No record is that long: a file this size is something else, and is not read whole.</summary>
    public const long LargestFile = 1 << 20;

    /// <summary>Why a refusal happened, so the window can say it in the player's language.</summary>
    public enum Problem { None, NoSave, Unreadable, NotASave, BadMembers, StoreFailed }

    /// <summary>The outcome: the problem, and the detail for the log (the members, the store's words).</summary>
    public readonly record struct Outcome(Problem Problem, string Detail)
    {
        public bool Done => Problem == Problem.None;
        public static readonly Outcome Ok = new(Problem.None, "");
    }

    /// <summary>The record text that goes into a file: the stored one, as the store holds it.</summary>
    public static (string? text, Outcome outcome) Export(IPreferences prefs) =>
        prefs.HasKey(Score.SaveKey) && prefs.GetString(Score.SaveKey) is { Length: > 0 } text
            ? (text, Outcome.Ok)
            : (null, new Outcome(Problem.NoSave, "there is no save in the store yet"));

    /// <summary>The record a file holds, or why it is refused: not JSON, not an object, none of the record's members, or a member it could not hold.</summary>
    public static (Save? record, Outcome outcome) Check(string text)
    {
        Save record;
        IReadOnlyList<string> bad;
        try
        {
            (record, bad) = SaveReader.Read(text);
        }
        catch (JsonException e)
        {
            return (null, new Outcome(Problem.Unreadable, e.Message));
        }
        if (bad.Count > 0) return (null, new Outcome(Problem.BadMembers, string.Join(", ", bad)));
        if (!NamesAMember(text)) return (null, new Outcome(Problem.NotASave, "it holds none of the save's members"));
        if (Contradiction(record) is { } members) return (null, new Outcome(Problem.BadMembers, members));
        return (record, Outcome.Ok);
    }

    /// <summary>
    /// Members fine alone that no game writes together: more than one prestige level (the level is one
    /// flag), or a chosen room that is still locked (only an open room can be chosen).
    /// </summary>
    private static string? Contradiction(Save r)
    {
        var levels = PrestigeLevelsHeld(r);
        if (levels.Count > 1) return string.Join(", ", levels.Select(l => "updateGame_" + l)) + " (more than one prestige level)";
        return Rooms.All.FirstOrDefault(room => room.Number == r.ChoiceRoom) is { OpenFlag: { } open } && !Flag(r, open)
            ? $"ChoiceRoom (room {r.ChoiceRoom} is locked)" : null;
    }

    // A flag of the record by its member's name, as the record map names the generated rows.
    private static bool Flag(Save r, string member) => typeof(Save).GetField(member)!.GetValue(r) is true;

    /// <summary>The prestige levels whose flag the record holds set: one at most in a record the game wrote.</summary>
    internal static List<int> PrestigeLevelsHeld(Save r) =>
        PrestigeLevels.All.Skip(1).Select(l => l.Level).Where(l => Flag(r, "updateGame_" + l)).ToList();

    /// <summary>Whether a file's text is a save, even one holding a value the game never writes: such a file may be replaced by an export.</summary>
    public static bool IsSaveFile(string text) => Check(text).outcome.Problem is Problem.None or Problem.BadMembers;

    /// <summary>
    /// Replaces "SV" with the file's record once it passed the check, after keeping the current record
    /// as the newest generation (written durably and read back). Any refusal leaves "SV" as it was.
    /// </summary>
    public static Outcome Import(IPreferences prefs, string text, DateTime now, ILog log)
    {
        var (record, outcome) = Check(text);
        if (record == null)
        {
            log.Error($"The save file is refused ({outcome.Problem}: {outcome.Detail}); nothing was changed");
            return outcome;
        }
        var incoming = record.ToJson();
        try
        {
            if (prefs.HasKey(Score.SaveKey) && !SaveGenerations.KeepNow(prefs, prefs.GetString(Score.SaveKey), now, log))
                return Failed(log, "the current save could not be kept among the older saves");
            prefs.SetDurable(Score.SaveKey, incoming);
            if (!AsideKeys.Holds(prefs, Score.SaveKey, incoming)) return Failed(log, "the store did not keep the imported save");
        }
        catch (Exception e)
        {
            return Failed(log, $"{e.GetType().Name}: {e.Message}");
        }
        log.Info("A save file was imported; the save it replaced is the newest of the older saves");
        return Outcome.Ok;
    }

    private static Outcome Failed(ILog log, string detail)
    {
        log.Error($"The save file was not imported: {detail}");
        return new Outcome(Problem.StoreFailed, detail);
    }

    // A JSON object of other members (a settings file, a mini-game's record) reads as a record of defaults.
    // The text has been read whole already: its values are stepped over, however deep they nest.
    private static bool NamesAMember(string text)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), new JsonReaderOptions { MaxDepth = int.MaxValue });
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (Named(ref reader)) return true;
            reader.Read();
            reader.Skip();
        }
        return false;
    }

    private static bool Named(ref Utf8JsonReader reader)
    {
        try
        {
            return Members.Contains(reader.GetString()!);
        }
        catch (InvalidOperationException)
        {
            // A name with half a character pair is no member's.
            return false;
        }
    }

    private static readonly HashSet<string> Members = RecordMap.Rows.Select(r => r.Member).ToHashSet(StringComparer.Ordinal);
}
