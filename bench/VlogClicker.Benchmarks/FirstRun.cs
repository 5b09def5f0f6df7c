using BenchmarkDotNet.Attributes;
using VlogClicker.Platform;
using VlogClicker.Testing;

namespace VlogClicker.Benchmarks;

/// <summary>
/// A frame of a first start (the tour's pager over the character panel, whose name field looks each
/// frame whether it has come into view) and a frame of the tour while it is dragged, against a frame of
/// the playing screen after the first run (the baseline).
/// </summary>
[MemoryDiagnoser]
public class FirstRun
{
    private TestHost later = null!;
    private TestHost first = null!;
    private TestHost dragging = null!;
    private readonly InputFrame idle = new();
    private InputFrame hold = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        later = new TestHost().LaunchPastFirstRun("Bench");
        later.RunFrames(60);
        first = new TestHost().Launch();
        first.RunFrames(60);
        dragging = new TestHost().Launch();
        dragging.RunFrames(60);
        hold = new InputFrame { Pointer = new System.Numerics.Vector2(540, 900), PointerDown = true, PointerHeld = true };
        dragging.Engine.Frame(TestHost.FrameTime, hold);
        hold.PointerDown = false;
    }

    [Benchmark(Baseline = true)]
    public void PlayingScreenFrame() => later.Engine.Frame(TestHost.FrameTime, idle);

    [Benchmark]
    public void FirstStartFrame() => first.Engine.Frame(TestHost.FrameTime, idle);

    /// <summary>The pointer swings over half a page and back, so every frame is a drag step.</summary>
    [Benchmark]
    public void TourDragFrame()
    {
        step = (step + 1) % 60;
        hold.Pointer.X = 540 - 15 * (step < 30 ? step : 60 - step);
        dragging.Engine.Frame(TestHost.FrameTime, hold);
    }
}
