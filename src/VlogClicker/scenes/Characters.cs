namespace VlogClicker.Scenes;

/// <summary>One of the fourteen bloggers: 1 to 7 men, 8 to 14 women; the kind repeats in both halves.</summary>
public sealed record Character(int Number, string LargePicture, string Icon, string ScreenObject)
{
    public int Kind => Number > 7 ? Number - 7 : Number;
    public bool IsWoman => Number > 7;
}

/// <summary>The bloggers, by number.</summary>
public static class Characters
{
    public static readonly IReadOnlyList<Character> All =
    [
        new(1, "whiteMale", "iconWhiteMale", "whiteMalePers"),
        new(2, "blackMale", "iconBlackMale", "blackMalePers"),
        new(3, "chinaMale", "iconChinaMale", "chinaMalePers"),
        new(4, "catMale", "iconCatMale", "catMalePers"),
        new(5, "dogMale", "iconDogMale", "dogMalePers"),
        new(6, "fishMale", "iconFishMale", "fishMalePers"),
        new(7, "alienMale", "iconAlienMale", "alienMalePers"),
        new(8, "whiteFemale", "iconWhiteFemale", "whiteFemalePers"),
        new(9, "blackFemale", "iconBlackFemale", "blackFemalePers"),
        new(10, "chinaFemale", "iconChinaFemale", "chinaFemalePers"),
        new(11, "catFemale", "iconCatFemale", "catFemalePers"),
        new(12, "dogFemale", "iconDogFemale", "dogFemalePers"),
        new(13, "fishFemale", "iconFishFemale", "fishFemalePers"),
        new(14, "alienFemale", "iconAlienFemale", "alienFemalePers"),
    ];

    /// <summary>The blogger with this number, or null for a number no blogger has.</summary>
    public static Character? ByNumber(int number) => number is >= 1 and <= 14 ? All[number - 1] : null;
}
