using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Scenes;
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
    /// <summary>The process-wide values the record does not hold: made again from it at each start.</summary>
    internal static readonly ProcessRows.Row[] UnsavedRows =
    [
        ProcessRows.Of(typeof(Score), nameof(scoreIncrease), 1f),
        ProcessRows.Of(typeof(Score), nameof(inMiniGame), false),
        ProcessRows.Of(typeof(Score), nameof(bnsprSec), 0f),
        ProcessRows.Of(typeof(Score), nameof(offlineBonusMinute), 0f),
        ProcessRows.Of(typeof(Score), nameof(scoreIncreaseForMail), 0f),
        ProcessRows.Of(typeof(Score), nameof(valueOfPrestigeScore), 0),
        ProcessRows.Of(typeof(Score), nameof(sound_Fanfare), 0),
        ProcessRows.Of(typeof(Score), nameof(sound_BackBtn), 0),
    ];

    internal static void ResetUnsavedStatics()
    {
        foreach (var row in UnsavedRows) row.Reset();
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

    /// <summary>The prestige level, read from the exact row of the flags: one flag set names it, any other row is 0.</summary>
    public int PrestigeLevel
    {
        get
        {
            var level = 0;
            for (var l = 1; l <= PrestigeLevels.Last; l++)
            {
                if (!PrestigeFlag(l)) continue;
                if (level != 0) return 0;
                level = l;
            }
            return level;
        }
        set
        {
            for (var l = 1; l <= PrestigeLevels.Last; l++) PrestigeFlag(l) = l == value;
        }
    }

    /// <summary>The stored flag updateGame_N of prestige level N (1 and up).</summary>
    public ref bool PrestigeFlag(int level)
    {
        switch (level)
        {
            case 1: return ref updateGame_1;
            case 2: return ref updateGame_2;
            case 3: return ref updateGame_3;
            case 4: return ref updateGame_4;
            case 5: return ref updateGame_5;
        }
        throw new ArgumentOutOfRangeException(nameof(level), level, "no prestige flag");
    }

    /// <summary>The stored flag isAchievementN of achievement N: true until its reward is claimed.</summary>
    public ref bool AchievementUnclaimed(int n)
    {
        switch (n)
        {
            case 0: return ref isAchievement0;
            case 1: return ref isAchievement1;
            case 2: return ref isAchievement2;
            case 3: return ref isAchievement3;
            case 4: return ref isAchievement4;
            case 5: return ref isAchievement5;
            case 6: return ref isAchievement6;
            case 7: return ref isAchievement7;
            case 8: return ref isAchievement8;
            case 9: return ref isAchievement9;
            case 10: return ref isAchievement10;
            case 11: return ref isAchievement11;
            case 12: return ref isAchievement12;
            case 13: return ref isAchievement13;
            case 14: return ref isAchievement14;
            case 15: return ref isAchievement15;
        }
        throw new ArgumentOutOfRangeException(nameof(n), n, "no achievement");
    }

    /// <summary>The stored flag of room N (1 and up), set when prestige level N is reached: openRoomOne ...</summary>
    public static ref bool RoomOpened(int room)
    {
        switch (room)
        {
            case 1: return ref openRoomOne;
            case 2: return ref openRoomTwo;
            case 3: return ref openRoomThree;
            case 4: return ref openRoomFour;
            case 5: return ref openRoomFive;
        }
        throw new ArgumentOutOfRangeException(nameof(room), room, "no room flag");
    }
}
