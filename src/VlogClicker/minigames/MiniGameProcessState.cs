namespace VlogClicker.MiniGames;

/// <summary>The mini-games' process-wide fields, back to their values at process start.</summary>
public static class MiniGameProcessState
{
    public static void Reset()
    {
        MiniGameTable.ResetStatics();
        LoadingSceneScript.nextScene = null;
    }
}
