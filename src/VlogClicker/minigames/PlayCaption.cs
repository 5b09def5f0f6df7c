/*
 * Compares the overlay's title with the game's pause and game-over texts each frame and rewrites
 * the button's caption when the title changes.
 */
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
        // An equal title in another string instance merely repeats the update.
        if (ReferenceEquals(title, shownFor)) return;
        shownFor = title;
        caption.key = title == game.pause ? "mg_continue" : title == game.gameOVer ? "mg_again" : "mg_play";
        caption.UpdateText();
    }
}
