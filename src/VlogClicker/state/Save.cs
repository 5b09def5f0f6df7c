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
