/*
 * Pins down the save record from both ends: as JSON text on its own, and as the "SV" entry a
 * simulated host writes on a save or pause and reads at launch. The text tests fill a Save by
 * reflection and compare it member by member, while the host tests change live state, save, launch
 * again on the same store and look at what came back. Text that cannot be parsed, missing members
 * and short arrays are covered too, since a launch must cope with each. The live state is static,
 * so these tests share a collection and do not run in parallel with others in it.
 */
using System.Reflection;
using System.Text.Json;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

[Collection(GameCollection.Name)]
public class SaveRecordTests
{
    /// <summary>
    /// Found by reflection, so a field added to Save enters the comparisons by itself; StoredOrder
    /// is written by hand and must be extended along with it.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(Save).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The members in the order every stored record has them, older records included.</summary>
    private static readonly string[] StoredOrder =
    [
        "score", "bonusIncrease", "levelOfItem", "bonusCounter", "date", "clickNumTextScore", "valueOfSnaryazheniyaScore",
        "valueOfUlucheniyaScore", "isAchievement0", "isAchievement1", "isAchievement2", "isAchievement3", "isAchievement4",
        "isAchievement5", "isAchievement6", "isAchievement7", "isAchievement8", "isAchievement9", "isAchievement10",
        "isAchievement11", "isAchievement12", "isAchievement13", "isAchievement14", "isAchievement15", "allSnaryazheniya",
        "allUlucsheniya", "channel_views_int", "channel_likes_int", "channel_followers_int", "channel_comments_int",
        "channel_reposts_int", "showBtnUpdate", "updateGame_1", "updateGame_2", "updateGame_3", "updateGame_4", "updateGame_5",
        "rateUsEnter", "rateUsWas", "firstOpen", "playerTouchRateUs", "firstOpenText", "ChoicePresonazh", "ChoiceRoom",
        "OpenRoom", "theName", "openRoomOne", "openRoomTwo", "openRoomThree", "openRoomFour", "openRoomFive", "musicIsOn",
        "TempOfflineBonus", "red_circle_kolvo", "reklamaUdvoitInt", "reklamaDopCoinsInt",
    ];

    /// <summary>A record whose every member holds a value unlike its default.</summary>
    private static Save Distinct()
    {
        // The fresh record supplies the defaults that the bool arm below inverts, so a flag that
        // is true by default is stored as false.
        var s = new Save();
        var n = 1;
        foreach (var f in Fields)
        {
            // Arms are tried from the top, so the named members must stand before the type arms
            // that would also match them. The counter n keeps members of one type apart: the first
            // member gives 7 as an int or 1.35 as a float, the second 14 or 2.6. Two members
            // swapped in the text would therefore show. A field of a type not listed throws until
            // an arm is added for it.
            object v = f.FieldType switch
            {
                // Places in the character and room tables, unlike their defaults.
                _ when f.Name == nameof(Save.ChoicePresonazh) => 12,
                _ when f.Name == nameof(Save.ChoiceRoom) => 4,
                _ when f.Name == nameof(Save.OpenRoom) => 3,
                // The largest float must read back whole; a tap increment may not be that large.
                _ when f.Name == nameof(Save.score) => 3.4028235e38f,
                _ when f.Name == nameof(Save.date) => new[] { 2030, 6, 7, 4, 5, 6 },
                var t when t == typeof(int) => n * 7,
                var t when t == typeof(float) => n * 1.25f + 0.1f,
                var t when t == typeof(bool) => !(bool)f.GetValue(s)!,
                var t when t == typeof(string) => "text" + n,
                var t when t == typeof(int[]) => new[] { n, n + 1, n + 2, 4, 5, 6 },
                var t when t == typeof(float[]) => new[] { n + 0.3f, 1.1754944e-38f, 0.1f },
                _ => throw new InvalidOperationException(f.Name),
            };
            f.SetValue(s, v);
            // Advances for the named members as well, so a value depends on the member's position
            // alone.
            n++;
        }
        return s;
    }

