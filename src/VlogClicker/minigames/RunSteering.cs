using VlogClicker.Platform;
using VlogClicker.Ui;

namespace VlogClicker.MiniGames;

/// <summary>
/// The steering buttons held down, or the arrow keys, A and D: the direction follows what is held,
/// and is passed on only when it changes, as the buttons' own presses and releases pass it.
/// </summary>
public sealed class RunSteering : Behaviour
{
    public MovePlayerRunMan mover = null!;
    public Button buttonLeft = null!, buttonRight = null!;
    private int held;

    public override void Update()
    {
        var keys = Scene.Engine.Input.Held;
        var left = Holds(buttonLeft, keys, Keys.Left | Keys.A);
        var right = Holds(buttonRight, keys, Keys.Right | Keys.D);
        var wanted = left == right ? 0 : left ? -1 : 1;
        if (wanted == held) return;
        held = wanted;
        mover.ChangeDirection(wanted);
    }

    // Keys steer only while the button they stand for could be pressed.
    private static bool Holds(Button button, Keys held, Keys keys) =>
        UiInput.TakesInput(button.gameObject) && (button.isPressed || (held & keys) != 0);
}
