using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>Something falling down the street at its speed, put back in its pool once below the bottom.</summary>
public abstract class FallingThing(float speed) : Behaviour
{
    public float fallSpeed = speed;

    /// <summary>The speed for this frame, before the step.</summary>
    protected virtual void UpdateSpeed() { }

    public override void Update()
    {
        if (gameObject.LocalPosition.Y < RunGameTable.GoneBelow) CopyPool.Release(gameObject);
        UpdateSpeed();
        gameObject.LocalPosition -= new Vector2(0, fallSpeed * Time.deltaTime);
    }
}
