using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

/// <summary>The play button's caption follows the overlay's title: play, continue, or again.</summary>
public sealed class PlayCaption : Behaviour
{
    public ScoringGameManager game = null!;
    public LocalizedTextMiniGames caption = null!;
    private string? shownFor;

    public override void Update()
    {
        var title = game.BigMenuText.shown;
        if (ReferenceEquals(title, shownFor)) return;
        shownFor = title;
        caption.key = title == game.pause ? "mg_continue" : title == game.gameOVer ? "mg_again" : "mg_play";
        caption.UpdateText();
    }
}

/// <summary>
/// The overlay's title, which is the game's state (getting ready, paused, over): drawn as that state's
/// words in the player's language, each state in its own colour.
/// </summary>
public sealed class OverlayTitle : Behaviour
{
    public LocalizedTextMiniGames label = null!;
    public Text face = null!;
    /// <summary>Each state's text key and colour.</summary>
    public (string state, string key, Rgba color)[] looks = [];
    private string state = "";

    public string shown
    {
        get => state;
        set
        {
            if (value == state) return;
            state = value;
            var look = Array.Find(looks, l => l.state == value);
            label.key = look.key ?? "";
            face.color = look.color;
            label.UpdateText();
        }
    }
}

/// <summary>Shows its object while any of the lines under it is shown.</summary>
public sealed class ShownWithAny : Behaviour
{
    public SceneObject[] lines = [];
    private Image? box;

    public override void Awake() => box = gameObject.GetComponent<Image>();

    public override void Update()
    {
        var any = false;
        foreach (var l in lines) any |= l.activeSelf;
        if (box != null) box.enabled = any;
    }
}

/// <summary>
/// Space or Enter presses the first of these buttons that a click in its middle would reach, once it
/// has been taking presses for a moment: a key struck for the play just before (a Space that lifted the
/// blogger into the obstacle) does not press what that moment brought up.
/// </summary>
public sealed class KeyPresses : Behaviour
{
    public const float Settle = 0.5f;
    public Button[] buttons = [];
    private float[] since = [];

    public override void Awake()
    {
        since = new float[buttons.Length];
        Array.Fill(since, float.PositiveInfinity);
    }

    public override void Update()
    {
        var now = Time.unscaledTime;
        var input = Scene.Engine.Input;
        var struck = (input.Struck & Keys.Space) != 0 || input.Enter;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (!UiInput.TakesInput(buttons[i].gameObject))
            {
                since[i] = float.PositiveInfinity;
                continue;
            }
            if (float.IsPositiveInfinity(since[i])) since[i] = now;
            if (!struck || now - since[i] < Settle || !Reached(buttons[i])) continue;
            buttons[i].Click();
            return;
        }
    }

    // Nothing drawn over the button's middle takes the press instead.
    private bool Reached(Button button)
    {
        var (target, ok) = Scene.Engine.Ui.HitTest(Scene, TreeWalker.ScreenCenter(button.gameObject));
        return ok && target?.GetComponentInParent<Button>() == button;
    }
}
