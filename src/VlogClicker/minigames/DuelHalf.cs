using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>One player's half of the duel screen: its labels and buttons, named with the player's suffix in the scene.</summary>
public sealed class DuelHalf
{
    public Text text = null!, timer = null!, readyGoText = null!;
    public Button click_btn = null!;
    public Text your_score = null!, enemy_score = null!, you_win = null!, littleTimer = null!;
    public Button again_btn = null!, exit_btn = null!;
}
