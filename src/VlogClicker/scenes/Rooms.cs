namespace VlogClicker.Scenes;

/// <summary>
/// A room; room N opens with prestige level N, and its background is also that level's. OpenFlag is the
/// record's member that says it was opened (the first room is always open and has none).
/// </summary>
public sealed record Room(int Number, string Background, string Preview, string AnalyticsName, string? OpenFlag);

public static class Rooms
{
    public static readonly IReadOnlyList<Room> All = TableRows.Numbered<Room>(nameof(Rooms),
    [
        new(0, "zeroPrestigeBackgroundImg", "zeroRoom", "zero", null),
        new(1, "onePrestigeBackgroundImg", "oneRoom", "one", "openRoomOne"),
        new(2, "twoPrestigeBackgroundImg", "twoRoom", "two", "openRoomTwo"),
        new(3, "threePrestigeBackgroundImg", "threeRoom", "three", "openRoomThree"),
        new(4, "fourPrestigeBackgroundImg", "fourRoom", "four", "openRoomFour"),
        new(5, "fivePrestigeBackgroundImg", "fiveRoom", "five", "openRoomFive"),
    ], r => r.Number, count: PrestigeLevels.All.Count);

    /// <summary>Whether a room of this number exists.</summary>
    public static bool Has(int number) => number >= 0 && number < All.Count;
}
