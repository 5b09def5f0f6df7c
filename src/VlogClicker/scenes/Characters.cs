namespace VlogClicker.Scenes;

/// <summary>One of the fourteen bloggers: 1 to 7 men, 8 to 14 women; the kind repeats in both halves.</summary>
public sealed record Character(int Number, string LargePicture, string Icon, string ScreenObject, string ChannelPicture)
{
    public int Kind => Number > 7 ? Number - 7 : Number;
    public bool IsWoman => Number > 7;
}

/// <summary>The bloggers, by number.</summary>
public static class Characters
{
    public static readonly IReadOnlyList<Character> All =
    [
        new(1, "whiteMale", "iconWhiteMale", "whiteMalePers", "channel_WM"),
        new(2, "blackMale", "iconBlackMale", "blackMalePers", "channel_BM"),
        new(3, "chinaMale", "iconChinaMale", "chinaMalePers", "channel_AM"),
        new(4, "catMale", "iconCatMale", "catMalePers", "channel_CM"),
        new(5, "dogMale", "iconDogMale", "dogMalePers", "channel_DM"),
        new(6, "fishMale", "iconFishMale", "fishMalePers", "channel_FM"),
        new(7, "alienMale", "iconAlienMale", "alienMalePers", "channel_ALM"),
        new(8, "whiteFemale", "iconWhiteFemale", "whiteFemalePers", "channel_WF"),
        new(9, "blackFemale", "iconBlackFemale", "blackFemalePers", "channel_BF"),
        new(10, "chinaFemale", "iconChinaFemale", "chinaFemalePers", "channel_AF"),
        new(11, "catFemale", "iconCatFemale", "catFemalePers", "channel_CF"),
        new(12, "dogFemale", "iconDogFemale", "dogFemalePers", "channel_DF"),
        new(13, "fishFemale", "iconFishFemale", "fishFemalePers", "channel_FF"),
        new(14, "alienFemale", "iconAlienFemale", "alienFemalePers", "channel_ALF"),
    ];

    /// <summary>The blogger with this number, or null for a number no blogger has.</summary>
    public static Character? ByNumber(int number) => number is >= 1 and <= 14 ? All[number - 1] : null;
}
