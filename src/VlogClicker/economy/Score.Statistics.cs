using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.State;

// The statistics panel and the channel panel beside it: live figures while they are open.
public sealed partial class Score
{
    public SceneObject panelStatistic = null!;
    public Image statisticLittleButton = null!, dostizheniyaLittleButton = null!;
    public Text clickNumText = null!, valueOfSnaryazheniyaText = null!, valueOfUlucheniyaText = null!, offlineBonusText = null!;
    public Text channel_views_text = null!, channel_likes_text = null!, channel_followers_text = null!, channel_comments_text = null!, channel_reposts_text = null!;
    /// <summary>The channel picture of each blogger, by number 1 to 14.</summary>
    public SceneObject[] channelPictures = [];

    public void showStatistics() => SelectTab(panelStatistic, statisticLittleButton, panelDostizheniya, dostizheniyaLittleButton);

    public void showDostizheniya() => SelectTab(panelDostizheniya, dostizheniyaLittleButton, panelStatistic, statisticLittleButton);

    // The figures each text shows now; a text is rewritten only when its figure changes.
    private readonly long[] shownCounts = new long[8];
    private float shownOffline = float.NaN;
    private object? offlineLanguage;

    /// <summary>Every figure of the statistics and channel panels, while the statistics panel is open.</summary>
    private void RefreshStatistics()
    {
        if (!statisticPan.activeSelf) return;
        ShowCount(0, clickNumText, clickNumTextScore, plain: true);
        ShowCount(1, valueOfSnaryazheniyaText, valueOfSnaryazheniyaScore, plain: true);
        ShowCount(2, valueOfUlucheniyaText, valueOfUlucheniyaScore, plain: true);
        var perMinute = OfflinePerMinute;
        if (!perMinute.Equals(shownOffline) || !ReferenceEquals(offlineLanguage, localization.localizedText))
        {
            shownOffline = perMinute;
            offlineLanguage = localization.localizedText;
            BindKey(offlineBonusText, "statistic_4_opis_v_minutu");
            offlineBonusText.text = string.Format(CultureInfo.GetCultureInfo("en-US"), GetSuffixValue(perMinute) + localization.GetLocalizedValue("statistic_4_opis_v_minutu"));
        }
        ShowCount(3, channel_views_text, channel_views_int, plain: false);
        ShowCount(4, channel_likes_text, channel_likes_int, plain: false);
        ShowCount(5, channel_followers_text, channel_followers_int, plain: false);
        ShowCount(6, channel_comments_text, channel_comments_int, plain: false);
        ShowCount(7, channel_reposts_text, channel_reposts_int, plain: false);
    }

    /// <summary>Sixty seconds away at a thirtieth of the income: offlineBonusMinute × 60 ÷ 30 × P × C.</summary>
    public float OfflinePerMinute => offlineBonusMinute * 60f / 30f * PrestigeMultiplier * CharacterFactor;

    // +1 so a counter of 0 differs from the "nothing shown yet" of a new array.
    private void ShowCount(int slot, Text label, int value, bool plain)
    {
        if (shownCounts[slot] == value + 1L && label.text.Length > 0) return;
        shownCounts[slot] = value + 1L;
        label.text = plain || value < 1000 ? value.ToString("0", CultureInfo.InvariantCulture) : GetSuffixValue(value);
    }
}
