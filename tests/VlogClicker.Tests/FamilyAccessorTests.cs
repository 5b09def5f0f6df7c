/*
 * Uses reflection to check that accessors taking a number reach the field carrying that number. A
 * test changes one flag through its accessor, then compares the names of the fields that are set,
 * first on the live Score and then on a Save that has been through JSON. Room flags are static on
 * Score, so their test resets the process state before and after; the last test launches the scene
 * and compares object and parent names instead.
 */
using System.Reflection;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Each numbered family's accessor reaches the stored member, or the scene object, of the row's own number.</summary>
[Collection(GameCollection.Name)]
public class FamilyAccessorTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Copies the score into a Save and sends it through JSON and back, so a flag dropped by the
    /// mapping or by the serialiser is missing from the result.
    /// </summary>
    private static Save Stored(Score s)
    {
        var sv = new Save();
        RecordMap.Store(s, sv, Now);
        return Save.FromJson(sv.ToJson());
    }

    /// <summary>
    /// Every public instance field with the prefix must be a bool, since its value is cast before
    /// the name is taken.
    /// </summary>
    private static string[] Set(object target, string prefix) =>
        [.. target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.Name.StartsWith(prefix, StringComparison.Ordinal) && (bool)f.GetValue(target)!).Select(f => f.Name)];

    [Fact]
    public void Claiming_achievement_n_clears_isAchievement_n_alone_live_and_stored()
    {
        ProcessState.Reset();
        foreach (var a in Achievements.All)
        {
            var s = new Score { shopItems = ShopCatalog.Create() };
            s.AchievementUnclaimed(a.N) = false;
            var name = "isAchievement" + a.N;
            // These flags start out true, so the cleared one is found by subtraction: for N = 3
            // the table's names minus the set ones leave just isAchievement3.
            Assert.Equal(new[] { name }, Achievements.All.Select(r => "isAchievement" + r.N).Except(Set(s, "isAchievement")));
            Assert.Equal(new[] { name }, Achievements.All.Select(r => "isAchievement" + r.N).Except(Set(Stored(s), "isAchievement")));
        }
    }

    [Fact]
    public void Prestige_level_n_is_the_flag_updateGame_n_alone_live_and_stored()
    {
        ProcessState.Reset();
        for (var level = 0; level <= PrestigeLevels.Last; level++)
        {
            var s = new Score { shopItems = ShopCatalog.Create() };
            s.PrestigeLevel = level;
            // Level 0 has no flag of its own and is stored as none set.
            string[] expected = level == 0 ? [] : ["updateGame_" + level];
            Assert.Equal(expected, Set(s, "updateGame_"));
            Assert.Equal(expected, Set(Stored(s), "updateGame_"));
            Assert.Equal(level, s.PrestigeLevel);
        }
    }

    // Only the exact row of one flag names a level.
    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 1, 3 }, 0)]
    [InlineData(new[] { 4, 5 }, 0)]
    [InlineData(new int[0], 0)]
    public void A_row_of_prestige_flags_reads_as_a_level_only_with_one_flag_set(int[] set, int level)
    {
        var s = new Score();
        // Flags 1 and 3 together must read as 0, not as the lower, the higher or their sum.
        foreach (var l in set) s.PrestigeFlag(l) = true;
        Assert.Equal(level, s.PrestigeLevel);
    }

    [Theory]
    [InlineData(1, "openRoomOne")]
    [InlineData(2, "openRoomTwo")]
    [InlineData(3, "openRoomThree")]
    [InlineData(4, "openRoomFour")]
    [InlineData(5, "openRoomFive")]
    public void Opening_room_n_sets_its_own_stored_flag_and_opens_that_room_alone(int room, string member)
    {
        ProcessState.Reset();
        Score.RoomOpened(room) = true;
        var open = typeof(Score).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.Name.StartsWith("openRoom", StringComparison.Ordinal) && (bool)f.GetValue(null)!);
        Assert.Equal(new[] { member }, open.Select(f => f.Name));
        // Room 0 counts as open without a flag, so for room 2 the expected answers are true for 0
        // and 2.
        Assert.Equal(Rooms.All.Select(r => r.Number is 0 || r.Number == room), Rooms.All.Select(r => Score.IsRoomOpen(r.Number)));
        // A new Score still stores the open room because the flag is static.
        Assert.True((bool)typeof(Save).GetField(member)!.GetValue(Stored(new Score { shopItems = ShopCatalog.Create() }))!);
        ProcessState.Reset();
    }

    [Fact]
    public void The_scene_puts_each_lock_on_its_room_and_each_prestige_mark_on_its_levels_gate()
    {
        var host = new TestHost().Launch();
        var s = host.Score;
        foreach (var room in Rooms.All.Skip(1))
            Assert.Equal(("vipIconRoom" + room.Number, "roomIcon" + room.Number), (s.RoomLock(room.Number).Name, s.RoomLock(room.Number).Parent!.Name));
        // The marker index is one behind its name: index 0 gives littleObnuleniyeOnBtn_1, on the
        // row of GateOf(0).
        for (var level = 0; level < PrestigeLevels.Last; level++)
            Assert.Equal(("littleObnuleniyeOnBtn_" + (level + 1), "shopRow" + ShopCatalog.GateOf(level)), (s.PrestigeMarker(level).Name, s.PrestigeMarker(level).Parent!.Name));
    }
}
