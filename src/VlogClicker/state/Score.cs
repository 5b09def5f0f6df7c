using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.State;

/// <summary>
/// The main controller of the main scene. Static fields live as long as the process and survive
/// a trip to a mini-game; instance fields are rebuilt with every creation of the main scene.
/// Each feature adds its part of this class in its own folder.
/// </summary>
public sealed partial class Score : Behaviour
{
    // Process-wide state.
    public static float score;
    public static float scoreIncrease = 1f;
    public static float bnsprSec;
    public static float offlineBonusMinute;
    public static float scoreIncreaseForMail;
    public static int clickNumTextScore;
    public static int valueOfSnaryazheniyaScore;
    public static int valueOfUlucheniyaScore;
    public static int valueOfPrestigeScore;
    public static int reklamaUdvoitInt;
    public static int reklamaDopCoinsInt;
    public static int channel_views_int;
    public static int channel_likes_int;
    public static int channel_followers_int;
    public static int channel_comments_int;
    public static int channel_reposts_int;
    public static bool musicIsOn = true;
    public static string? theName;
    public static bool openRoomOne;
    public static bool openRoomTwo;
    public static bool openRoomThree;
    public static bool openRoomFour;
    public static bool openRoomFive;
    public static bool firstOpen = true;
    public static string firstOpenText = "";
    public static int rateUsEnter;
    public static bool rateUsWas;
    public static bool playerTouchRateUs;
    public static int sound_Fanfare;
    public static int sound_BackBtn;

    /// <summary>The process-wide fields the record does not hold, back to their values at process start.</summary>
    internal static void ResetUnsavedStatics()
    {
        scoreIncrease = 1f;
        bnsprSec = offlineBonusMinute = scoreIncreaseForMail = 0;
        valueOfPrestigeScore = 0;
        sound_Fanfare = sound_BackBtn = 0;
    }

    // State of this scene's controller.
    public bool isAchievement0 = true, isAchievement1 = true, isAchievement2 = true, isAchievement3 = true;
    public bool isAchievement4 = true, isAchievement5 = true, isAchievement6 = true, isAchievement7 = true;
    public bool isAchievement8 = true, isAchievement9 = true, isAchievement10 = true, isAchievement11 = true;
    public bool isAchievement12 = true, isAchievement13 = true, isAchievement14 = true, isAchievement15 = true;
    public bool allSnaryazheniya;
    public bool allUlucsheniya;
    public bool updateGame_1, updateGame_2, updateGame_3, updateGame_4, updateGame_5;
    public bool showBtnUpdate;
    public List<Item> shopItems = [];
    public ClickObj?[] clickTextPool = new ClickObj?[30];
    public int clickNum;
    public Save sv = new();
    public float offlineBonus;
    public float TempOfflineBonus;
    public bool doYouHaveInternet;
    public int red_circle_kolvo;
    public AnalyticsComponent analytics = null!;
    public LocalizationManager localization = null!;

    /// <summary>The prestige level 0 to 5, read from the exact row of the five flags.</summary>
    public int PrestigeLevel =>
        (updateGame_1, updateGame_2, updateGame_3, updateGame_4, updateGame_5) switch
        {
            (true, false, false, false, false) => 1,
            (false, true, false, false, false) => 2,
            (false, false, true, false, false) => 3,
            (false, false, false, true, false) => 4,
            (false, false, false, false, true) => 5,
            _ => 0,
        };

    public bool[] AchievementFlags
    {
        get =>
        [
            isAchievement0, isAchievement1, isAchievement2, isAchievement3, isAchievement4, isAchievement5, isAchievement6, isAchievement7,
            isAchievement8, isAchievement9, isAchievement10, isAchievement11, isAchievement12, isAchievement13, isAchievement14, isAchievement15,
        ];
        set
        {
            isAchievement0 = value[0]; isAchievement1 = value[1]; isAchievement2 = value[2]; isAchievement3 = value[3];
            isAchievement4 = value[4]; isAchievement5 = value[5]; isAchievement6 = value[6]; isAchievement7 = value[7];
            isAchievement8 = value[8]; isAchievement9 = value[9]; isAchievement10 = value[10]; isAchievement11 = value[11];
            isAchievement12 = value[12]; isAchievement13 = value[13]; isAchievement14 = value[14]; isAchievement15 = value[15];
        }
    }
}
