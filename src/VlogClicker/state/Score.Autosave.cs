using VlogClicker.Platform;

namespace VlogClicker.State;

// The running game saves itself every so often, says so while saves fail, and tells of a damaged
// store that the start-up kept aside.
public sealed partial class Score
{
    /// <summary>The path of a damaged store the start-up moved aside, kept in the new store until the player has read it.</summary>
    public const string StoreKeptAsideKey = "StoreKeptAside";

    // Objects of the playing screen's warnings; the scene builder assigns them.
    public SceneObject saveWarning = null!, storeNotice = null!;
    public Text storeNoticePath = null!;

    // Seconds of play since the last save (or the last try).
    private float sinceSave;
    private bool storeNoticeLooked;

    /// <summary>Every frame: a save once the autosave interval has passed, and the warning in line with the last save.</summary>
    private void KeepProgressSaved()
    {
        if (!storeNoticeLooked) ShowStoreNotice();
        sinceSave += Time.unscaledDeltaTime;
        if (sinceSave >= SaveSettings.AutosaveSeconds) SaveKrasave();
        var failing = RecordWrites.Failing;
        if (saveWarning.activeSelf != failing) saveWarning.SetActive(failing);
    }

    /// <summary>Saves at once after a moment the player would hate to lose: a prestige, a claimed reward, a gate entry bought.</summary>
    public void SaveAfterMilestone() => SaveKrasave();

    private void ShowStoreNotice()
    {
        storeNoticeLooked = true;
        string path;
        try
        {
            path = Services.Preferences.GetString(StoreKeptAsideKey);
        }
        catch (Exception e)
        {
            Services.Log.Error($"Хранилище не отвечает ({e.Message})");
            return;
        }
        if (path.Length == 0) return;
        storeNoticePath.text = path;
        storeNotice.SetActive(true);
    }

    /// <summary>The player has read where the damaged store was kept.</summary>
    public void closeStoreNotice()
    {
        storeNotice.SetActive(false);
        try
        {
            Services.Preferences.DeleteKey(StoreKeptAsideKey);
        }
        catch (Exception e)
        {
            Services.Log.Error($"Хранилище не отвечает ({e.Message})");
        }
    }
}
