using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The games service's own screens: its achievements and its leaderboards, drawn over the game.
public sealed partial class Score
{
    public SceneObject gamesServicePanel = null!;
    public SceneObject gamesServiceAchievements = null!, gamesServiceLeaderboards = null!;

    // The rows, assigned when the scene is built: one per achievement and one per board, in table order.
    internal Image[] gamesServiceAchievementRows = [];
    internal Image[] gamesServiceAchievementPictures = [];
    internal SceneObject[] gamesServiceAchievementDone = [];
    internal ScrollRect gamesServiceAchievementList = null!;
    internal Text[] gamesServiceBoardScores = [];

    /// <summary>How an achievement's picture shows until it is reached.</summary>
    private static readonly Rgba NotReachedTint = new(150, 150, 165, 110);
    private static readonly Rgba NotReachedRow = Rgba.Hex(0xEDECF1);

    /// <summary>The games service's own achievements screen.</summary>
    public void ShowAchi()
    {
        FillGamesServiceAchievements();
        gamesServiceAchievements.SetActive(true);
        gamesServiceLeaderboards.SetActive(false);
        Open(Panels.GamesService);
    }

    /// <summary>The games service's own leaderboards screen.</summary>
    public void ShowLeaderBoard()
    {
        FillGamesServiceLeaderboards();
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

    /// <summary>Each row as the service has it: the picture in colour and the mark once the progress is complete.</summary>
    private void FillGamesServiceAchievements()
    {
        for (var i = 0; i < gamesServiceAchievementDone.Length; i++)
        {
            var done = Services.Games.AchievementProgress(Achievements.All[i].Identifier(this)) >= 100;
            gamesServiceAchievementPictures[i].color = done ? Rgba.White : NotReachedTint;
            gamesServiceAchievementRows[i].color = done ? UiKit.Cream : NotReachedRow;
            gamesServiceAchievementDone[i].SetActive(done);
        }
        // The list opens at its top.
        gamesServiceAchievementList.StopMovement();
        gamesServiceAchievementList.verticalNormalizedPosition = 0;
    }

    /// <summary>Each board's best score, or a dash when it has none yet.</summary>
    private void FillGamesServiceLeaderboards()
    {
        for (var i = 0; i < gamesServiceBoardScores.Length; i++)
        {
            var best = Services.Games.BestScore(MainScene.Leaderboards[i].Board(this));
            gamesServiceBoardScores[i].text = best?.ToString(CultureInfo.GetCultureInfo("en-US")) ?? "—";
        }
    }
}
