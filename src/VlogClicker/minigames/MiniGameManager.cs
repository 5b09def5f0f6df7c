using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>
/// What the three mini-game controllers share: the first-visit tutorial, the exit question, the click
/// sound of the back key, the finished-game counter and the way back to the main scene.
/// </summary>
public abstract class MiniGameManager(MiniGameDefinition game) : Behaviour, IPanelOwner
{
    /// <summary>The game's row: its scene, record and reports.</summary>
    public MiniGameDefinition Game { get; } = game;
    public SceneObject firstStartTutorialPanel = null!, exitPanel = null!, greyBackground = null!;
    /// <summary>The input group of the playing area, blocked while a panel covers it.</summary>
    public CanvasGroup dontTouchThis = null!;
    public AnalyticsComponent analytics = null!;
    public bool isFirstEnter = true;
    public int whenReklama;

    /// <summary>The handle of the click sound, kept in the controller's own static.</summary>
    protected abstract int ClickSound { get; }

    /// <summary>The tutorial is confirmed: its flag goes into the record, which is written whole.</summary>
    protected abstract void StoreFirstEnter();

    /// <summary>The rows of the cards this game builds.</summary>
    public virtual IReadOnlyList<PanelDefinition<MiniGameManager>> Cards => MiniGameCards.Shared;

    protected void ShowTutorial() => Cover(MiniGameCards.Tutorial);

    /// <summary>A card over the game: shown on the grey layer, the playing area blocked under it.</summary>
    protected void Cover(PanelDefinition<MiniGameManager> card) => card.Show(this);

    /// <summary>The card gone, and with it the grey layer; the playing area takes taps again.</summary>
    protected void Uncover(PanelDefinition<MiniGameManager> card) => card.Hide(this);

    // A mini-game has one dimming layer, under every card.
    void IPanelOwner.ShowDim(Dim dim) => greyBackground.SetActive(true);

    void IPanelOwner.HideDim(Dim dim)
    {
        if (dim != Dim.None) greyBackground.SetActive(false);
    }

    /// <summary>The tutorial's OK button, or the back key while the tutorial is shown.</summary>
    public virtual void firstStartOK()
    {
        Uncover(MiniGameCards.Tutorial);
        ConfirmTutorial();
    }

    protected void ConfirmTutorial()
    {
        isFirstEnter = false;
        StoreFirstEnter();
    }

    /// <summary>The exit button of the game: asks whether to leave.</summary>
    public void BackToClicker() => Cover(MiniGameCards.Exit);

    /// <summary>1 leaves for the main scene; any other choice stays.</summary>
    public virtual void exitPanelYesNo(int choice)
    {
        if (choice == 1)
        {
            Leave();
            return;
        }
        Uncover(MiniGameCards.Exit);
    }

    protected void Leave()
    {
        Time.timeScale = 1;
        LoadingSceneScript.Load(Scene.Engine, Scenes.MainScene.Name);
    }

    internal void PlayClick() => Sounds.Play(Services, ClickSound);

    /// <summary>A finished game: 0, 1, 2, 3, 4, then 0 again.</summary>
    public static int NextWhenReklama(int whenReklama) => whenReklama <= 3 ? whenReklama + 1 : 0;
}
