/*
 * Builds one popup panel holding two cards, the achievements list and the leaderboards, both
 * closed through score.CloseGamesService. BuildGamesServiceScreens makes the panel first, because
 * each card is created inside it, and stores the panel and both cards on score. The card builders
 * also leave on score the row pictures, done marks and score texts that change with progress, in
 * arrays indexed like Achievements.All and Leaderboards. Rows are placed by arithmetic from the
 * shared row sizes, so card and content heights follow the number of rows.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>A board of the leaderboards screen: which of the controller's boards it shows, its name and its picture.</summary>
public sealed record LeaderboardRow(Func<Score, string> Board, string NameKey, string Icon);

// The games service's own screens, drawn over everything: all achievements and the leaderboards.
public static partial class MainScene
{
    /// <summary>
    /// Each board is a function of Score because this static table exists apart from any
    /// controller. A row's position here is also its index in score.gamesServiceBoardScores, so
    /// reordering the rows moves both together.
    /// </summary>
    public static readonly IReadOnlyList<LeaderboardRow> Leaderboards =
    [
        new(s => s.raiting_number_of_clicks, "stat_taps", "pvpTapButtonBlue"),
        new(s => s.raiting_improvements_purchased, "stat_equipment", "all_uluchs"),
        new(s => s.raiting_equipment_purchased, "stat_upgrades", "all_equip"),
    ];

    /// <summary>
    /// Both cards use the row's width and height; RowGap spaces only the achievements, while the
    /// leaderboards put 30 between rows.
    /// </summary>
    private const float RowWidth = 880, RowHeight = 176, RowGap = 18;

    private static void BuildGamesServiceScreens(Scene scene, Score score)
    {
        var panel = UiKit.PanelRoot(scene, scene.Root, Panels.GamesService, Clips.Popup(Panels.GamesService));
        score.gamesServicePanel = panel;
        score.gamesServiceAchievements = BuildAchievementsScreen(scene, panel, score);
        score.gamesServiceLeaderboards = BuildLeaderboardsScreen(scene, panel, score);
    }

    private static SceneObject BuildAchievementsScreen(Scene scene, SceneObject panel, Score score)
    {
        // top leaves room for the card's title and bottom for its lower edge; the viewport gets
        // the rest, 1720 - 150 - 36 = 1534 high.
        const float w = 960, h = 1720, top = 150, bottom = 36;
        var card = UiKit.Card(scene, panel, "gamesServiceAchievements", w, h, "achievements_service", score.CloseGamesService);

        // Sixteen rows are taller than the screen, so they scroll inside a clipped viewport.
        var view = UiKit.At(scene, card, "gamesServiceAchievementsView", w / 2, (top + h - bottom) / 2, RowWidth + 20, h - top - bottom);
        UiKit.Box(view, Rgba.Clear, 0);
        view.AddComponent(new RectMask());
        var rows = Achievements.All;
        var content = scene.Create("gamesServiceAchievementsContent", view);
        // Anchored to the viewport's top edge and stretched across its width, the content grows
        // downwards, hence the negative offset. Its height is one gap above each row and one after
        // the last: sixteen rows give 16 * 194 + 18 = 3122.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.OffsetMin = new Vector2(0, -(rows.Count * (RowHeight + RowGap) + RowGap));
        content.OffsetMax = Vector2.Zero;
        score.gamesServiceAchievementList = view.AddComponent(new ScrollRect { content = content });

        // The three arrays run parallel to rows: index i is the place in the list, whereas the
        // object names use the achievement's own N.
        score.gamesServiceAchievementRows = new Image[rows.Count];
        score.gamesServiceAchievementPictures = new Image[rows.Count];
        score.gamesServiceAchievementDone = new SceneObject[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var a = rows[i];
            var name = "gamesServiceAchievement" + a.N;
            // The centre is measured down from the content's top: 18 + 88 = 106 for the first row,
            // 300 for the second. This must agree with the content height above, or the last row
            // is cut off.
            var row = UiKit.At(scene, content, name, (RowWidth + 20) / 2, RowGap + i * (RowHeight + RowGap) + RowHeight / 2, RowWidth, RowHeight);
            score.gamesServiceAchievementRows[i] = UiKit.Box(row, UiKit.Cream, 40, UiKit.Navy, 4);
            score.gamesServiceAchievementPictures[i] = UiKit.Sprite(scene, row, name + "Picture", a.Image, 96, RowHeight / 2, 144, 144);
            UiKit.Label(scene, row, name + "Name", 470, 60, 560, 64, 46, a.NameKey, align: TextAnchor.MiddleLeft);
            UiKit.Label(scene, row, name + "Opis", 470, 122, 560, 56, 34, a.OpisKey, color: Muted, align: TextAnchor.MiddleLeft);
            score.gamesServiceAchievementDone[i] = UiKit.Sprite(scene, row, name + "Done", "galochka", RowWidth - 78, RowHeight / 2, 96, 96).gameObject;
        }
        return card;
    }

    private static SceneObject BuildLeaderboardsScreen(Scene scene, SceneObject panel, Score score)
    {
        const float w = 940, top = 160;
        // Three rows of 176 + 30 give 160 + 618 + 20 = 798; unlike the achievements, this card
        // grows with its rows and does not scroll.
        var h = top + Leaderboards.Count * (RowHeight + 30) + 20;
        var card = UiKit.Card(scene, panel, "gamesServiceLeaderboards", w, h, "leaderboards", score.CloseGamesService);
        score.gamesServiceBoardScores = new Text[Leaderboards.Count];
        for (var i = 0; i < Leaderboards.Count; i++)
        {
            var board = Leaderboards[i];
            var name = "gamesServiceBoard" + i;
            var row = UiKit.At(scene, card, name, w / 2, top + i * (RowHeight + 30) + RowHeight / 2, RowWidth, RowHeight);
            UiKit.Box(row, UiKit.Cream, 40, UiKit.Navy, 4);
            UiKit.Sprite(scene, row, name + "Icon", board.Icon, 96, RowHeight / 2, 136, 136);
            UiKit.Label(scene, row, name + "Name", 390, RowHeight / 2, 380, 80, 46, board.NameKey, align: TextAnchor.MiddleLeft);
            // Made without a text key, since it shows a number and not a translated phrase.
            score.gamesServiceBoardScores[i] = UiKit.Label(scene, row, name + "Best", 695, RowHeight / 2, 290, 90, 62, align: TextAnchor.MiddleRight);
        }
        return card;
    }

    /// <summary>The colour of a row's second line, dark enough on the grey of a row not reached yet.</summary>
    private static readonly Rgba Muted = Rgba.Hex(0x5C5F76);
}
