using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>One photographer falling; past the fall-speed thresholds every photographer on screen speeds up.</summary>
public sealed class FallDownPaparazzi : Behaviour
{
    public float fallSpeed = RunGameTable.FallSpeed;

    public override void Update()
    {
        if (gameObject.LocalPosition.Y < RunGameTable.GoneBelow) CopyPool.Release(gameObject);
        if (RunGameTable.FallSpeeds.TryAt(ScoreRunMan.scoreRunMan, out var faster)) fallSpeed = faster;
        gameObject.LocalPosition -= new Vector2(0, fallSpeed * Time.deltaTime);
    }
}
