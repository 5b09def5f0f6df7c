/*
 * Builds the duel's object tree in code and hands its parts to one PVPManager, which the buttons
 * call back. Build creates the manager first, fills its panels and the two DuelHalf objects it
 * owns through the helpers below, and attaches it last. PlayingHalf and ResultHalf fill different
 * fields of the same DuelHalf, so both must run for each player before those fields are used
 * together.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>
/// Builds the duel "PvPMiniGame": two halves facing their players (the upper one turned round), each
/// with its count, its seconds and its tap button, then the duration choice, the results, the pause,
/// the exit question and the tutorial.
/// </summary>
public static partial class DuelScene
{
    public const string Name = "PvPMiniGame";
    private static readonly Rgba BlueInk = Rgba.Hex(0x1C4296);
    private static readonly Rgba RedInk = Rgba.Hex(0xAA2442);

    public static void Build(Scene scene, MiniGameDefinition row)
    {
        var (analytics, localization, managers) = MiniGameKit.Managers(scene);
        // Created before any object so that the buttons can be bound to its methods, but added to
        // the scene only at the end, when its fields are filled.
        var game = new PVPManager(row) { analytics = analytics, localization = localization };

        // Holds both playing halves, the "vs" picture and the pause button, so one CanvasGroup
        // covers the playing field. The duration, result, pause, exit and tutorial panels hang
        // from the scene root and stay outside it.
        var group = UiKit.Full(scene, scene.Root, "dontTouchThis");
        game.dontTouchThis = group.AddComponent(new CanvasGroup());
        PlayingHalf(scene, group, game, game.player_1, 1);
        PlayingHalf(scene, group, game, game.player_2, 2);
        UiKit.Sprite(scene, group, "vs", "pvpVs", 540, 960, 280, 172);
        MiniGameKit.PauseButton(scene, group, "pauseDuelButton", 975, 960, game.Pause);

        game.greyBackground = MiniGameKit.Grey(scene);
        game.setTimerPanel = DurationChoice(scene, game);
        game.finishPanel = MiniGameKit.Layer(scene, scene.Root, "finishPanel");
        ResultHalf(scene, game.finishPanel, game, game.player_1, 1);
        ResultHalf(scene, game.finishPanel, game, game.player_2, 2);
        game.pausePanel = PauseChoice(scene, game);
        game.exitPanel = MiniGameKit.ExitQuestion(scene, scene.Root, () => game.exitPanelYesNo(1), game.CloseExitPanel);
        game.firstStartTutorialPanel = MiniGameKit.Tutorial(scene, scene.Root, row.TitleKey, row.Picture(Characters.All[0]), row.AboutKey, "mg_duel_keys", game.firstStartOK);
        // Needs the tutorial panel and both again_btn fields, so it must follow the two ResultHalf
        // calls and the tutorial.
        MiniGameKit.KeyPresses(managers, game.firstStartTutorialPanel, game.player_1.again_btn, game.player_2.again_btn);
        // Runs once every panel is assigned; a panel added to this scene belongs above this call.
        MiniGameCards.CheckBuilt(scene, game);
        managers.AddComponent(game);
    }

    /// <summary>One half of the screen, laid out from the middle line (its top) to its player (its bottom).</summary>
    private static SceneObject Half(Scene scene, SceneObject parent, string name, int player)
    {
        // Player 1 covers y 960 to 1920 and player 2 covers 0 to 960. With the half turn, a child
        // at (130, 140) lands at (130, 1100) for player 1 and (950, 820) for player 2, each 140
        // from the middle line, so one set of coordinates serves both.
        var half = UiKit.At(scene, parent, name, 540, player == 1 ? 1440 : 480, 1080, 960);
        // The upper half faces the player across the table.
        if (player == 2) half.Rotation = 180;
        return half;
    }

    /// <summary>
    /// Keeps the object names of the two halves apart, as the same helpers run once for each
    /// player.
    /// </summary>
    private static string Suffix(int player) => "_player_" + player;

    /// <summary>
    /// Fills the half's timer, count, tap button and ready text, which the manager reaches later
    /// through the DuelHalf.
    /// </summary>
    private static void PlayingHalf(Scene scene, SceneObject group, PVPManager game, DuelHalf h, int player)
    {
        var half = Half(scene, group, "half" + Suffix(player), player);
        UiKit.Sprite(scene, half, "halfBackground" + Suffix(player), player == 1 ? "pvpBottomHalf" : "pvpTopHalf", 540, 480, 1080, 960);
        UiKit.Sprite(scene, half, "timerIcon" + Suffix(player), "pvpTimerButton", 130, 140, 140, 140);
        h.timer = MiniGameKit.Label(scene, half, "timer" + Suffix(player), 330, 140, 240, 110, 86, color: Rgba.White, align: TextAnchor.MiddleLeft, outline: true);
        MiniGameKit.Label(scene, half, "name" + Suffix(player), 850, 140, 380, 80, 50, "duel_player_" + player, Rgba.White, outline: true);
        h.text = MiniGameKit.Label(scene, half, "text" + Suffix(player), 540, 340, 700, 230, 200, color: Rgba.White, outline: true);
        h.text.text = "0";
        h.click_btn = UiKit.Button(scene, half, "click_btn" + Suffix(player), player == 1 ? "pvpTapButtonBlue" : "pvpTapButtonRed", 540, 700, 440, 440,
            player == 1 ? game.onClick_player_1 : game.onClick_player_2);
        // Starts hidden, like the ready text below. The two overlap (the button spans y 480 to
        // 920, the text 430 to 850), so keep that in mind when changing when either is shown.
        h.click_btn.gameObject.SetActive(false);
        h.readyGoText = MiniGameKit.Label(scene, half, "readyGoText" + Suffix(player), 540, 640, 960, 420, 320, "", Rgba.White, outline: true);
        h.readyGoText.gameObject.SetActive(false);
    }

    /// <summary>
    /// Fills the result fields of the same DuelHalf that PlayingHalf was given. Positions inside
    /// are relative to the 920 by 780 card, so x 460 is its centre.
    /// </summary>
    private static void ResultHalf(Scene scene, SceneObject panel, PVPManager game, DuelHalf h, int player)
    {
        var half = Half(scene, panel, "result" + Suffix(player), player);
        var card = UiKit.At(scene, half, "resultCard" + Suffix(player), 540, 500, 920, 780);
        UiKit.Box(card, UiKit.Paper, 60, UiKit.Navy, 7);
        // Each player reads their own count large and in their own colour, with the opponent's
        // smaller and slightly faded beside it: blue then red for player 1, the reverse for player
        // 2.
        var (own, other) = player == 1 ? (BlueInk, RedInk) : (RedInk, BlueInk);
        h.you_win = MiniGameKit.Label(scene, card, "you_win" + Suffix(player), 460, 120, 820, 150, 110, "", UiKit.Gold, outline: true);
        h.your_score = MiniGameKit.Label(scene, card, "your_score" + Suffix(player), 240, 320, 340, 200, 170, color: own);
        UiKit.Sprite(scene, card, "resultVs" + Suffix(player), "pvpVs", 460, 320, 170, 105);
        h.enemy_score = MiniGameKit.Label(scene, card, "enemy_score" + Suffix(player), 680, 320, 340, 200, 120, color: other.WithAlpha(0.8f));
        // The lock-out's seconds, their disc and what they count down to are one object, shown together.
        var little = UiKit.At(scene, card, "littleTimerText" + Suffix(player), 640, 480, 110, 110);
        // The radius of 55 is half of the 110 side, which makes the box a disc.
        UiKit.Box(little, UiKit.Navy, 55, raycast: false);
        h.littleTimer = little.AddComponent(new Text { fontSize = 66, color = Rgba.White, alignment = TextAnchor.MiddleCenter });
        // Placed relative to the disc: centred at -270 and 510 wide, it ends at -15, just left of
        // the disc's edge, and right alignment keeps the words next to the number.
        MiniGameKit.Label(scene, little, "littleTimerCaption" + Suffix(player), -270, 55, 510, 100, 44, "duel_unlock", align: TextAnchor.MiddleRight);
        little.SetActive(false);
        h.again_btn = Answers.Picture(scene, card, "again_btn" + Suffix(player), "mg_again", 240, 650, 380, 130, Answers.Safe, game.PlayAgain);
        // Leaves with the same call as the "yes" of the exit question, without asking first.
        h.exit_btn = Answers.Picture(scene, card, "exit_btn" + Suffix(player), "mg_exit", 680, 650, 380, 130, Answers.GiveUp, () => game.exitPanelYesNo(1));
        // Comes last because Lock is handed the half itself, whose buttons and countdown are only
        // set by the lines above.
        PVPManager.Lock(h, true);
    }

    /// <summary>The five durations, and the way back to the room.</summary>
    private static SceneObject DurationChoice(Scene scene, PVPManager game)
    {
        var panel = MiniGameKit.Layer(scene, scene.Root, "setTimerPanel");
        var card = MiniGameKit.Card(scene, panel, "setTimerCard", 540, 960, 980, 700, "duel_choose_time");
        UiKit.Sprite(scene, card, "setTimerIcon", "pvpTimerButton", 490, 250, 160, 160);
        UiKit.Button(scene, card, "setTimerBack", "iconBack", 95, 250, 120, 120, game.BackToClicker);
        var durations = DuelTable.Durations;
        for (var i = 0; i < durations.Length; i++)
        {
            // A copy made inside the loop gives each button's lambda its own duration; capturing i
            // would share one variable that has run past the end by the time of a tap.
            var seconds = durations[i];
            // Centres the row on the card's middle, 490, whatever the count: five buttons stand at
            // 130, 310, 490, 670 and 850. Dividing by 2f keeps the half step for an even count. A
            // sixth would start at 40 and, being 170 wide, stick out of the 980 wide card.
            var x = 490 + (i - (durations.Length - 1) / 2f) * 180;
            var b = UiKit.Button(scene, card, "setTimer" + seconds, "buttonRound", x, 490, 170, 170, () => game.SetTimer(seconds)).gameObject;
            // The number is written straight into the label, as it needs no translation; only the
            // unit below goes through a text key.
            MiniGameKit.Label(scene, b, "setTimer" + seconds + "Text", 85, 72, 150, 80, 64, color: Rgba.White, outline: true).text =
                seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            MiniGameKit.Label(scene, b, "setTimer" + seconds + "Unit", 85, 122, 120, 44, 36, "duel_seconds", Rgba.White, outline: true);
        }
        return panel;
    }

    /// <summary>
    /// Both buttons report to exitPanelYesNo, where 0 means go on and 1 means leave, the same 1
    /// that the exit question and the result cards send.
    /// </summary>
    private static SceneObject PauseChoice(Scene scene, PVPManager game)
    {
        var panel = MiniGameKit.Layer(scene, scene.Root, "pausePanel");
        var card = MiniGameKit.Card(scene, panel, "pauseCard", 540, 960, 860, 460, "mg_paused");
        Answers.Picture(scene, card, "pauseContinue", "mg_continue", 225, 300, 360, 130, Answers.Safe, () => game.exitPanelYesNo(0));
        Answers.Picture(scene, card, "pauseExit", "mg_exit", 635, 300, 360, 130, Answers.GiveUp, () => game.exitPanelYesNo(1));
        return panel;
    }
}
