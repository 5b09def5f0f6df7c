using VlogClicker.Services;
using VlogClicker.Ui;

namespace VlogClicker.State;

/// <summary>Every process-wide field of the game, back to its value at process start.</summary>
public static class ProcessState
{
    public static void Reset()
    {
        Score.ResetStatics();
        choicePersonazh.ResetStatics();
        choiceRoom.ResetStatics();
        TimerReklama.currentTime = 0;
        LocalizationManager.isReady = false;
    }
}
