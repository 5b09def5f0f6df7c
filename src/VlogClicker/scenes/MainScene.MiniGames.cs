/*
 * Builds the panel where the player picks a mini-game. BuildMiniGamesPanel makes one row for each
 * entry of MiniGameTable.All through MiniGameRow, and a tap on a row hands its game to score.Play.
 * The row pictures are kept in score.miniGameIcons in table order, so an index there is an index
 * into the table.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The mini-games panel: a row for each game of the table, its picture the chosen blogger's.
public static partial class MainScene
{
    private static void BuildMiniGamesPanel(Scene scene, SceneObject parent, Score score)
    {
        score.miniGamesPanel = UiKit.PanelRoot(scene, parent, Panels.MiniGames, Clips.Popup(Panels.MiniGames));
        var games = MiniGameTable.All;
        // The height grows with the table: three games give 280 * 3 + 360 = 1200, with rows
        // centred at 280, 560 and 840 and the no-coins note at 1080, below the last row's end at
        // 960.
        var card = UiKit.Card(scene, score.miniGamesPanel, "miniGamesCard", 920, RowStep * games.Count + 360, "mg_choose", score.closeMiniGamesPanel);
        score.miniGameIcons = new Image[games.Count];
        for (var i = 0; i < games.Count; i++)
        {
            // Declared inside the loop, so each row's tap keeps its own game; a lambda over i
            // would see its final value, past the end of the table.
            var game = games[i];
            score.miniGameIcons[i] = MiniGameRow(scene, card, game.HubName, game.Picture(Characters.All[0]), game.TitleKey, game.AboutKey, RowStep * (i + 1), () => score.Play(game));
        }
        UiKit.Label(scene, card, "miniGamesNoCoins", 460, RowStep * games.Count + 240, 800, 100, 38, "mg_no_coins", color: UiKit.Navy.WithAlpha(0.7f)).ReadToDecide();
    }

    private const float RowStep = 280;

    /// <summary>A game's row: its picture, name, one line about it and its Play button; a tap anywhere on the row starts the game.</summary>
    private static Image MiniGameRow(Scene scene, SceneObject card, string name, string picture, string titleKey, string aboutKey, float cy, Action play)
    {
        var row = UiKit.At(scene, card, name + "Row", 460, cy, 820, 240);
        UiKit.Box(row, UiKit.Cream, 48, UiKit.Navy, 5);
        row.AddComponent(new Button { onClick = play });
        var icon = UiKit.Sprite(scene, row, name + "Icon", picture, 130, 120, 190, 190);
        UiKit.Label(scene, row, name + "Title", 430, 78, 360, 80, 54, titleKey, align: TextAnchor.MiddleLeft);
        UiKit.Label(scene, row, name + "About", 430, 162, 360, 90, 38, aboutKey, color: UiKit.Navy.WithAlpha(0.75f), align: TextAnchor.MiddleLeft).ReadToDecide();
        UiKit.Pill(scene, row, name + "Play", "mg_play", 720, 120, 170, 100, UiKit.Green, play);
        return icon;
    }
}
