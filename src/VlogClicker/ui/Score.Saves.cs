using System.Globalization;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The settings' saves: export to a file, import from one, and the older saves put back.
public sealed partial class Score
{
    public SceneObject savesPanel = null!, savesListGroup = null!, savesQuestionGroup = null!;
    public Text savesMessage = null!, savesQuestion = null!, savesEmpty = null!;
    public Button[] savesRows = [];
    public Text[] savesRowTexts = [];

    // What a yes in the question does: put back the generation under this key, or take in the text of a file.
    private string? restoreKey;
    private string? importText;

    public void showSavesPanel()
    {
        OpenSettingsSubPanel(Panels.Saves, settingsPanel.activeSelf);
        ShowSavesList(Localized("saves_hint", Services.SaveFiles.FixedPath));
    }

    public void closeSavesPanel()
    {
        Close(Panels.Saves);
        active_no_Saves_pan();
    }

    public void active_no_Saves_pan() => HideLater(Panels.Saves);

    /// <summary>The current progress written to the fixed file, and where it went; a file there that is no save is replaced only after a yes.</summary>
    public void ExportSave()
    {
        SaveKrasave();
        // A store that refused that save still holds older progress: the file gets what the player has.
        var text = RecordWrites.Unsaved ?? SaveTransfer.Export(Services.Preferences).text;
        if (text != null && Services.SaveFiles.Occupant() is { } other)
        {
            Services.Log.Info($"The export asks before it replaces a file: {other}");
            (exportText, importText, restoreKey) = (text, null, null);
            Ask(Localized("saves_export_replace_question", Services.SaveFiles.FixedPath));
            return;
        }
        WriteExport(text);
    }

    // What a yes to the question writes: the progress as it was when Export was pressed.
    private string? exportText;

    private void WriteExport(string? text)
    {
        var failed = text == null ? "no save" : Services.SaveFiles.Write(text);
        if (failed != null) Services.Log.Error($"The save was not exported ({failed})");
        else Services.Log.Info($"The save was exported to {Services.SaveFiles.FixedPath}");
        // The save just made may have been kept as a generation too: the list shows it.
        ShowSavesList(failed == null ? Localized("saves_exported", Services.SaveFiles.FixedPath) : Localized("saves_export_failed"));
    }

    /// <summary>
    /// The file dropped on the window, else the fixed one: read off the frame (the card says so
    /// meanwhile), checked, and taken in only after a yes.
    /// </summary>
    public void ImportSave()
    {
        if (importReading != null) return;
        var path = Services.SaveFiles.TakeDropped() ?? Services.SaveFiles.FixedPath;
        var reading = Services.SaveFiles.Read(path);
        if (reading.IsCompleted)
        {
            ImportRead(path, reading.GetAwaiter().GetResult());
            return;
        }
        importReading = reading;
        ShowSavesList(Localized("saves_reading", path));
        StartCoroutine(AwaitImport(path, reading));
    }

    private Task<(string? text, string? problem)>? importReading;

    private IEnumerator<object?> AwaitImport(string path, Task<(string? text, string? problem)> reading)
    {
        while (!reading.IsCompleted) yield return null;
        importReading = null;
        // A view closed meanwhile shows its list again when it opens, not the question.
        ImportRead(path, reading.GetAwaiter().GetResult());
    }

    private void ImportRead(string path, (string? text, string? problem) read)
    {
        var (text, problem) = read;
        if (text == null)
        {
            Services.Log.Error($"The save file {path} cannot be read ({problem})");
            savesMessage.text = Localized("saves_no_file", path);
            return;
        }
        var (_, outcome) = SaveTransfer.Check(text);
        if (!outcome.Done)
        {
            Services.Log.Error($"The save file {path} is refused ({outcome.Problem}: {outcome.Detail})");
            savesMessage.text = Refusal(outcome.Problem);
            return;
        }
        (importText, restoreKey, exportText) = (text, null, null);
        Ask(Localized("saves_import_question", path));
    }

    /// <summary>A row of the list: the question to go back to that save.</summary>
    public void ChooseGeneration(int number)
    {
        var kept = SaveGenerations.List(Services.Preferences);
        if (number < 1 || number > kept.Count || SaveGenerations.Read(Services.Preferences, kept[number - 1]) == null) return;
        (importText, restoreKey, exportText) = (null, kept[number - 1].Key, null);
        Ask(Localized("saves_restore_question", TimeText(kept[number - 1].Time)));
    }

    /// <summary>Yes: the current progress stored and kept, the chosen record put in its place, the room made again from it.</summary>
    public void SavesYes()
    {
        if (exportText is { } export)
        {
            exportText = null;
            WriteExport(export);
            return;
        }
        // A kept save goes back in as a file does: checked, and the progress it replaces kept in the list,
        // where the player can take it back from the same view. Its key, not its place: an autosave
        // during the question may have kept a new one in front of it.
        var text = importText ?? (restoreKey != null && Services.Preferences.GetString(restoreKey) is { Length: > 0 } kept ? kept : null);
        (importText, restoreKey) = (null, null);
        // The progress of the last seconds goes into the store first, or nothing replaces it.
        if (!RecordWrites.ResetInProgress && !RecordWrites.Failing) SaveKrasave();
        if (text == null || RecordWrites.ResetInProgress || RecordWrites.Failing || !SaveTransfer.Import(Services.Preferences, text, Services.Clock.Now, Services.Log).Done)
        {
            ShowSavesList(Refusal(SaveTransfer.Problem.StoreFailed));
            return;
        }
        // Every value the record does not hold is made again from it, as in a new process.
        ResetUnsavedStatics();
        LoadingSceneScript.Load(Scene.Engine, MainScene.Name);
    }

    public void SavesNo()
    {
        (importText, restoreKey, exportText) = (null, null, null);
        ShowSavesList(Localized("saves_hint", Services.SaveFiles.FixedPath));
    }

    private void Ask(string question)
    {
        savesQuestion.text = question;
        savesListGroup.SetActive(false);
        savesQuestionGroup.SetActive(true);
    }

    /// <summary>The kept saves, newest first: when, the balance and the prestige level each held; each read alone, one that cannot be put back shown as such.</summary>
    private void ShowSavesList(string message)
    {
        savesMessage.text = message;
        savesQuestionGroup.SetActive(false);
        savesListGroup.SetActive(true);
        var kept = SaveGenerations.List(Services.Preferences);
        for (var i = 0; i < savesRows.Length; i++)
        {
            var shown = i < kept.Count;
            savesRows[i].gameObject.SetActive(shown);
            if (!shown) continue;
            var record = SaveGenerations.Read(Services.Preferences, kept[i]);
            savesRows[i].interactable = record != null;
            savesRowTexts[i].text = record != null ? RowText(kept[i], record) : Localized("saves_row_unreadable", TimeText(kept[i].Time));
        }
        savesEmpty.gameObject.SetActive(kept.Count == 0);
    }

    private string RowText(SaveGenerations.Generation g, Save record)
    {
        // As the room reads it: exactly one flag names the level, any other row is 0.
        var set = SaveTransfer.PrestigeLevelsHeld(record);
        var level = set.Count == 1 ? set[0] : 0;
        return Localized("saves_row", TimeText(g.Time), GetSuffixValue(record.score), level);
    }

    private static string TimeText(DateTime t) => t.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private string Refusal(SaveTransfer.Problem p) => Localized(p switch
    {
        SaveTransfer.Problem.BadMembers => "saves_refused_values",
        SaveTransfer.Problem.StoreFailed => "saves_refused_store",
        _ => "saves_refused_unreadable",
    });
}
