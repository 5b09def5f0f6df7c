using System.Diagnostics;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>
/// How often the window draws: at the focused pace in front, at most <see cref="BackgroundFps"/>
/// frames a second behind other windows while the player keeps that on. Behind, each drawn frame's
/// real time goes to the engine in steps the size of a focused frame, so the income tick and the
/// timers, which resume on the first frame after their wait, run exactly as they do in front.
/// Raylib paces the focused window; behind, the pace sleeps between frames itself, because raylib's
/// wait ends in a busy loop that would cost more than the frames it leaves out.
/// </summary>
public sealed class BackgroundPace(bool slowInBackground)
{
    public const int FocusedFps = 60;
    public const int BackgroundFps = 10;

    private readonly InputFrame still = new();
    private long restedAt;

    public int FpsFor(bool focused) => focused || !slowInBackground ? FocusedFps : BackgroundFps;

    /// <summary>Gives the engine the real time since the last frame, with this frame's input in the first step.</summary>
    public void Advance(Engine engine, float realDelta, InputFrame input, bool focused)
    {
        var steps = focused ? 1 : StepsFor(realDelta);
        if (steps == 1)
        {
            engine.Frame(realDelta, input);
            return;
        }
        // A focused frame counts for no more than the engine's longest frame; neither does one behind.
        var step = MathF.Min(realDelta, GameTime.MaxDelta) / steps;
        engine.Frame(step, input);
        // The later steps see the pointer and the held keys where they are, and nothing newly pressed.
        still.Clear();
        still.Pointer = input.Pointer;
        still.PointerHeld = input.PointerHeld;
        still.Held = input.Held;
        for (var i = 1; i < steps && !engine.QuitRequested; i++) engine.Frame(step, still);
    }

    /// <summary>
    /// After a shown frame: behind other windows, sleeps out the rest of the frame's share of a second,
    /// waking at the focused pace for <paramref name="meanwhile"/> (the music stream, whose buffer
    /// holds less than a background frame).
    /// </summary>
    public void Rest(bool focused, Action meanwhile)
    {
        if (FpsFor(focused) == BackgroundFps)
        {
            var frame = TimeSpan.FromSeconds(1.0 / BackgroundFps);
            var slice = TimeSpan.FromSeconds(1.0 / FocusedFps);
            for (var left = frame - Stopwatch.GetElapsedTime(restedAt); left > TimeSpan.Zero; left = frame - Stopwatch.GetElapsedTime(restedAt))
            {
                Thread.Sleep(left < slice ? left : slice);
                meanwhile();
            }
        }
        restedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// As many focused frames as fit in the real time; a gap long enough to be a sleeping machine
    /// stays one frame, which the engine pays as an absence.
    /// </summary>
    internal static int StepsFor(float realDelta)
    {
        if (!(realDelta > 0) || realDelta > GameTime.SleepGap) return 1;
        return Math.Max(1, (int)MathF.Round(MathF.Min(realDelta, GameTime.MaxDelta) * FocusedFps));
    }
}
