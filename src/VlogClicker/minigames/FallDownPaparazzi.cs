using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>One photographer falling; past the fall-speed thresholds every photographer on screen speeds up.</summary>
public sealed class FallDownPaparazzi() : FallingThing(RunGameTable.FallSpeed)
{
    protected override void UpdateSpeed()
    {
        if (RunGameTable.FallSpeeds.TryAt(ScoreRunMan.scoreRunMan, out var faster)) fallSpeed = faster;
    }
}
