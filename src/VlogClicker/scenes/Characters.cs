namespace VlogClicker.Scenes;

/// <summary>
/// One of the fourteen bloggers: 1 to 7 men, 8 to 14 women; the kind repeats in both halves. Its large
/// picture (the panel and the playing screen), selection icon (also the menu button's), the object on
/// the playing screen, its pictures in the flying and running games, its channel picture, and the name
/// analytics knows it by.
/// </summary>
public sealed record Character(int Number, string LargePicture, string Icon, string ScreenObject, string FlyingIcon, string RunningIcon,
    string ChannelPicture, string AnalyticsName)
{
    public int Kind => Number > 7 ? Number - 7 : Number;
    public bool IsWoman => Number > 7;
    /// <summary>The menu button shows the selection icon.</summary>
    public string MenuIcon => Icon;
    /// <summary>The analytics SDK's spelling of the name.</summary>
    public string EventValue => AnalyticsName.Replace(' ', '_');
}

/// <summary>The bloggers, by number.</summary>
public static class Characters
{
    public const int Kinds = 7;

    public static readonly IReadOnlyList<Character> All =
    [
        new(1, "whiteMale", "iconWhiteMale", "whiteMalePers", "fbWM", "rmWM", "channel_WM", "White Man"),
        new(2, "blackMale", "iconBlackMale", "blackMalePers", "fbBM", "rmBM", "channel_BM", "Black Man"),
        new(3, "chinaMale", "iconChinaMale", "chinaMalePers", "fbAM", "rmAM", "channel_AM", "Asian Man"),
        new(4, "catMale", "iconCatMale", "catMalePers", "fbCM", "rmCM", "channel_CM", "Cat Man"),
        new(5, "dogMale", "iconDogMale", "dogMalePers", "fbDM", "rmDM", "channel_DM", "Dog Man"),
        new(6, "fishMale", "iconFishMale", "fishMalePers", "fbFM", "rmFM", "channel_FM", "Fish Man"),
        new(7, "alienMale", "iconAlienMale", "alienMalePers", "fbIM", "rmIM", "channel_ALM", "Alien Man"),
        new(8, "whiteFemale", "iconWhiteFemale", "whiteFemalePers", "fbWF", "rmWF", "channel_WF", "White Woman"),
        new(9, "blackFemale", "iconBlackFemale", "blackFemalePers", "fbBF", "rmBF", "channel_BF", "Black Woman"),
        new(10, "chinaFemale", "iconChinaFemale", "chinaFemalePers", "fbAF", "rmAF", "channel_AF", "Asian Woman"),
        new(11, "catFemale", "iconCatFemale", "catFemalePers", "fbCF", "rmCF", "channel_CF", "Cat Woman"),
        new(12, "dogFemale", "iconDogFemale", "dogFemalePers", "fbDF", "rmDF", "channel_DF", "Dog Woman"),
        new(13, "fishFemale", "iconFishFemale", "fishFemalePers", "fbFF", "rmFF", "channel_FF", "Fish Woman"),
        new(14, "alienFemale", "iconAlienFemale", "alienFemalePers", "fbIF", "rmIF", "channel_ALF", "Alien Woman"),
    ];

    /// <summary>The blogger with this number, or null for a number no blogger has.</summary>
    public static Character? ByNumber(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    /// <summary>The blogger of a kind (1 to 7) and gender (1 man, 2 woman), or null outside those.</summary>
    public static Character? Of(int kind, int gender) => kind is >= 1 and <= Kinds && gender is 1 or 2 ? All[kind - 1 + Kinds * (gender - 1)] : null;
}
