/*
 * Returns static state to its process-start values in one flat run: record members through
 * RecordMap's table, the rest through their owners' resets or direct assignments.
 */
using VlogClicker.Services;
using VlogClicker.Ui;

namespace VlogClicker.State;

/// <summary>Every process-wide field of the game, back to its value at process start.</summary>
public static class ProcessState
{
    public static void Reset()
    {
        // Writes defaults only to static fields, so ChoicePresonazh becomes 1, not 0; fields on a
        // Score instance stay untouched.
        RecordMap.ResetLive();
        Score.ResetUnsavedStatics();
        // Also clears ResetInProgress, so record writes refused since a wipe began are accepted
        // again.
        RecordWrites.Reset();
        choiceRoom.ChoiceIconRoom = 0;
        ScrollSnapRect._currentPage = 0;
        sound_CLICK.sound_Click = sound_CLICK.sound_Button = 0;
        BackGroundMusic.backgroundMusic = null;
        TimerReklama.currentTime = 0;
        CountDownTimer.currentTime = 0;
        CountDownTimer.startingTime = CountDownTimer.Length;
        CountDownTimer.stopped = false;
        LocalizationManager.isReady = false;
        GameSettings.Forget();
        LocalizationManagerMiniGames.isReady = false;
        MiniGames.MiniGameProcessState.Reset();
        ServicesMain.SendEmail.Reset();
        ServicesMain.AdsInit.Reset();
        GameSettings.Forget();
        PlayerOptions.Reset();
        Platform.ShownTexts.Reset();
    }
}
