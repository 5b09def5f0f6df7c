using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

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
