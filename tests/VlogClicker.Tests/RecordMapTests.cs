/*
 * Checks that a stored record and the running game carry the same values. The round-trip test
 * fills a record, restores it into a controller, stores and serialises that, clears the process
 * state, then restores the text into a second controller and compares what it stores with the
 * start. The other tests drive a whole game through TestHost and its in-memory preferences. Part
 * of the state is static on Score, so the tests share one collection, which keeps them from
 * running side by side.
 */
using System.Reflection;
using System.Text.Json;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Every stored member has a live home: it goes out with a save and comes back with a load.</summary>
[Collection(GameCollection.Name)]
public class RecordMapTests
{
    private static readonly FieldInfo[] Members = typeof(Save).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Places in the character and room tables, unlike their defaults.</summary>
    private static readonly Dictionary<string, int> InTable = new() { ["ChoicePresonazh"] = 12, ["ChoiceRoom"] = 4, ["OpenRoom"] = 3 };

    /// <summary>A record whose every member is unlike any default; flags all set to the given value.</summary>
    private static Save Distinct(bool flags)
    {
        var s = new Save();
        var n = 1;
        foreach (var f in Members)
        {
            // Raised before use, and for table members too, so a value depends on the member's
            // position: an int in second place gets 3 * 7 + 3 = 24. Two members swapped in the
            // mapping then show up as a mismatch.
            n++;
            // The name lookup has to come first: those members are ints as well, and the int arm
            // would give them a place outside their tables. A member of a new type throws here
            // instead of going untested.
            object v = f.FieldType switch
            {
                _ when InTable.TryGetValue(f.Name, out var place) => place,
                var t when t == typeof(int) => n * 7 + 3,
                var t when t == typeof(float) => n * 1.25f + 0.1f,
                var t when t == typeof(bool) => flags,
                var t when t == typeof(string) => "text" + n,
                var t when t == typeof(int[]) => Enumerable.Range(n, 50).ToArray(),
                var t when t == typeof(float[]) => Enumerable.Range(n, 50).Select(i => i + 0.5f).ToArray(),
                _ => throw new InvalidOperationException($"{f.Name}: teach the test this type"),
            };
            f.SetValue(s, v);
        }
        return s;
    }

    /// <summary>
    /// The shop list must be filled before Load, which restores one entry for each item in it.
    /// </summary>
    private static Score Controller() => new() { shopItems = ShopCatalog.Create() };

    private static void Load(Score s, Save record)
    {
        RecordMap.Restore(s, record, resumeOnly: false);
        for (var i = 0; i < s.shopItems.Count; i++) RecordMap.RestoreEntry(s, record, i);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_member_survives_a_save_a_process_reset_and_a_load(bool flags)
    {
        var now = new DateTime(2026, 12, 23, 10, 11, 12, DateTimeKind.Local);
        var expected = Distinct(flags);
        var before = Controller();
        Load(before, expected);
        var stored = new Save();
        RecordMap.Store(before, stored, now);
        var text = stored.ToJson();

        // A new Score does not clear static fields. Without this reset a member missing from the
        // text could still pass with the value left by the first load.
        ProcessState.Reset();
        var after = Controller();
        Load(after, Save.FromJson(text));
        var back = new Save();
        RecordMap.Store(after, back, now);

        // The date is left out because Store takes it from the time it is given, not from the
        // loaded record. Comparing JSON compares arrays by content.
        foreach (var f in Members.Where(f => f.Name != nameof(Save.date)))
            Assert.True(JsonSerializer.Serialize(f.GetValue(expected)) == JsonSerializer.Serialize(f.GetValue(back)), $"{f.Name} did not come back");
        Assert.Equal([2026, 12, 23, 10, 11, 12], back.date);
        ProcessState.Reset();
    }

    [Fact]
    public void The_resume_step_reloads_the_balance_prestige_held_bonus_and_entries_and_nothing_else()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Pause();
        var stored = Save.FromJson(host.Prefs.Values["SV"]);
        stored.score = 777f;
        stored.updateGame_2 = true;
        stored.TempOfflineBonus = 5f;
        stored.levelOfItem[4] = 9;
        // This value and the next two must be ignored on resume, while the four edits above must
        // arrive; updateGame_2 shows up as prestige level 2.
        stored.clickNumTextScore = 4242;
        stored.channel_views_int = 99;
        stored.isAchievement3 = false;
        host.Prefs.Values["SV"] = stored.ToJson();

        host.Resume();
        Assert.Equal(777f, Score.score);
        Assert.Equal(2, host.Score.PrestigeLevel);
        Assert.Equal(5f, host.Score.TempOfflineBonus);
        Assert.Equal(9, host.Score.shopItems[4].levelOfItem);
        Assert.Equal(0, Score.clickNumTextScore);
        Assert.Equal(0, Score.channel_views_int);
        Assert.True(host.Score.isAchievement3);
    }

    [Theory]
    [InlineData("""null""")]
    [InlineData("""[1,2,3]""")]
    [InlineData("""5000""")]
    public void A_stored_text_that_is_not_a_record_is_kept_aside_and_the_game_starts_afresh(string text)
    {
        // The three texts are valid JSON, so parsing alone does not reject them; they fail because
        // none is an object.
        var host = new TestHost();
        host.Prefs.Values["SV"] = text;
        host.Launch();
        var backup = Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_unreadable_", StringComparison.Ordinal));
        Assert.Equal(text, host.Prefs.Values[backup]);
        Assert.True(host.Active("firstStartTutorialPanel"));
        // Errors may be logged, but each must name the key under which the text was kept.
        Assert.DoesNotContain(host.Log.Errors, l => !l.Contains(backup, StringComparison.Ordinal));
        // The next start is a plain first run, not the same failure again.
        host.Pause();
        host.Launch();
        Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_unreadable_", StringComparison.Ordinal));
    }
}
