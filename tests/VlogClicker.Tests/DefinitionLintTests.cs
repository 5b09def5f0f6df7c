/*
 * Walks the definition tables (shop, achievements, rooms, characters, panels, back-key rules) and
 * holds them against the built scene, the language files and the sound files. Tests that need
 * built objects launch a TestHost and read its Score; the others look at the tables alone.
 * Reflection over Score's fields and methods ties names to members, so a change to a table or a
 * field may need a matching change here.
 */
using System.Reflection;
using System.Text.Json;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Every definition table is walked: what it names exists, and what the scene builds from it is all there.</summary>
[Collection(GameCollection.Name)]
public class DefinitionLintTests
{
    /// <summary>The arrays of the controller that hold one element per row of a table.</summary>
    private static readonly (string array, int length)[] Catalogued =
    [
        (nameof(Score.decorations), ShopCatalog.Entries.Count),
        (nameof(Score.decorationShelves), ShopCatalog.Entries.Count),
        (nameof(Score.persObjects), Characters.All.Count),
        (nameof(Score.shelves), RoomDecorations.Shelves.Length),
        (nameof(Score.savesRows), VlogClicker.State.SaveSettings.Generations),
        (nameof(Score.savesRowTexts), VlogClicker.State.SaveSettings.Generations),
        (nameof(Score.clickTextPool), 30),
        (nameof(Score.shopBttns), ShopCatalog.Entries.Count),
        (nameof(Score.shopItemsText), ShopCatalog.Entries.Count),
        (nameof(Score.shopItemsLevel), ShopCatalog.Entries.Count),
        (nameof(Score.shopItemsOpis), ShopCatalog.Entries.Count),
        (nameof(Score.galochkaAch), Achievements.All.Count),
        (nameof(Score.achievementsBttns), Achievements.All.Count),
        (nameof(Score.AchievementText), Achievements.All.Count),
        (nameof(Score.AchievementCost), Achievements.All.Count),
        (nameof(Score.achievementClaimCaption), Achievements.All.Count),
        (nameof(Score.achievementClaimedCaption), Achievements.All.Count),
        (nameof(Score.shopRowShake), ShopCatalog.Entries.Count),
        (nameof(Score.shopAffordText), ShopCatalog.Entries.Count),
        (nameof(Score.channelPictures), Characters.All.Count),
        (nameof(Score.graphBalanceBars), Score.GraphColumns),
        (nameof(Score.graphIncomeMarks), Score.GraphColumns),
        (nameof(Score.graphBalanceLabels), 3),
        (nameof(Score.graphIncomeLabels), 3),
        (nameof(Score.miniGameIcons), VlogClicker.MiniGames.MiniGameTable.All.Count),
    ];

