/*
 * Sends three events through the engine and SDK clients into one temporary file, then parses every
 * line as JSON of its own. Both clients write through the same file object, so the lines must keep
 * the order of the calls. The values 0, "0" and 3L check that number and text stay distinct in the
 * output.
 */
using System.Text.Json;
using VlogClicker.Platform.Desktop;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>What the two local analytics clients write: one event a line, each parameter with its name, type and value.</summary>
public class AnalyticsWireTests
{
    [Fact]
    public void Events_are_appended_one_line_each_with_typed_parameters()
    {
        // A fresh name for each run matters because the file is appended to: lines left by an
        // earlier run would break the count of three.
        var path = Path.Combine(Path.GetTempPath(), "vc-analytics-" + Guid.NewGuid() + ".jsonl");
        try
        {
            var file = new JsonLinesFile(path, new FakeClock());
            new JsonLinesAnalyticsEngine(file).CustomEvent("Prestige Level", new Dictionary<string, object> { ["Prestige"] = 0 });
            new JsonLinesAnalyticsSdk(file).LogEvent("prestige", ("lvl", "0"));
            new JsonLinesAnalyticsSdk(file).LogEvent("number_of_enter", ("number", 3L));
            var lines = File.ReadAllLines(path);
            Assert.Equal(3, lines.Length);
            var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            // The stamp can be compared exactly because it comes from the fake clock, not the
            // system time.
            Assert.Equal("2026-12-23T10:00:00.000", parsed[0].GetProperty("time").GetString());
            Assert.Equal(["Prestige Level", "prestige", "number_of_enter"], parsed.Select(p => p.GetProperty("event").GetString()));
            var p0 = parsed[0].GetProperty("params")[0];
            Assert.Equal(("Prestige", "int", 0), (p0.GetProperty("name").GetString(), p0.GetProperty("type").GetString(), p0.GetProperty("value").GetInt32()));
            var p1 = parsed[1].GetProperty("params")[0];
            Assert.Equal(("lvl", "string", "0"), (p1.GetProperty("name").GetString(), p1.GetProperty("type").GetString(), p1.GetProperty("value").GetString()));
            Assert.Equal(3L, parsed[2].GetProperty("params")[0].GetProperty("value").GetInt64());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
