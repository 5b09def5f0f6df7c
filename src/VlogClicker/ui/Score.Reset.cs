using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

// The reset of the whole game: the question, the countdown, and at its end the wipe and the quit.
public sealed partial class Score
{
    public SceneObject bigTextSbros = null!, yesBtnSbros = null!, noBtnSbros = null!, cancelTimerBtnSbros = null!, timerSbros = null!;
    public SceneObject failedTextSbros = null!, failedOkBtnSbros = null!;

    public void showSbrosPanel()
    {
        Open(Panels.Sbros);
        analytics.OnNastrojkiButtons("Sbros");
        analytics.Sdk("settings_btn", "btn", "Sbros");
    }

    /// <summary>The player confirmed: the question gives way to the countdown and its cancel button.</summary>
    public void SbrosYES()
    {
        yesBtnSbros.SetActive(false);
        noBtnSbros.SetActive(false);
        bigTextSbros.SetActive(false);
        cancelTimerBtnSbros.SetActive(true);
        timerSbros.SetActive(true);
        CountDownTimer.goTimer();
        analytics.OnSbrosButtons("SBROS_YES");
        analytics.Sdk("sbros_btn", "btn", "sbros_yes");
    }

    /// <summary>
    /// The countdown ran out but the store would not empty: the game is still the player's, stored again
    /// at once (the wipe's refusal let go of the unsaved copy), and the panel says the reset failed until closed.
    /// </summary>
    public void SbrosFailed()
    {
        SaveKrasave();
        timerSbros.SetActive(false);
        cancelTimerBtnSbros.SetActive(false);
        failedTextSbros.SetActive(true);
        failedOkBtnSbros.SetActive(true);
    }

    public void closeSbrosPanel()
    {
        CountDownTimer.stopped = true;
        Fire(settingsPanel, Panels.Sbros.CloseTrigger);
        active_no_Sbros_pan();
        analytics.OnSbrosButtons("SBROS_CLOSE");
        analytics.Sdk("sbros_btn", "btn", "sbros_close");
    }

    public void cancelTimerSbrosPanel() => closeSbrosPanel();

    /// <summary>After the close, the panel back at rest: hidden, the question shown, the countdown at 10 again.</summary>
    public void active_no_Sbros_pan() => Later(Panels.Sbros.HideDelay, () =>
    {
        CountDownTimer.currentTime = CountDownTimer.Length;
        Hide(Panels.Sbros);
        yesBtnSbros.SetActive(true);
        noBtnSbros.SetActive(true);
        bigTextSbros.SetActive(true);
        cancelTimerBtnSbros.SetActive(false);
        timerSbros.SetActive(false);
        failedTextSbros.SetActive(false);
        failedOkBtnSbros.SetActive(false);
    });
}