    /// <summary>
    /// Works in two steps: the names of the public instance arrays must equal those in Catalogued,
    /// then each length is compared. A new public array on Score therefore fails here until it is
    /// given a row.
    /// </summary>
    [Fact]
    public void Every_array_of_the_controller_has_one_element_per_row_of_its_table()
    {
        var host = new TestHost().Launch();
        var arrays = typeof(Score).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsArray).ToList();
        // Both sides are sorted, so the order of the rows in Catalogued does not matter.
        Assert.Equal(arrays.Select(f => f.Name).Order(), Catalogued.Select(c => c.array).Order());
        foreach (var (array, length) in Catalogued)
        {
            var value = (Array)typeof(Score).GetField(array)!.GetValue(host.Score)!;
            Assert.True(value.Length == length, $"{array} has {value.Length} of {length}");
            // An entry without a shelf has none; every other slot holds its object.
            if (array != nameof(Score.decorationShelves)) Assert.DoesNotContain(null, value.Cast<object?>());
        }
        // The shop items are checked apart because their field is no array and the search above
        // passes over it.
        Assert.Equal(ShopCatalog.Entries.Count, host.Score.shopItems.Count);
    }

    [Fact]
    public void Every_numbered_row_stands_at_the_place_its_number_says()
    {
        Assert.Equal(Enumerable.Range(0, Achievements.All.Count), Achievements.All.Select(a => a.N));
        Assert.Equal(Enumerable.Range(0, Rooms.All.Count), Rooms.All.Select(r => r.Number));
        Assert.Equal(Enumerable.Range(0, PrestigeLevels.All.Count), PrestigeLevels.All.Select(l => l.Level));
        Assert.Equal(Enumerable.Range(0, ShopCatalog.Entries.Count), ShopCatalog.Entries.Select(e => e.Index));
        // Characters count from 1, so number N stands at index N - 1; the tables above count from
        // 0.
        Assert.Equal(Enumerable.Range(1, Characters.All.Count), Characters.All.Select(c => c.Number));
        // Room N opens with prestige level N, and every level below the last has one gate entry.
        Assert.Equal(PrestigeLevels.All.Count, Rooms.All.Count);
        // The second argument of Range is a count, so the gates must be 0 to Last - 1, each
        // exactly once.
        Assert.Equal(Enumerable.Range(0, PrestigeLevels.Last), ShopCatalog.Entries.Where(e => e.Gate != null).Select(e => e.Gate!.Value).Order());
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, null, null)]
    [InlineData(new[] { 0, 2, 3 }, null, "rows: the row at place 1 is numbered 2, not 1")]
    [InlineData(new[] { 1, 2 }, null, "rows: the row at place 0 is numbered 1, not 0")]
    [InlineData(new[] { 0, 1 }, 3, "rows: 2 rows where there must be 3")]
    public void A_table_with_a_row_out_of_place_or_a_row_short_fails_where_it_is_declared(int[] numbers, int? count, string? refusal)
    {
        // The rows carry nothing but their number, the only thing the selector below reads.
        var rows = numbers.Select(n => new Room(n, "", "", "", null)).ToArray();
        // A good table comes back as the very same array, not a copy. With numbers 0, 2, 3 the row
        // at place 1 is the first wrong one and is named in the message; 0, 1 are in place, so
        // only the required count of 3 refuses them.
        if (refusal == null) Assert.Same(rows, TableRows.Numbered("rows", rows, r => r.Number, count: count));
        else Assert.Equal(refusal, Assert.Throws<InvalidOperationException>(() => TableRows.Numbered("rows", rows, r => r.Number, count: count)).Message);
    }

    [Fact]
    public void Every_text_key_a_table_names_is_in_every_language_file()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(TestHost.AssetRoot, "Languages"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var keys = doc.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("key").GetString()).ToHashSet();
            // Collects the missing keys with their file name, so one failure lists everything a
            // language file lacks.
            Assert.Empty(Definitions.TextKeys.Where(k => !keys.Contains(k)).Select(k => Path.GetFileName(file) + ": " + k));
        }
    }

    /// <summary>
    /// Paths are taken relative to the asset root, and where the file system tells capitals apart,
    /// the spelling must match in that too.
    /// </summary>
    [Fact]
    public void Every_sound_a_definition_names_is_in_the_assets() =>
        Assert.DoesNotContain(Definitions.Sounds, s => !File.Exists(Path.Combine(TestHost.AssetRoot, s)));

    [Fact]
    public void Every_panel_definition_is_built_its_triggers_have_clips_and_its_hide_is_an_operation()
    {
        var host = new TestHost().Launch();
        foreach (var p in Panels.All)
        {
            var panel = p.Panel(host.Score);
            Assert.Equal(p.Name, panel.Name);
            Assert.Equal(p.RestingScale, panel.RestingScale);
            // RestingScale is what the panel returns to; this holds that it is also built at that
            // scale.
            Assert.Equal(p.RestingScale, panel.LocalScale.X);
            var animator = p.TriggerTarget(host.Score).GetRequired<Animator>();
            // Either trigger may be null for a panel without that animation; OfType drops the
            // nulls.
            foreach (var trigger in new[] { p.OpenTrigger, p.CloseTrigger }.OfType<string>())
                Assert.True(animator.HasTrigger(trigger), $"{p.Name}: no clip for {trigger}");
            // The hide operation is found by name, so it must be a public method of Score without
            // parameters.
            Assert.NotNull(typeof(Score).GetMethod(p.HideName, Type.EmptyTypes));
            // Only panels that declare a resting rectangle are compared with their built offsets.
            if (p.RestRect is { } rect) Assert.Equal((rect.min, rect.max), (panel.OffsetMin, panel.OffsetMax));
        }
        // Each watched panel is one bit of a pattern; a rule that repeats an earlier exact pattern with no
        // condition of its own could never act.
        Assert.Equal(BackKeyRules.Watched.Length, BackKeyRules.Watched.Distinct().Count());
        Assert.All(BackKeyRules.Watched, w => Assert.Contains(w, Panels.All));
        // Rules with a condition may share a pattern, since the condition can tell them apart, so
        // they are left out.
        var exact = BackKeyRules.All.Where(r => r.Exact && r.When == null).Select(r => r.Pattern).ToArray();
        Assert.Equal(exact.Length, exact.Distinct().Count());
    }

    [Fact]
    public void The_scene_build_refuses_a_panel_row_whose_object_is_another()
    {
        var host = new TestHost().Launch();
        // Passes on the untouched scene first, so the refusal below can only come from the swapped
        // object.
        Panels.CheckBuilt(host.Score);
        host.Score.menuPanel = host.Score.shopPan;
        // The message names both the row and the object found in its place.
        Assert.Equal("panel menuPanel: its object is shopPan", Assert.Throws<InvalidOperationException>(() => Panels.CheckBuilt(host.Score)).Message);
    }
}
