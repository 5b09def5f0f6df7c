using BenchmarkDotNet.Attributes;
using VlogClicker.Economy;

namespace VlogClicker.Benchmarks;

/// <summary>
/// The number text against a plain two-decimal format of the same float (the baseline).
/// </summary>
[MemoryDiagnoser]
public class HotPaths
{
    private float amount = 1.23456e15f;

    [Benchmark(Baseline = true)]
    public string PlainFormat() => amount.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    [Benchmark]
    public string SuffixText() => NumberText.GetSuffixValue(amount);

    [GlobalCleanup]
    public void Cleanup() => amount = 0;
}
