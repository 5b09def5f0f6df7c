using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The games service's own screens: its achievements and its leaderboards, drawn over the game.
public sealed partial class Score
{
    public SceneObject gamesServicePanel = null!;
    public SceneObject gamesServiceAchievements = null!, gamesServiceLeaderboards = null!;

    /// <summary>The games service's own achievements screen.</summary>
    public void ShowAchi()
    {
        gamesServiceAchievements.SetActive(true);
        gamesServiceLeaderboards.SetActive(false);
        Open(Panels.GamesService);
    }

    /// <summary>The games service's own leaderboards screen.</summary>
    public void ShowLeaderBoard()
    {
        gamesServiceLeaderboards.SetActive(true);
        gamesServiceAchievements.SetActive(false);
        Open(Panels.GamesService);
    }

    public void CloseGamesService()
    {
        Close(Panels.GamesService);
        active_no_GamesService_pan();
    }

    public void active_no_GamesService_pan() => HideLater(Panels.GamesService);
}
