using BenchmarkDotNet.Attributes;

namespace VlogClicker.Benchmarks;

/// <summary>
/// Switching the language: reading and parsing the file and refreshing every label of the main
/// scene, against reading and parsing alone (the baseline), so the labels' share shows as a ratio.
/// </summary>
[MemoryDiagnoser]
public class LanguageSwitch
{
    private readonly Testing.TestHost host = Player.WithEverythingBought();
    private bool flip;

    [Benchmark(Baseline = true)]
    public int ParseOnly()
    {
        var text = System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Languages", Next() + ".json"));
        var data = System.Text.Json.JsonSerializer.Deserialize<Services.LocalizationData>(text, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        return data!.items.Length;
    }

    [Benchmark]
    public void SwitchAndRefreshEveryLabel() => host.Score.localization.CurrentLanguage = Next();

    private string Next() => (flip = !flip) ? "de_DE" : "ru_RU";
}
