using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>One coin falling at its one speed.</summary>
public sealed class FallDownCoinsPaparazzi : Behaviour
{
    public float fallSpeed = RunGameTable.CoinFallSpeed;

    public override void Update()
    {
        if (gameObject.LocalPosition.Y < RunGameTable.GoneBelow) CopyPool.Release(gameObject);
        gameObject.LocalPosition -= new Vector2(0, fallSpeed * Time.deltaTime);
    }
}
