using System.Text.Json;
using System.Text.Json.Serialization;

namespace VlogClicker.State;

/// <summary>The whole progress of the main game, stored as JSON under "SV". Member order is the stored order.</summary>
public sealed class Save
{
    public float score;
    public float[] bonusIncrease = [];
    public int[] levelOfItem = [];
    public int[] bonusCounter = [];
    public int[] date = new int[6];
    public int clickNumTextScore;
    public int valueOfSnaryazheniyaScore;
    public int valueOfUlucheniyaScore;
    public bool isAchievement0;
    public bool isAchievement1;
    public bool isAchievement2;
    public bool isAchievement3;
    public bool isAchievement4;
    public bool isAchievement5;
    public bool isAchievement6;
    public bool isAchievement7;
    public bool isAchievement8;
    public bool isAchievement9;
    public bool isAchievement10;
    public bool isAchievement11;
    public bool isAchievement12;
    public bool isAchievement13;
    public bool isAchievement14;
    public bool isAchievement15;
    public bool allSnaryazheniya;
    public bool allUlucsheniya;
    public int channel_views_int;
    public int channel_likes_int;
    public int channel_followers_int;
    public int channel_comments_int;
    public int channel_reposts_int;
    public bool showBtnUpdate;
    public bool updateGame_1;
    public bool updateGame_2;
    public bool updateGame_3;
    public bool updateGame_4;
    public bool updateGame_5;
    public int rateUsEnter;
    public bool rateUsWas;
    public bool firstOpen;
    public bool playerTouchRateUs;
    public string firstOpenText = "";
    public int ChoicePresonazh;
    public int ChoiceRoom;
    public int OpenRoom;
    public string theName = "";
    public bool openRoomOne;
    public bool openRoomTwo;
    public bool openRoomThree;
    public bool openRoomFour;
    public bool openRoomFive;
    public bool musicIsOn;
    public float TempOfflineBonus;
    public int red_circle_kolvo;
    public int reklamaUdvoitInt;
    public int reklamaDopCoinsInt;

    public string ToJson() => JsonSerializer.Serialize(this, SaveJson.Default.Save);

    /// <summary>
    /// Reads a stored record; members missing from the text, or unusable, keep their new-record
    /// defaults (SaveReader names them). Throws JsonException when the text is not a JSON object.
    /// </summary>
    public static Save FromJson(string text) => SaveReader.Read(text).record;

    public bool[] AchievementFlags() =>
    [
        isAchievement0, isAchievement1, isAchievement2, isAchievement3, isAchievement4, isAchievement5, isAchievement6, isAchievement7,
        isAchievement8, isAchievement9, isAchievement10, isAchievement11, isAchievement12, isAchievement13, isAchievement14, isAchievement15,
    ];

    public void SetAchievementFlags(bool[] f)
    {
        isAchievement0 = f[0]; isAchievement1 = f[1]; isAchievement2 = f[2]; isAchievement3 = f[3];
        isAchievement4 = f[4]; isAchievement5 = f[5]; isAchievement6 = f[6]; isAchievement7 = f[7];
        isAchievement8 = f[8]; isAchievement9 = f[9]; isAchievement10 = f[10]; isAchievement11 = f[11];
        isAchievement12 = f[12]; isAchievement13 = f[13]; isAchievement14 = f[14]; isAchievement15 = f[15];
    }

    /// <summary>The stored local moment, or null when the stored numbers are not a real date.</summary>
    public DateTime? SavedMoment()
    {
        if (date is not { Length: 6 }) return null;
        try
        {
            return new DateTime(date[0], date[1], date[2], date[3], date[4], date[5], DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}

/// <summary>
/// The record's JSON, generated at build time (a save is frequent). Fields in declaration order; a
/// balance that ever became infinite must still be writable rather than lose the whole save.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(Save))]
internal sealed partial class SaveJson : JsonSerializerContext;
