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

    public void showStatistics()
    {
        SelectTab(panelStatistic, statisticLittleButton, panelDostizheniya, dostizheniyaLittleButton);
        HideGraph();
    }

    public void showDostizheniya()
    {
        SelectTab(panelDostizheniya, dostizheniyaLittleButton, panelStatistic, statisticLittleButton);
        HideGraph();
    }

    private void HideGraph()
    {
        panelGraph.SetActive(false);
        graphLittleButton.sprite = greyImage;
    }

    private ShownText<int>? shownTaps, shownGear, shownUpgrades, shownViews, shownLikes, shownFollowers, shownComments, shownReposts;
    private ShownText<(float perMinute, object? language)>? shownOffline;

    /// <summary>Every figure of the statistics and channel panels, while the statistics panel is open.</summary>
    private void RefreshStatistics()
    {
        // The graph's samples go on whether the panel is open or not.
        SampleGraph();
        if (!statisticPan.activeSelf) return;
        RefreshGraph();
        (shownTaps ??= new(clickNumText, PlainCount)).Show(clickNumTextScore);
        (shownGear ??= new(valueOfSnaryazheniyaText, PlainCount)).Show(valueOfSnaryazheniyaScore);
        (shownUpgrades ??= new(valueOfUlucheniyaText, PlainCount)).Show(valueOfUlucheniyaScore);
        (shownOffline ??= new(offlineBonusText, figure => OfflineText(figure.perMinute))).Show((OfflinePerMinute, localization.localizedText));
        (shownViews ??= new(channel_views_text, ChannelCount)).Show(channel_views_int);
        (shownLikes ??= new(channel_likes_text, ChannelCount)).Show(channel_likes_int);
        (shownFollowers ??= new(channel_followers_text, ChannelCount)).Show(channel_followers_int);
        (shownComments ??= new(channel_comments_text, ChannelCount)).Show(channel_comments_int);
        (shownReposts ??= new(channel_reposts_text, ChannelCount)).Show(channel_reposts_int);
    }

    private string OfflineText(float perMinute)
    {
        BindKey(offlineBonusText, "statistic_4_opis_v_minutu");
        return string.Format(CultureInfo.GetCultureInfo("en-US"), GetSuffixValue(perMinute) + localization.GetLocalizedValue("statistic_4_opis_v_minutu"));
    }

    /// <summary>Sixty seconds away at a thirtieth of the income: offlineBonusMinute × 60 ÷ 30 × P × C.</summary>
    public float OfflinePerMinute => offlineBonusMinute * 60f / 30f * PrestigeMultiplier * CharacterFactor;

    private static string PlainCount(int count) => count.ToString("0", CultureInfo.InvariantCulture);

    // The channel's figures take the coins' short form from a thousand on.
    private static string ChannelCount(int count) => count < 1000 ? PlainCount(count) : GetSuffixValue(count);
}
