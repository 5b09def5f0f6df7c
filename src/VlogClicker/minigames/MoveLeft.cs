using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>Scrolls one obstacle to the left.</summary>
public sealed class MoveLeft : Behaviour
{
    public float speed;

    public override void Update() => gameObject.LocalPosition += new Vector2(-speed * Time.deltaTime, 0);
}
