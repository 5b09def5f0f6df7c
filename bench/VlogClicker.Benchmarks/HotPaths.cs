using BenchmarkDotNet.Attributes;
using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.Benchmarks;

/// <summary>
/// The number text against a plain two-decimal format of the same float (the baseline), and one
/// frame of the main scene with every entry bought, when no shown value changes.
/// </summary>
[MemoryDiagnoser]
public class HotPaths
{
    private readonly Testing.TestHost host = Player.WithEverythingBought();
    private readonly InputFrame idle = new();
    private float amount = 1.23456e15f;

    [Benchmark(Baseline = true)]
    public string PlainFormat() => amount.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    [Benchmark]
    public string SuffixText() => NumberText.GetSuffixValue(amount);

    /// <summary>One frame in which time stands still, so no figure on screen changes.</summary>
    [Benchmark]
    public void IdleMainSceneFrame()
    {
        host.Engine.Time.timeScale = 0;
        host.Engine.Frame(1f / 60f, idle);
    }

    [Benchmark]
    public void Save() => host.Score.SaveKrasave();

    [GlobalCleanup]
    public void Cleanup() => amount = 0;
}
