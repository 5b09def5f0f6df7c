using VlogClicker.Platform;

namespace VlogClicker.State;

// The achievement notice and the red badges.
public sealed partial class Score
{
    public const string PushUpFlag = "openPushUp";

    /// <summary>The animator of the notice object "pushUp".</summary>
    public Animator pushUp = null!;

    /// <summary>Slides in the notice of a reached achievement and tells the badge, analytics and the games service.</summary>
    public void ShowAchievementNotice(string noticeKey, string image, string analyticsName, string identifier)
    {
        red_circle_kolvo++;
        changeKeyLocalizedNullNumbers(doneAchiev, noticeKey);
        pushUpImage.sprite = image;
        pushUp.SetBool(PushUpFlag, true);
        if (musicIsOn) myFxBIG.PlayOneShot(pushUpFx);
        StartCoroutine(HidePushUp());
        if (analyticsName == "all_uluch") allSnaryazheniya = true;
        if (analyticsName == "all_oborud") allUlucsheniya = true;
        analytics.OnAchievementDone(analyticsName);
        analytics.Sdk("achievement", "ach", analyticsName);
        Services.Games.ReportProgress(identifier, 100.0);
    }

    private IEnumerator<object?> HidePushUp()
    {
        yield return Wait.Seconds(1.4f);
        pushUp.SetBool(PushUpFlag, false);
    }

    private int shownBadge = int.MinValue;

    private void RefreshAchievementBadges()
    {
        var on = red_circle_kolvo >= 1;
        redCircleDostMain.SetActive(on);
        redCircleDostLittle.SetActive(on);
        if (red_circle_kolvo == shownBadge) return;
        shownBadge = red_circle_kolvo;
        var text = red_circle_kolvo.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        redCircleDostMain_text.text = text;
        redCircleDostLittle_text.text = text;
    }
}
