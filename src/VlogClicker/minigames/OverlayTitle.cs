using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.MiniGames;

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
