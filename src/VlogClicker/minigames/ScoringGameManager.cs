using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.Ui;

namespace VlogClicker.MiniGames;

/// <summary>
/// The controller shared by the flying and the running game: the overlay whose title is the
/// game's state (get ready, paused, game over), play and pause, the game over with its record, the
/// chosen blogger, and the back key.
/// </summary>
public abstract class ScoringGameManager(MiniGameDefinition game) : MiniGameManager(game)
{
    public SceneObject gameOverCanvas = null!, pauseButton = null!;
    public OverlayTitle BigMenuText = null!;
    public string getReady = "getReady", pause = "pause", gameOVer = "gameOVer";
    public Text yourScoreText = null!, bestScoreText = null!, scoreInUpText = null!, yourRecordText = null!;
    /// <summary>The fourteen blogger objects, in the order of their numbers.</summary>
    public SceneObject[] persObjects = [];
    public LocalizationManagerMiniGames localization = null!;

    private static readonly BackRule<ScoringGameManager>[] BackRules =
    [
        new(g => g.exitPanel.activeSelf, g => g.exitPanelYesNo(1), SoundFirst: true),
        new(g => g.firstStartTutorialPanel.activeSelf, g => g.firstStartOK()),
        new(g => g.gameOverCanvas.activeSelf, g => g.BackToClicker()),
        new(_ => true, g => g.PauseGame()),
    ];

    /// <summary>Points of the current run.</summary>
    protected abstract int RunScore { get; }
    public int BestScore { get; protected set; }
    /// <summary>Takes the stored record's members, when there is a record; false on a first visit.</summary>
    protected abstract bool LoadRecord();
    /// <summary>Copies the best score and the finished-game counter into the record and writes it.</summary>
    protected abstract void WriteRecord();
    /// <summary>The run's own controls beside the pause button (the running game's steering buttons).</summary>
    protected virtual void ShowControls(bool shown) { }
    /// <summary>A new run: the scene made again from its start.</summary>
    protected virtual void Restart() => Scene.Engine.LoadScene(Scene.Name);

    public bool IsOver => BigMenuText.shown == gameOVer;

    public override void Start()
    {
        Time.timeScale = 0;
        BigMenuText.shown = getReady;
        whatArePersOnYourScreen();
        if (LoadRecord())
        {
            var shown = BestScore >= 1;
            yourRecordText.gameObject.SetActive(shown);
            if (shown) yourRecordText.text = localization.GetLocalizedValue("record") + BestScore.ToString(Culture);
        }
        if (isFirstEnter) ShowTutorial();
    }

    protected static IFormatProvider Culture => System.Globalization.CultureInfo.InvariantCulture;

    public override void Update()
    {
        if (Scene.Engine.Input.Back) BackRule<ScoringGameManager>.Handle(this, BackRules);
    }

    /// <summary>Shows the chosen blogger and hides the thirteen others; a number no blogger has changes nothing.</summary>
    public void whatArePersOnYourScreen()
    {
        var n = choicePersonazh.ChoicePresonazh;
        if (n < 1 || n > persObjects.Length) return;
        for (var i = 0; i < persObjects.Length; i++) persObjects[i].SetActive(i == n - 1);
    }

    /// <summary>The overlay's play button: a new run after a game over, on from a pause, or the first start.</summary>
    public void Play()
    {
        if (BigMenuText.shown == gameOVer)
        {
            Restart();
            return;
        }
        var fromPause = BigMenuText.shown == pause;
        Time.timeScale = 1;
        gameOverCanvas.SetActive(false);
        pauseButton.SetActive(true);
        ShowControls(true);
        if (fromPause) return;
        scoreInUpText.gameObject.SetActive(true);
        yourRecordText.gameObject.SetActive(false);
        Game.Report(analytics, "Play", "play");
    }

    protected void PauseGame()
    {
        BigMenuText.shown = pause;
        gameOverCanvas.SetActive(true);
        Time.timeScale = 0;
        pauseButton.SetActive(false);
        ShowControls(false);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused && !gameOverCanvas.activeSelf) PauseGame();
    }

    /// <summary>The run is over: the overlay with the score and the best score, the record written. It runs once per run.</summary>
    public void GameOver()
    {
        if (IsOver) return;
        BigMenuText.shown = gameOVer;
        gameOverCanvas.SetActive(true);
        Time.timeScale = 0;
        yourScoreText.gameObject.SetActive(true);
        bestScoreText.gameObject.SetActive(true);
        scoreInUpText.gameObject.SetActive(false);
        pauseButton.SetActive(false);
        ShowControls(false);
        var score = RunScore;
        ShowKeyed(yourScoreText, "rezultat", score);
        if (score > BestScore)
        {
            BestScore = score;
            Game.ReportRecord(analytics, score);
        }
        Game.ReportScore(analytics, score);
        ShowKeyed(bestScoreText, "record", BestScore);
        whenReklama = NextWhenReklama(whenReklama);
        WriteRecord();
    }

    /// <summary>A label bound to a key whose text is followed directly by a number.</summary>
    private void ShowKeyed(Text label, string key, int number)
    {
        if (label.gameObject.GetComponent<LocalizedTextMiniGames>() is { } bound) bound.key = key;
        label.text = localization.GetLocalizedValue(key) + number.ToString(Culture);
    }
}
