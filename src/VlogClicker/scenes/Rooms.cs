namespace VlogClicker.Scenes;

/// <summary>A room; room N opens with prestige level N, and its background is also that level's.</summary>
public sealed record Room(int Number, string Background, string Preview);

public static class Rooms
{
    public static readonly IReadOnlyList<Room> All =
    [
        new(0, "zeroPrestigeBackgroundImg", "zeroRoom"),
        new(1, "onePrestigeBackgroundImg", "oneRoom"),
        new(2, "twoPrestigeBackgroundImg", "twoRoom"),
        new(3, "threePrestigeBackgroundImg", "threeRoom"),
        new(4, "fourPrestigeBackgroundImg", "fourRoom"),
        new(5, "fivePrestigeBackgroundImg", "fiveRoom"),
    ];
}
