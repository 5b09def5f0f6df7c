namespace VlogClicker.Scenes;

/// <summary>A room; room N opens with prestige level N, and its background is also that level's.</summary>
public sealed record Room(int Number, string Background, string Preview, string AnalyticsName);

public static class Rooms
{
    public static readonly IReadOnlyList<Room> All = TableRows.Numbered<Room>(nameof(Rooms),
    [
        new(0, "zeroPrestigeBackgroundImg", "zeroRoom", "zero"),
        new(1, "onePrestigeBackgroundImg", "oneRoom", "one"),
        new(2, "twoPrestigeBackgroundImg", "twoRoom", "two"),
        new(3, "threePrestigeBackgroundImg", "threeRoom", "three"),
        new(4, "fourPrestigeBackgroundImg", "fourRoom", "four"),
        new(5, "fivePrestigeBackgroundImg", "fiveRoom", "five"),
    ], r => r.Number, count: PrestigeLevels.All.Count);

    /// <summary>Whether a room of this number exists.</summary>
    public static bool Has(int number) => number >= 0 && number < All.Count;
}
