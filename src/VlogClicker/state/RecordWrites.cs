using VlogClicker.Platform;

namespace VlogClicker.State;

/// <summary>
/// Every write of the player's record, its backups and its older copies goes through here. Nothing
/// is written while a reset is under way, so no save can undo a wipe; a store that fails is logged
/// with its reason and never reaches the player as a crash, and the record it did not take is kept
/// in memory so that no later load goes back to the older one on disk.
/// </summary>
public static class RecordWrites
{
    /// <summary>Set by the reset's last step, before its wipe, and kept until the process ends.</summary>
    public static bool ResetInProgress;

    /// <summary>
    /// The newest record that is not in the store (it failed, or a reset kept it out), or null once a
    /// save succeeds; a load takes it rather than the older stored one.
    /// </summary>
    public static string? Unsaved;

    /// <summary>The last write of the record failed.</summary>
    public static bool WriteFailed;

    /// <summary>
    /// The stored record could not be read at a scene start (the first or a return from a mini-game), or
    /// kept aside before a repair: nothing may replace what is there for the rest of the process.
    /// </summary>
    public static bool Blocked;

    private static bool resetLogged, blockedLogged;

    /// <summary>True while progress is not reaching the store; the playing screen says so until a save succeeds.</summary>
    public static bool Failing => WriteFailed || Blocked;

    /// <summary>Writes one text of the record's family; false (and logged) when refused or when the store failed.</summary>
    internal static bool Write(PlatformServices s, string key, string text, bool durable = false)
    {
        if (Refuses(s.Log)) return false;
        try
        {
            if (durable) s.Preferences.SetDurable(key, text);
            else s.Preferences.SetString(key, text);
            return true;
        }
        catch (Exception e)
        {
            // Whatever the store throws (a full disk, a folder gone read-only), the game goes on and the stored text stays as it was.
            s.Log.Error($"Запись {key} не удалась ({e.GetType().Name}: {e.Message}); в хранилище остаётся прежняя");
            return false;
        }
    }

    /// <summary>Stores the record under "SV"; one the store did not take stays unsaved, to be retried by the next save.</summary>
    internal static bool WriteRecord(PlatformServices s, string text)
    {
        // After a wipe the game has no record to keep, not even in memory.
        if (Refuses(s.Log)) return false;
        Unsaved = text;
        if (Blocked)
        {
            if (!blockedLogged) s.Log.Error("Сохранение не записывается: прежнее не удалось прочитать или сберечь, и оно не будет затёрто");
            blockedLogged = true;
            return false;
        }
        if (!Write(s, Score.SaveKey, text, durable: true))
        {
            if (!WriteFailed) s.Log.Error("Прогресс не сохраняется; повтор при следующем автосохранении");
            WriteFailed = true;
            return false;
        }
        if (WriteFailed) s.Log.Info("Сохранение снова записывается");
        Unsaved = null;
        WriteFailed = false;
        return true;
    }

    /// <summary>The reset is about to erase the store: from now on nothing writes the record, its copies or its backups.</summary>
    public static void RefuseFromNowOn()
    {
        ResetInProgress = true;
        Unsaved = null;
        SaveGenerations.Forget();
    }

    /// <summary>The reset's wipe failed and the store is as it was: the game saves again.</summary>
    public static void RefusalLifted()
    {
        ResetInProgress = false;
        resetLogged = false;
    }

    /// <summary>True once a reset has begun its wipe: no save path may write then.</summary>
    internal static bool Refuses(ILog log)
    {
        if (!ResetInProgress) return false;
        if (!resetLogged) log.Info("Идёт сброс игры: записи сохранения больше не делаются");
        resetLogged = true;
        return true;
    }

    /// <summary>The switches, all off at process start, and the newest kept generation read again.</summary>
    internal static readonly ProcessRows.Row[] Rows =
    [
        ProcessRows.Of(typeof(RecordWrites), nameof(ResetInProgress), false),
        ProcessRows.Of(typeof(RecordWrites), nameof(Unsaved), null),
        ProcessRows.Of(typeof(RecordWrites), nameof(WriteFailed), false),
        ProcessRows.Of(typeof(RecordWrites), nameof(Blocked), false),
        ProcessRows.Of(typeof(RecordWrites), nameof(resetLogged), false),
        ProcessRows.Of(typeof(RecordWrites), nameof(blockedLogged), false),
        ProcessRows.Owner(typeof(SaveGenerations), SaveGenerations.IndexKey, SaveGenerations.Forget, "newest"),
    ];
}
