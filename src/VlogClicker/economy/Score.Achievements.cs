/*
 * Carries an achievement from its notice to its paid reward. ShowAchievementNotice raises
 * red_circle_kolvo and slides the notice in; a claim button later leads through its numbered
 * handler to ClaimAchievement, which pays, clears the unclaimed flag, lowers the same count and
 * saves. The two refresh methods only turn that state into badges, texts and button looks, so they
 * can run again at any time. One index ties everything together: entry n of Achievements.All, its
 * unclaimed flag, its check mark and its row's labels and button.
 */
using System.Globalization;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The achievement notice, the red badges, the claims and the achievements page.
public sealed partial class Score
{
    /// <summary>
    /// Animator bool that ShowAchievementNotice raises and HidePushUp lowers; the name has to match
    /// the parameter in the notice's animator.
    /// </summary>
    public const string PushUpFlag = "openPushUp";

    /// <summary>The animator of the notice object "pushUp".</summary>
    public Animator pushUp = null!;

    /// <summary>
    /// Parallel arrays in the order of Achievements.All; reordering one alone would pair a row with
    /// another achievement's reward.
    /// </summary>
    public Button[] achievementsBttns = [];
    public Text[] AchievementText = [];
    public Text[] AchievementCost = [];
    public SceneObject panelDostizheniya = null!;
    /// <summary>Each claim button's "claim" caption, and the "claimed" one that takes its place with the check mark.</summary>
    public SceneObject[] achievementClaimCaption = [], achievementClaimedCaption = [];

    /// <summary>Slides in the notice of a reached achievement and tells the badge, analytics and the games service.</summary>
    public void ShowAchievementNotice(Achievement a)
    {
        // Counts notices whose reward is still to be taken; each paid claim takes one off again.
        red_circle_kolvo = Counter.Add(red_circle_kolvo, 1);
        changeKeyLocalizedNullNumbers(doneAchiev, a.NoticeKey);
        pushUpImage.sprite = a.Image;
        pushUp.SetBool(PushUpFlag, true);
        Sounds.Play(Services, myFxBIG.Preload(pushUpFx), myFxBIG.volume);
        StartCoroutine(HidePushUp());
        if (a.Counts == Counts.AllGear) allSnaryazheniya = true;
        if (a.Counts == Counts.AllUpgrades) allUlucsheniya = true;
        analytics.OnAchievementDone(a.AnalyticsName);
        analytics.Sdk("achievement", "ach", a.AnalyticsName);
        Services.Games.ReportProgress(a.Identifier(this), 100.0);
    }

    private IEnumerator<object?> HidePushUp()
    {
        // The coroutine waits here while the caller carries on, so the notice stays up for 1.4
        // seconds and then gets its flag lowered.
        yield return Wait.Seconds(1.4f);
        pushUp.SetBool(PushUpFlag, false);
    }

    /// <summary>
    /// Each handler fixes one index, because the scene binds actions without parameters; the number
    /// must equal the achievement's position in Achievements.All.
    /// </summary>
    public void OnClickAchievement_0_Button() => ClaimAchievement(0);
    public void OnClickAchievement_1_Button() => ClaimAchievement(1);
    public void OnClickAchievement_2_Button() => ClaimAchievement(2);
    public void OnClickAchievement_3_Button() => ClaimAchievement(3);
    public void OnClickAchievement_4_Button() => ClaimAchievement(4);
    public void OnClickAchievement_5_Button() => ClaimAchievement(5);
    public void OnClickAchievement_6_Button() => ClaimAchievement(6);
    public void OnClickAchievement_7_Button() => ClaimAchievement(7);
    public void OnClickAchievement_8_Button() => ClaimAchievement(8);
    public void OnClickAchievement_9_Button() => ClaimAchievement(9);
    public void OnClickAchievement_10_Button() => ClaimAchievement(10);
    public void OnClickAchievement_11_Button() => ClaimAchievement(11);
    public void OnClickAchievement_12_Button() => ClaimAchievement(12);
    public void OnClickAchievement_13_Button() => ClaimAchievement(13);
    public void OnClickAchievement_14_Button() => ClaimAchievement(14);
    public void OnClickAchievement_15_Button() => ClaimAchievement(15);

    /// <summary>The claim buttons in achievement order, for the scene to bind.</summary>
    public Action[] AchievementClaims =>
    [
        OnClickAchievement_0_Button, OnClickAchievement_1_Button, OnClickAchievement_2_Button, OnClickAchievement_3_Button,
        OnClickAchievement_4_Button, OnClickAchievement_5_Button, OnClickAchievement_6_Button, OnClickAchievement_7_Button,
        OnClickAchievement_8_Button, OnClickAchievement_9_Button, OnClickAchievement_10_Button, OnClickAchievement_11_Button,
        OnClickAchievement_12_Button, OnClickAchievement_13_Button, OnClickAchievement_14_Button, OnClickAchievement_15_Button,
    ];

