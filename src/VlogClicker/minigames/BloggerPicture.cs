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

/// <summary>A strip of two equal tiles scrolling left forever, as the ground under the flight.</summary>
public sealed class LoopingStrip : Behaviour
{
    public float speed;
    public float tileWidth;

    public override void Update()
    {
        var x = gameObject.LocalPosition.X - speed * Time.deltaTime;
        if (x <= -tileWidth) x += tileWidth;
        gameObject.LocalPosition = new System.Numerics.Vector2(x, gameObject.LocalPosition.Y);
    }
}
