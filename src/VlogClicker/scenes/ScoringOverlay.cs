using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.Scenes;

/// <summary>
/// What the flying and the running game show over their world: the score at the top, the pause
/// button, and the overlay with its title, the result lines and the play and exit buttons.
/// </summary>
public static class ScoringOverlay
{
    public static void Build(Scene scene, SceneObject group, ScoringGameManager game, Action pause)
    {
        game.scoreInUpText = MiniGameKit.Label(scene, group, "scoreInUpText", 540, 190, 600, 200, 150, color: Rgba.White, outline: true);
        game.scoreInUpText.gameObject.SetActive(false);
        game.pauseButton = MiniGameKit.PauseButton(scene, group, "pauseButton", 960, 150, pause);
        game.pauseButton.SetActive(false);

        var overlay = UiKit.Full(scene, group, "gameOverCanvas");
        UiKit.Box(overlay, UiKit.Dim.WithAlpha(0.55f), 0);
        game.gameOverCanvas = overlay;
        game.BigMenuText = Title(scene, overlay, game);
        var board = UiKit.At(scene, overlay, "resultBoard", 540, 900, 820, 300);
        UiKit.Box(board, UiKit.Paper.WithAlpha(0.94f), 60, UiKit.Navy, 7, raycast: false);
        game.yourRecordText = MiniGameKit.Label(scene, board, "yourRecordText", 410, 150, 740, 120, 80);
        game.yourRecordText.gameObject.SetActive(false);
        game.yourScoreText = MiniGameKit.Label(scene, board, "yourScoreText", 410, 95, 740, 110, 76, "rezultat");
        game.yourScoreText.gameObject.SetActive(false);
        game.bestScoreText = MiniGameKit.Label(scene, board, "bestScoreText", 410, 210, 740, 100, 64, "record", UiKit.Sky);
        game.bestScoreText.gameObject.SetActive(false);
        // The board shows whichever lines are up; with none (a first visit) it steps aside.
        board.AddComponent(new ShownWithAny { lines = [game.yourRecordText.gameObject, game.yourScoreText.gameObject] });

        var play = Answers.Picture(scene, overlay, "playButton", "mg_play", 540, 1220, 560, 150, Answers.Safe, game.Play);
        play.gameObject.AddComponent(new Animator
        {
            unscaledTime = true,
            idle = new TweenClip { Duration = 0.9f, Ease = Ease.InOutSine, ScaleFrom = 1f, ScaleTo = 1.06f, PingPong = true, Loop = true },
        });
        var caption = play.gameObject.FindChild("playButtonText")!.GetRequired<LocalizedTextMiniGames>();
        overlay.AddComponent(new PlayCaption { game = game, caption = caption });
        Answers.Picture(scene, overlay, "exitButton", "mg_exit", 540, 1410, 440, 120, Answers.GiveUp, game.BackToClicker);
    }

    /// <summary>
    /// The cards over a scoring game, then its controller: the grey layer, the first-visit tutorial (its picture
    /// the chosen blogger's), the exit question, and Space and Enter for the tutorial's OK and Play.
    /// </summary>
    public static void Panels(Scene scene, SceneObject managers, ScoringGameManager game, MiniGameDefinition row, string textKey, string keysKey)
    {
        game.greyBackground = MiniGameKit.Grey(scene);
        game.firstStartTutorialPanel = MiniGameKit.Tutorial(scene, scene.Root, row.TitleKey, row.Picture(Characters.All[0]), textKey, keysKey, game.firstStartOK);
        game.exitPanel = MiniGameKit.ExitQuestion(scene, scene.Root, () => game.exitPanelYesNo(1), () => game.exitPanelYesNo(0));
        var tutorialPicture = game.firstStartTutorialPanel.FindChild("tutorialPicture")!.GetRequired<Image>();
        managers.AddComponent(new BloggerPicture { picture = tutorialPicture, of = row.Picture });
        MiniGameKit.KeyPresses(managers, game.firstStartTutorialPanel, game.gameOverCanvas.FindChild("playButton")!.GetRequired<Button>());
        MiniGameCards.CheckBuilt(scene, game);
        managers.AddComponent(game);
    }

    /// <summary>The title's words and colour in each state: gold getting ready, blue paused, red over.</summary>
    private static OverlayTitle Title(Scene scene, SceneObject overlay, ScoringGameManager game)
    {
        var face = MiniGameKit.Label(scene, overlay, "BigMenuText", 540, 560, 960, 300, 170, "", outline: true);
        return face.gameObject.AddComponent(new OverlayTitle
        {
            face = face,
            label = face.gameObject.GetRequired<LocalizedTextMiniGames>(),
            looks =
            [
                (game.getReady, "mg_title_ready", Rgba.Hex(0xFFB833)),
                (game.pause, "mg_title_pause", Rgba.Hex(0x62AAFF)),
                (game.gameOVer, "mg_title_over", Rgba.Hex(0xF2536C)),
            ],
        });
    }
}
