using System.Globalization;
using System.Text.Json;

namespace VlogClicker.State;

// Writing and reading the stored record.
public sealed partial class Score
{
    public const string SaveKey = "SV";

    /// <summary>Copies the live state into the record, stamps the local time and stores it under "SV".</summary>
    public void SaveKrasave()
    {
        sv.score = score;
        sv.clickNumTextScore = clickNumTextScore;
        sv.valueOfSnaryazheniyaScore = valueOfSnaryazheniyaScore;
        sv.valueOfUlucheniyaScore = valueOfUlucheniyaScore;
        sv.levelOfItem = new int[shopItems.Count];
        sv.bonusCounter = new int[shopItems.Count];
        sv.bonusIncrease = new float[shopItems.Count];
        sv.SetAchievementFlags(AchievementFlags);
        sv.allSnaryazheniya = allSnaryazheniya;
        sv.allUlucsheniya = allUlucsheniya;
        sv.channel_views_int = channel_views_int;
        sv.channel_likes_int = channel_likes_int;
        sv.channel_followers_int = channel_followers_int;
        sv.channel_comments_int = channel_comments_int;
        sv.channel_reposts_int = channel_reposts_int;
        sv.reklamaUdvoitInt = reklamaUdvoitInt;
        sv.reklamaDopCoinsInt = reklamaDopCoinsInt;
        (sv.updateGame_1, sv.updateGame_2, sv.updateGame_3, sv.updateGame_4, sv.updateGame_5) = (updateGame_1, updateGame_2, updateGame_3, updateGame_4, updateGame_5);
        sv.showBtnUpdate = showBtnUpdate;
        sv.rateUsEnter = rateUsEnter;
        sv.rateUsWas = rateUsWas;
        sv.firstOpen = firstOpen;
        sv.firstOpenText = firstOpenText;
        sv.playerTouchRateUs = playerTouchRateUs;
        sv.ChoicePresonazh = Ui.choicePersonazh.ChoicePresonazh;
        sv.ChoiceRoom = Ui.choiceRoom.ChoiceRoom;
        sv.OpenRoom = Ui.choiceRoom.OpenRoom;
        sv.theName = theName ?? "";
        (sv.openRoomOne, sv.openRoomTwo, sv.openRoomThree, sv.openRoomFour, sv.openRoomFive) = (openRoomOne, openRoomTwo, openRoomThree, openRoomFour, openRoomFive);
        sv.musicIsOn = musicIsOn;
        sv.TempOfflineBonus = TempOfflineBonus;
        sv.red_circle_kolvo = red_circle_kolvo;
        for (var i = 0; i < shopItems.Count; i++)
        {
            sv.levelOfItem[i] = shopItems[i].levelOfItem;
            sv.bonusCounter[i] = shopItems[i].bonusCounter;
            sv.bonusIncrease[i] = shopItems[i].bonusIncrease;
        }
        var now = Services.Clock.Now;
        sv.date = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        Services.Preferences.SetString(SaveKey, sv.ToJson());
    }

    /// <summary>
    /// The stored record, or null on a first run. A record that cannot be read is kept under a
    /// backup key of its own and the game starts afresh rather than losing it to the next save.
    /// </summary>
    public Save? LoadRecord()
    {
        var prefs = Services.Preferences;
        if (!prefs.HasKey(SaveKey)) return null;
        var text = prefs.GetString(SaveKey);
        try
        {
            return Save.FromJson(text);
        }
        catch (JsonException e)
        {
            var stamp = Services.Clock.Now.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
            var backup = SaveKey + "_unreadable_" + stamp;
            for (var n = 2; prefs.HasKey(backup); n++) backup = SaveKey + "_unreadable_" + stamp + "_" + n;
            prefs.SetString(backup, text);
            prefs.DeleteKey(SaveKey);
            Services.Log.Error($"Сохранение не читается ({e.Message}); копия сохранена под ключом {backup}, игра начинается заново");
            return null;
        }
    }
}