    /// <summary>Pays a reached achievement's reward once.</summary>
    private void ClaimAchievement(int n)
    {
        var a = Achievements.All[n];
        // A ref to the stored flag, not a copy: setting it to false below is what marks the
        // achievement as claimed.
        ref var unclaimed = ref AchievementUnclaimed(n);
        // Both tests are needed: the flag is also true for an achievement not reached yet, and a
        // reached one may already be paid, so a second tap ends here.
        if (!unclaimed || !a.IsReached(this)) return;
        score += a.Reward;
        unclaimed = false;
        galochkaAch[n].SetActive(true);
        red_circle_kolvo -= 1;
        Fire(coinsFirework, "firework_coins");
        // Comes last so that the reward, the cleared flag and the lowered count are all in place
        // when the save is asked for.
        SaveAfterMilestone();
    }

    /// <summary>At scene start: a claim button takes taps once its achievement is reached or claimed.</summary>
    public void openOrNoAchievementsForClick()
    {
        // Runs over the buttons, so Achievements.All needs at least as many entries; with no
        // buttons nothing happens.
        for (var n = 0; n < achievementsBttns.Length; n++)
        {
            var a = Achievements.All[n];
            var reached = a.Counts switch
            {
                Counts.AllGear => EveryEntryBought(perSecond: true),
                Counts.AllUpgrades => EveryEntryBought(perSecond: false),
                _ => a.IsReached(this),
            };
            // A claimed row stays tappable even if its condition no longer holds; the tap then
            // does nothing, as ClaimAchievement returns on the cleared flag.
            achievementsBttns[n].interactable = reached || !AchievementUnclaimed(n);
        }
    }

    private ShownText<int>? shownBadgeMain, shownBadgeLittle;

    private void RefreshAchievementBadges()
    {
        // With two rewards waiting, the first claim leaves 1 and the circles stay; the second
        // leaves 0 and hides them.
        var on = red_circle_kolvo >= 1;
        redCircleDostMain.SetActive(on);
        redCircleDostLittle.SetActive(on);
        shownBadgeMain ??= new(redCircleDostMain_text, BadgeText);
        shownBadgeLittle ??= new(redCircleDostLittle_text, BadgeText);
        shownBadgeMain.Show(red_circle_kolvo);
        shownBadgeLittle.Show(red_circle_kolvo);
    }

    private static string BadgeText(int count) => count.ToString("0", CultureInfo.InvariantCulture);

    // Each row's reward (or "claimed") and its done mark, in the language they were written in.
    private ShownText<(bool claimed, object? language)>[]? shownRewards;
    private ShownText<(bool reached, object? language)>[]? shownDone;

    /// <summary>The achievements page, while it is shown: reward or "claimed", done or not, and the claim button.</summary>
    private void RefreshAchievementRows()
    {
        // Skipping a hidden page loses nothing, since each value is read afresh on the next call
        // with the page open.
        if (!statisticPan.activeSelf || !panelDostizheniya.activeSelf) return;
        // Each lambda captures its own n, so a row formats its own reward; the language in the
        // value is not read here, it only makes the value differ.
        shownRewards ??= [.. AchievementCost.Select((label, n) => new ShownText<(bool claimed, object? language)>(label, row => RewardText(label, n, row.claimed)))];
        shownDone ??= [.. AchievementText.Select(label => new ShownText<(bool reached, object? language)>(label, row => DoneText(label, row.reached)))];
        // The localizedText object stands for the language: once it is replaced, a row's value
        // differs even if its claimed or reached part is the same.
        var language = localization.localizedText;
        for (var n = 0; n < AchievementCost.Length; n++)
        {
            var reached = Achievements.All[n].IsReached(this);
            shownRewards[n].Show((!AchievementUnclaimed(n), language));
            shownDone[n].Show((reached, language));
            achievementsBttns[n].interactable = reached;
            // Claimed is tested first, so a row both reached and claimed shows as claimed.
            ShowStanding(n, !AchievementUnclaimed(n) ? AchievementStanding.Claimed : reached ? AchievementStanding.Reached : AchievementStanding.NotReached);
        }
    }

    /// <summary>The claim button's fill, rim and caption for where its row stands.</summary>
    private void ShowStanding(int n, AchievementStanding standing)
    {
        var look = AchievementLooks.Of(standing);
        var image = achievementsBttns[n].gameObject.GetRequired<Image>();
        image.color = look.Fill;
        image.outline = look.Outline;
        SetShown(achievementClaimCaption[n], !look.ReadsClaimed);
        SetShown(achievementClaimedCaption[n], look.ReadsClaimed);
    }

    private static void SetShown(SceneObject o, bool shown)
    {
        // Leaves the object alone when it is already in the wanted state, as it is on most
        // refreshes.
        if (o.activeSelf != shown) o.SetActive(shown);
    }

    private string RewardText(Text label, int n, bool claimed)
    {
        var key = claimed ? "polucheno" : "8_13_donat_opisaniye";
        BindKey(label, key);
        // The joined text is itself the format string and gets no arguments, so neither the
        // translation nor the reward text may hold a placeholder such as {0}.
        return claimed ? localization.GetLocalizedValue(key)
            : string.Format(CultureInfo.GetCultureInfo("en-US"), localization.GetLocalizedValue(key) + Achievements.All[n].RewardText);
    }

    private string DoneText(Text label, bool reached)
    {
        var key = reached ? "vupolneno" : "ne_vupolneno";
        BindKey(label, key);
        return localization.GetLocalizedValue(key);
    }
}
