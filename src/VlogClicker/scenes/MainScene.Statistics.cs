/*
 * Fills the statistics card, which must already exist, and separately builds the channel panel.
 * The card has three tabs, for statistics, achievements and the graph, whose contents are all
 * given the same rectangle below the tab line; the statistics start visible and the achievements
 * hidden. Labels, buttons and captions are stored in Score as they are made, so this code only
 * lays them out and leaves the figures blank. AchievementRow relies on the arrays that
 * BuildStatisticsContent allocates just before calling it.
 */
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The statistics sheet with its two tabs, and the channel card above it.
public static partial class MainScene
{
    private const float AchievementRowHeight = 200f;

    private static void BuildStatisticsContent(Scene scene, Score score)
    {
        var card = score.statisticPan.FindChild("statisticPanCard")!;
        var w = card.Size.X;
        var h = card.Size.Y;
        // Tab makes a button 440 wide for a sheet with two tabs; here three share the line,
        // centred TabStep apart, so each goes through NarrowTab.
        score.statisticLittleButton = NarrowTab(Tab(scene, card, "statisticLittleButton", "statistics", w / 2 - TabStep, 215, score.showStatistics, "iconStatistics", score.activeImage));
        score.dostizheniyaLittleButton = NarrowTab(Tab(scene, card, "dostizheniyaLittleButton", "achievements", w / 2, 215, score.showDostizheniya, "iconAchievements", score.greyImage));
        score.graphLittleButton = NarrowTab(Tab(scene, card, "graphLittleButton", "graph", w / 2 + TabStep, 215, score.showGraph, "iconStatistics", score.greyImage));
        (score.redCircleDostLittle, score.redCircleDostLittle_text) = Badge(scene, score.dostizheniyaLittleButton.gameObject, "redCircleDostLittle");
        // Both offsets move by the same amount, so the badge shifts along the tab without changing
        // size. Were TabWidth 300, it would move by 140.
        score.redCircleDostLittle.OffsetMin += new System.Numerics.Vector2(TabWidth - 160, 0);
        score.redCircleDostLittle.OffsetMax += new System.Numerics.Vector2(TabWidth - 160, 0);

        var top = 290f;
        var panelH = h - top - 30;
        score.panelStatistic = UiKit.At(scene, card, "panelStatistic", w / 2, top + panelH / 2, w - 60, panelH);
        // Each entry pairs a caption and icon with a lambda that stores the value label in its own
        // Score field. The assignment also yields the label, hence Func<Text, Text>. The order
        // here is the order on screen.
        var rows = new (string key, string icon, Func<Text, Text> keep)[]
        {
            ("stat_taps", "iconStar", t => score.clickNumText = t),
            ("stat_equipment", "iconShop", t => score.valueOfSnaryazheniyaText = t),
            ("stat_upgrades", "iconStar", t => score.valueOfUlucheniyaText = t),
            ("stat_prestige", "iconPrestige", t => score.valueOfPrestigText = t),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Centres fall at 80, 230, 380 and 530; with a height of 130 that leaves 20 between
            // rows.
            var y = 80 + i * 150;
            var row = UiKit.At(scene, score.panelStatistic, "statRow" + i, (w - 60) / 2, y, w - 120, 130);
            UiKit.Box(row, UiKit.Cream, 36, UiKit.Navy, 4, raycast: false);
            UiKit.Sprite(scene, row, "statRowIcon" + i, rows[i].icon, 75, 65, 90, 90);
            UiKit.Label(scene, row, "statRowCaption" + i, 380, 65, 440, 90, 44, rows[i].key, align: TextAnchor.MiddleLeft);
            // The label's right edge is at w - 150 in a row w - 120 wide, so figures line up 30
            // from the row's edge.
            rows[i].keep(UiKit.Label(scene, row, "statRowValue" + i, w - 300, 65, 300, 90, 54, color: UiKit.Sky, align: TextAnchor.MiddleRight));
        }
        // The 4 stands for the number of rows above, giving a centre of 80 + 600 + 40 = 720 and a
        // top at 615. A fifth row would be centred at 680 and overlap this block unless the 4 is
        // raised too.
        var offline = UiKit.At(scene, score.panelStatistic, "statOffline", (w - 60) / 2, 80 + 4 * 150 + 40, w - 120, 210);
        UiKit.Box(offline, UiKit.Cream, 36, UiKit.Navy, 4, raycast: false);
        UiKit.Sprite(scene, offline, "statOfflineIcon", "iconTimer", 75, 105, 90, 90);
        UiKit.Label(scene, offline, "statOfflineCaption", 380, 55, 440, 70, 44, "stat_offline", align: TextAnchor.MiddleLeft);
        score.offlineBonusText = UiKit.Label(scene, offline, "offlineBonusText", 540, 145, w - 300, 80, 40, color: UiKit.Sky, align: TextAnchor.MiddleLeft);
        // The two pills split the panel's width. For a panel 1000 wide each is 460, centred at 260
        // and 740, so they span 30 to 490 and 510 to 970.
        UiKit.Pill(scene, score.panelStatistic, "showAchiButton", "achievements_service", (w - 60) / 4 + 10, panelH - 90, (w - 60) / 2 - 40, 120, UiKit.Sky, score.ShowAchi);
        UiKit.Pill(scene, score.panelStatistic, "showLeaderBoardButton", "leaderboards", (w - 60) * 3 / 4 - 10, panelH - 90, (w - 60) / 2 - 40, 120, UiKit.Sky, score.ShowLeaderBoard);

        var all = Achievements.All;
        // Each row brings a gap of 16 above it, with one more below the last: ten rows need 10 *
        // 216 + 16 = 2176. The row positions in the loop below follow the same sum.
        var (view, content) = UiKit.ScrollList(scene, card, "panelDostizheniya", w / 2, top + panelH / 2, w - 60, panelH, all.Count * (AchievementRowHeight + 16) + 16);
        score.panelDostizheniya = view;
        score.achievementsBttns = new Button[all.Count];
        score.AchievementText = new Text[all.Count];
        score.AchievementCost = new Text[all.Count];
        score.galochkaAch = new SceneObject[all.Count];
        score.achievementClaimCaption = new SceneObject[all.Count];
        score.achievementClaimedCaption = new SceneObject[all.Count];
        var claims = score.AchievementClaims;
        // The claim action is picked by place in the list, while AchievementRow stores its
        // controls by the achievement's own N. The two must agree, so all[3] has to carry N = 3;
        // otherwise a button would claim one achievement while its controls sat in another's slot.
        for (var n = 0; n < all.Count; n++) AchievementRow(scene, content, all[n], w - 60, 16 + n * (AchievementRowHeight + 16), score, claims[n]);
        view.SetActive(false);
        // The graph gets the same centre and size as the other two panels, so switching tabs does
        // not move the content area.
        BuildGraphContent(scene, card, score, w / 2, top + panelH / 2, w - 60, panelH);
    }

