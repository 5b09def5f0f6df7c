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
        var title = game.BigMenuText.sprite;
        if (ReferenceEquals(title, shownFor)) return;
        shownFor = title;
        caption.key = title == game.pause ? "mg_continue" : title == game.gameOVer ? "mg_again" : "mg_play";
        caption.UpdateText();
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
