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
/// Space or Enter presses the first of these buttons that takes presses (shown, and no panel over the
/// game blocks it), once it has been taking them for a moment: a key struck for the play just before (a Space that lifted the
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
            if (!struck || now - since[i] < Settle) continue;
            buttons[i].Click();
            return;
        }
    }
}