    [Fact]
    public void Every_member_survives_the_stored_text_in_declaration_order()
    {
        var original = Distinct();
        var json = original.ToJson();
        var back = Save.FromJson(json);
        // Comparing serialized values checks arrays by content and lets one loop serve every field
        // type.
        foreach (var f in Fields)
            Assert.Equal(JsonSerializer.Serialize(f.GetValue(original)), JsonSerializer.Serialize(f.GetValue(back)));
        using var doc = JsonDocument.Parse(json);
        // EnumerateObject yields members in the order of the text, so a moved, renamed or added
        // member fails here even when its value survives the round trip.
        Assert.Equal(StoredOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_member_missing_from_stored_text_keeps_its_new_record_default()
    {
        // Only two members are given; the rest must come from the new record, including arrays
        // that are present rather than null.
        var s = Save.FromJson("""{"score":12.5,"clickNumTextScore":3}""");
        Assert.Equal(12.5f, s.score);
        Assert.Equal(3, s.clickNumTextScore);
        Assert.False(s.isAchievement0);
        Assert.Equal(new int[6], s.date);
        Assert.Empty(s.levelOfItem);
        Assert.Equal("", s.theName);
    }

    [Fact]
    public void First_run_then_pause_stores_every_member_with_full_arrays()
    {
        var host = new TestHost().Launch();
        // The pause is what writes "SV" here; no save is asked for directly.
        host.Pause();
        using var doc = JsonDocument.Parse(host.Prefs.Values["SV"]);
        var root = doc.RootElement;
        Assert.Equal(Fields.Length, root.EnumerateObject().Count());
        // The date is stored as year, month, day, hour, minute, second, and shows the time at
        // which the test clock starts.
        Assert.Equal([2026, 12, 23, 10, 0, 0], root.GetProperty("date").EnumerateArray().Select(e => e.GetInt32()));
        // A new Save starts with an empty levelOfItem, so the length of 50 shows that saving fills
        // the arrays from the game, unbought entries included.
        foreach (var name in new[] { "levelOfItem", "bonusCounter", "bonusIncrease" })
            Assert.Equal(50, root.GetProperty(name).GetArrayLength());
        // The first run was launched but not completed, so the flag must still be set for the next
        // start.
        Assert.True(root.GetProperty("firstOpen").GetBoolean());
    }

    [Fact]
    public void Two_saves_a_second_apart_differ_only_in_the_date()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.SaveKrasave();
        var first = Save.FromJson(host.Prefs.Values["SV"]);
        // Only the clock moves and no frame is run, so no income is paid between the saves and the
        // date alone has reason to change.
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        host.Score.SaveKrasave();
        var second = Save.FromJson(host.Prefs.Values["SV"]);
        var differing = Fields.Where(f => JsonSerializer.Serialize(f.GetValue(first)) != JsonSerializer.Serialize(f.GetValue(second))).Select(f => f.Name);
        Assert.Equal(["date"], differing);
    }

    [Fact]
    public void The_live_state_is_the_same_after_a_restart_as_before_the_save()
    {
        var host = new TestHost().LaunchPastFirstRun("Mira");
        // Values are set straight on the live state, each unlike what a fresh start would give, so
        // a member that was not restored shows up after the launch.
        Score.score = 1234.5f;
        Score.clickNumTextScore = 77;
        Score.channel_views_int = 9;
        host.Score.shopItems[3].levelOfItem = 2;
        host.Score.shopItems[3].bonusCounter = 2;
        host.Score.isAchievement4 = false;
        Ui.choicePersonazh.ChoicePresonazh = 12;
        host.Pause();

        // The clock has not moved since the pause, so no time away enters the expected score:
        // 1234.5 + 128 = 1362.5.
        host.Launch();
        // The one-second tick pays its first second at once when the scene starts: two units of
        // entry 3 (16 a second) for a dog woman (×2), doubled: 1234.5 + 16 × 2 × 2 × 2.
        Assert.Equal(1362.5f, Score.score);
        Assert.Equal(77, Score.clickNumTextScore);
        Assert.Equal(9, Score.channel_views_int);
        Assert.Equal("Mira", Score.theName);
        // The name is checked in the label too, since restoring the static value alone would not
        // prove that the scene shows it.
        Assert.Equal("Mira", host.Score.textNameDisplay.text);
        Assert.Equal(2, host.Score.shopItems[3].levelOfItem);
        Assert.False(host.Score.isAchievement4);
        Assert.Equal(12, Ui.choicePersonazh.ChoicePresonazh);
    }

    [Fact]
    public void An_unreadable_record_is_kept_under_a_backup_key_and_the_game_starts_afresh()
    {
        var host = new TestHost();
        // Planted before the launch, because the record is read while the game starts.
        host.Prefs.Values["SV"] = "{not json";
        host.Launch();
        var backup = Assert.Single(host.Prefs.Values.Keys, k => k.StartsWith("SV_unreadable_", StringComparison.Ordinal));
        Assert.Equal("{not json", host.Prefs.Values[backup]);
        // The tutorial panel is the sign of a first run: nothing of the broken record was taken
        // over.
        Assert.True(host.Active("firstStartTutorialPanel"));
        // The error line must name the backup key, the only pointer to where the old text went.
        Assert.Contains(host.Log.Errors, l => l.Contains(backup, StringComparison.Ordinal));

        // A second broken record on the same second gets a key of its own; the first backup stays.
        host.Prefs.Values["SV"] = "[1,2";
        host.Launch();
        // The clock stands still, so a key made from the time alone would collide and overwrite
        // the first backup.
        Assert.Equal(2, host.Prefs.Values.Keys.Count(k => k.StartsWith("SV_unreadable_", StringComparison.Ordinal)));
        Assert.Equal("{not json", host.Prefs.Values[backup]);
    }

    [Fact]
    public void Entries_missing_from_short_arrays_count_as_never_bought()
    {
        var host = new TestHost();
        // Each array covers entry 0 alone. With firstOpen false the launch skips the first run,
        // and the date equals the clock's start, so no time away is counted.
        var s = new Save { firstOpen = false, theName = "Kim", levelOfItem = [2], bonusCounter = [2], bonusIncrease = [0], date = [2026, 12, 23, 10, 0, 0] };
        host.Prefs.Values["SV"] = s.ToJson();
        host.Launch();
        Assert.Equal(2, host.Score.shopItems[0].levelOfItem);
        // Entries past the end of the stored array must read as zero instead of failing on the
        // index.
        Assert.All(host.Score.shopItems.Skip(1), i => Assert.Equal(0, i.levelOfItem));
        // Entry 30's configured tap increment stays.
        Assert.Equal(50000f, host.Score.shopItems[30].bonusIncrease);
    }
}
