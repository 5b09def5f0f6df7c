using VlogClicker.Services;
using VlogClicker.State;
using VlogClicker.Testing;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Every player option is one row: what it loads, stores, brings back and refuses follows from the row alone.</summary>
[Collection(GameCollection.Name)]
public class SettingRowsTests
{
    // Values of each kind an option may be asked to take: inside, at and past the ends of any range.
    private static object[] Candidates(Type t) =>
        t == typeof(int) ? [int.MinValue, -1, 0, 1, 55, 99, 100, 101, 1000, int.MaxValue]
        : t == typeof(bool) ? [false, true]
        : throw new InvalidOperationException($"no candidates for a {t.Name} option; teach the test");

    public static TheoryData<string> Keys() => [.. PlayerOptions.Rows.Select(r => r.Key)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void An_option_stores_what_it_holds_loads_it_back_refuses_what_the_game_never_writes_and_resets(string key)
    {
        var row = PlayerOptions.Rows.Single(r => r.Key == key);
        Check((dynamic)row, Candidates(row.GetType().GetGenericArguments()[0]));
    }

    private static void Check<T>(Setting<T> row, object[] candidates) where T : notnull
    {
        var prefs = new MemoryPreferences();
        var log = new RecordingLog();
        try
        {
            // No stored value: the default, quietly.
            row.Set(prefs, (T)candidates[^1]);
            prefs.Values.Clear();
            row.Load(prefs, log);
            Assert.Equal(row.Default, row.Value);
            Assert.Empty(log.Lines);

            foreach (var c in candidates.Cast<T>())
            {
                row.Set(prefs, c);
                var held = row.Value;
                Assert.True(row.Accepts(held), $"{row.Key} holds {held}, outside its range");
                if (row.Accepts(c)) Assert.Equal(c, held);
                var stored = prefs.Values[row.Key];

                // What it stored comes back, with no complaint.
                row.Reset();
                row.Load(prefs, log);
                Assert.Equal(held, row.Value);
                Assert.Empty(log.Lines);
                Assert.Equal(stored, prefs.Values[row.Key]);
            }

            // Text the game never writes (a value past the range written as the game writes values, or no value at all): the default, with a line naming the key.
            var outside = candidates.Cast<T>().Where(c => !row.Accepts(c)).Select(row.Format);
            foreach (var bad in outside.Concat(["", "?", " 1", "true!", "1e3"]))
            {
                row.Set(prefs, (T)candidates[0]);
                prefs.Values[row.Key] = bad;
                log.Lines.Clear();
                row.Load(prefs, log);
                Assert.Equal(row.Default, row.Value);
                Assert.Contains(log.Lines, l => l.StartsWith($"WARN Stored {row.Key} \"{bad}\"", StringComparison.Ordinal));
            }

            row.Set(prefs, candidates.Cast<T>().First(c => row.Accepts(c) && !Equals(c, row.Default)));
            ProcessState.Reset();
            Assert.Equal(row.Default, row.Value);
        }
        finally
        {
            row.Reset();
        }
    }
}
