using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.MiniGames;

/// <summary>Shows the chosen blogger's picture of one kind (flying, running) on an image.</summary>
public sealed class BloggerPicture : Behaviour
{
    public Image picture = null!;
    public Func<Character, string> of = c => c.Icon;

    public override void Start()
    {
        if (Characters.ByNumber(choicePersonazh.ChoicePresonazh) is { } c) picture.sprite = of(c);
    }
}