    private static void AchievementRow(Scene scene, SceneObject content, Achievement a, float w, float y, Score score, Action claim)
    {
        // Serves as the slot in all of Score's achievement arrays and as the suffix of the object
        // names.
        var n = a.N;
        var row = UiKit.At(scene, content, "achievementRow" + n, w / 2, y + AchievementRowHeight / 2, w - 40, AchievementRowHeight);
        UiKit.Box(row, UiKit.Cream, 40, UiKit.Navy, 4, raycast: true);
        UiKit.Sprite(scene, row, "achievementImage" + n, a.Image, 100, AchievementRowHeight / 2, 160, 160);
        UiKit.Label(scene, row, "achievementName" + n, 400, 40, 400, 56, 40, a.NameKey, align: TextAnchor.MiddleLeft);
        UiKit.Label(scene, row, "achievementOpis" + n, 450, 92, 500, 44, 32, a.OpisKey, color: UiKit.Navy.WithAlpha(0.7f), align: TextAnchor.MiddleLeft).ReadToDecide();
        score.AchievementCost[n] = UiKit.Label(scene, row, "AchievementCost" + n, 450, 142, 500, 44, 34, color: AchievementLooks.RewardInk, align: TextAnchor.MiddleLeft).ReadToDecide();
        score.AchievementText[n] = UiKit.Label(scene, row, "AchievementText" + n, w - 160, 40, 230, 50, 34, color: UiKit.Navy);
        var button = UiKit.Pill(scene, row, "achievementsBttn" + n, "claim", w - 160, 125, 230, 100, AchievementLooks.NotReached.Fill, claim);
        score.achievementsBttns[n] = button;
        // The caption is found by name, which depends on Pill naming it after the button plus
        // "Text". The ! checks nothing at run time, so a changed name would only show up when the
        // caption is first used.
        score.achievementClaimCaption[n] = button.gameObject.FindChild("achievementsBttn" + n + "Text")!;
        // Once claimed the button reads "claimed" with the check mark beside the word, clear of every other text.
        var claimed = UiKit.Label(scene, button.gameObject, "achievementClaimed" + n, 146, 50, 156, 80, 36, "polucheno", color: AchievementLooks.ClaimedInk).gameObject;
        claimed.SetActive(false);
        score.achievementClaimedCaption[n] = claimed;
        // The mark spans 8 to 64 and the word beside it 68 to 224, which fits both into the
        // button's 230.
        var mark = UiKit.Sprite(scene, button.gameObject, "galochkaAch" + n, "galochka", 36, 50, 56, 56).gameObject;
        mark.SetActive(false);
        score.galochkaAch[n] = mark;
    }

