/*
 * Reset assigns each listed static by hand, since statics outlive the scene objects that set them;
 * a static added to these classes returns to its starting value here only if it gets its own line.
 */
namespace VlogClicker.MiniGames;

/// <summary>The mini-games' process-wide fields, back to their values at process start.</summary>
public static class MiniGameProcessState
{
    public static void Reset()
    {
        GameManagerFlappyBird.sound_BackBtn = 0;
        GameManagerRunMan.sound_BackBtn = 0;
        PVPManager.sound_BackBtn = PVPManager.sound_Finish = PVPManager.sound_321 = PVPManager.sound_Go = 0;
        FlyLittleBird.sound_youLose = 0;
        AddScoreFlappyBird.sound_plusScore = 0;
        ScoreFlappyBird.scoreFlappyBird = 0;
        PlayerRunMan.lose = false;
        PlayerRunMan.sound_plusScore = PlayerRunMan.sound_youLose = 0;
        ScoreRunMan.scoreRunMan = 0;
        LoadingSceneScript.nextScene = null;
    }
}
