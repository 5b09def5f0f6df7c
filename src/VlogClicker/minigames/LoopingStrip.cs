using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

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