    /// <summary>The channel card: the blogger's channel picture and the five counters.</summary>
    private static void BuildChannelPanel(Scene scene, SceneObject parent, Score score)
    {
        var panel = scene.Create(Panels.Channel.Name, parent);
        panel.AnchorMin = System.Numerics.Vector2.Zero;
        panel.AnchorMax = System.Numerics.Vector2.One;
        // The panel is anchored to all four edges of its parent, so this rectangle's min and max
        // act as offsets from those edges. The Channel row must have a RestRect, because reading
        // Value from an empty one throws.
        var rest = Panels.Channel.RestRect!.Value;
        panel.OffsetMin = rest.min;
        panel.OffsetMax = rest.max;
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(Clips.Sheet(Panels.Channel));
        score.channelPan = panel;
        var card = UiKit.At(scene, panel, "channelCard", 540, 300, 1040, 550);
        UiKit.Box(card, UiKit.Paper, 56, UiKit.Navy, 7);
        var band = UiKit.At(scene, card, "channelTitle", 520, 62, 980, 100);
        UiKit.Box(band, UiKit.Gold, 40, UiKit.Navy, 5, raycast: false);
        UiKit.Label(scene, band, "channelTitleText", 490, 50, 800, 84, 52, "stat_channel_title", color: Rgba.White, outline: true);
        // Characters are numbered from 1, so character 1 goes in slot 0; the numbers must run
        // without gaps up to the count. All pictures lie on the same spot and start hidden, so
        // showing one means hiding the one shown before.
        score.channelPictures = new SceneObject[Characters.All.Count];
        foreach (var c in Characters.All)
        {
            var picture = UiKit.Sprite(scene, card, c.ChannelPicture, c.ChannelPicture, 200, 320, 300, 360).gameObject;
            picture.SetActive(false);
            score.channelPictures[c.Number - 1] = picture;
        }
        var counters = new (string key, Func<Text, Text> keep)[]
        {
            ("stat_views", t => score.channel_views_text = t),
            ("stat_likes", t => score.channel_likes_text = t),
            ("stat_followers", t => score.channel_followers_text = t),
            ("stat_comments", t => score.channel_comments_text = t),
            ("stat_reposts", t => score.channel_reposts_text = t),
        };
        for (var i = 0; i < counters.Length; i++)
        {
            // Five counters are centred from 160 to 464, 76 apart, with 10 between labels 66 high.
            // The last ends at 497 in a card 550 high, so a sixth would not fit.
            var y = 160 + i * 76;
            UiKit.Label(scene, card, "channelCaption" + i, 560, y, 320, 66, 38, counters[i].key, align: TextAnchor.MiddleLeft);
            counters[i].keep(UiKit.Label(scene, card, "channelValue" + i, 870, y, 260, 66, 44, color: UiKit.Red, align: TextAnchor.MiddleRight));
        }
        panel.SetActive(false);
    }
}
