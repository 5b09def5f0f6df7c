using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>The character selection; the chosen number is global, 1 to 7 men and 8 to 14 women.</summary>
public sealed class choicePersonazh : Behaviour
{
    public static int ChoicePresonazh = 1;

    /// <summary>Sprite names of the large pictures, by character number 1 to 14.</summary>
    public static readonly string[] LargePictures =
    [
        "whiteMale", "blackMale", "chinaMale", "catMale", "dogMale", "fishMale", "alienMale",
        "whiteFemale", "blackFemale", "chinaFemale", "catFemale", "dogFemale", "fishFemale", "alienFemale",
    ];

    /// <summary>Selection icons, by character number 1 to 14.</summary>
    public static readonly string[] Icons =
    [
        "iconWhiteMale", "iconBlackMale", "iconChinaMale", "iconCatMale", "iconDogMale", "iconFishMale", "iconAlienMale",
        "iconWhiteFemale", "iconBlackFemale", "iconChinaFemale", "iconCatFemale", "iconDogFemale", "iconFishFemale", "iconAlienFemale",
    ];

    /// <summary>Names of the character objects on the playing screen, by character number 1 to 14.</summary>
    public static readonly string[] ScreenObjects =
    [
        "whiteMalePers", "blackMalePers", "chinaMalePers", "catMalePers", "dogMalePers", "fishMalePers", "alienMalePers",
        "whiteFemalePers", "blackFemalePers", "chinaFemalePers", "catFemalePers", "dogFemalePers", "fishFemalePers", "alienFemalePers",
    ];
}
