using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.ServicesMain;

/// <summary>
/// The rate-us panel's buttons: one to three stars write the makers a mail, four or five ask for the
/// platform's review and fall back to the game's store page; the close button; the write-to-us button.
/// </summary>
public sealed class rateUs : Behaviour
{
    public const float StarsPlaySeconds = 0.5f;
    public const float BeforeMailOrReview = 1f;
    public const float HideDelay = Score.PanelDelay;

    /// <summary>The subjects of the mails of one, two and three stars.</summary>
    public static readonly string[] LowRatingTitles = ["Отзыв 1 звезда", "Отзыв 2 звезды", "Отзыв 3 звезды"];
    /// <summary>The stars' object names, in order; each plays the flag of its name with "Play" added.</summary>
    public static readonly string[] StarNames = ["oneStar", "twoStar", "threeStar", "fourStar", "fiveStar"];

    public Image[] stars = [];
    public SceneObject rateUsPan = null!, menuPanel = null!, returnBonusPanel = null!, greyBackgroundMenu = null!, greyBckBIG = null!;
    public CanvasGroup menuGroup = null!, BIGGroup = null!;
    public AnalyticsComponent analytics = null!;
    /// <summary>Keeps the turns of the panel's openings: a rating acts only while the panel it was given on is open.</summary>
    public Score score = null!;
    private object? reviewInfo;

    public static string ActivePicture(int count) => StarNames[count - 1] + "Active";
    public static string DarkPicture(int star) => StarNames[star - 1] + "Dark";

    public void rateOneStarBtn() => Rate(1);
    public void rateTwoStarBtn() => Rate(2);
    public void rateThreeStarBtn() => Rate(3);
    public void rateFourStarBtn() => Rate(4);
    public void rateFiveStarBtn() => Rate(5);

    private void Rate(int k)
    {
        // A second press while the first rating runs, or a press on a panel already closing, rates nothing.
        if (score.StartRating() is not { } turn) return;
        if (k <= LowRatingTitles.Length) SendEmail.title = LowRatingTitles[k - 1];
        for (var i = 0; i < k; i++) stars[i].sprite = ActivePicture(k);
        for (var i = 0; i < k; i++) StarAnimator(i).SetBool(StarNames[i] + "Play", true);
        StartCoroutine(StopStars());
        StartCoroutine(k <= LowRatingTitles.Length ? MailThenClose(turn) : ReviewThenClose(turn));
        Score.rateUsWas = true;
        Score.playerTouchRateUs = true;
        analytics.OnRateUsPanel(k + "_Star");
        analytics.Sdk("rate_panel", "button", k + "_Star");
    }

    private Animator StarAnimator(int i) => Scene.Require(StarNames[i]).GetRequired<Animator>();

    private IEnumerator<object?> StopStars()
    {
        yield return Wait.Seconds(StarsPlaySeconds);
        for (var i = 0; i < StarNames.Length; i++) StarAnimator(i).SetBool(StarNames[i] + "Play", false);
    }

    // A panel closed meanwhile (its close button, the back key) or opened again takes nothing from the sequence.
    private IEnumerator<object?> MailThenClose(int turn)
    {
        yield return Wait.Seconds(BeforeMailOrReview);
        if (!score.RatingTurnLasts(turn)) yield break;
        SendEmail.ShoTam();
        SendEmail.SendMessage(Services);
        CloseAfterRating();
    }

    // A failed request or launch leaves the panel open over the store page, for the player to close.
    private IEnumerator<object?> ReviewThenClose(int turn)
    {
        yield return Wait.Seconds(BeforeMailOrReview);
        if (!score.RatingTurnLasts(turn)) yield break;
        var request = Services.Review.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (!score.RatingTurnLasts(turn)) yield break;
        if (request.Error != null)
        {
            OpenStorePage(request.Error, turn);
            yield break;
        }
        reviewInfo = request.Result ?? "";
        var launch = Services.Review.LaunchReviewFlow(reviewInfo);
        while (!launch.IsDone) yield return null;
        reviewInfo = null;
        if (!score.RatingTurnLasts(turn)) yield break;
        if (launch.Error != null)
        {
            OpenStorePage(launch.Error, turn);
            yield break;
        }
        CloseAfterRating();
    }

    private void OpenStorePage(string error, int turn)
    {
        Services.Log.Info($"Окно отзыва недоступно ({error}): открыта страница игры в магазине");
        Services.Urls.OpenUrl(GameSettings.Of(Services.Assets, Services.Log).StorePage);
        score.RatingEnded(turn);
    }

    private void CloseAfterRating()
    {
        score.RateUsClosed();
        Score.Fire(rateUsPan, Scenes.Panels.RateUs.CloseTrigger);
        StartCoroutine(HideLater());
        ReleaseInput();
    }

    public void closeRateStarBtn()
    {
        score.RateUsClosed();
        Score.Fire(rateUsPan, Scenes.Panels.RateUs.CloseTrigger);
        StartCoroutine(HideLater());
        Score.rateUsWas = false;
        Score.rateUsEnter = 0;
        ReleaseInput();
        analytics.OnRateUsPanel("Close_Rate_Us");
        analytics.Sdk("rate_panel", "button", "close");
    }

    /// <summary>Over the menu the menu is freed; over the away panel nothing is, that panel still holds the screen.</summary>
    private void ReleaseInput()
    {
        if (menuPanel.activeSelf)
        {
            menuGroup.interactable = true;
            greyBackgroundMenu.SetActive(false);
        }
        else if (!returnBonusPanel.activeSelf)
        {
            BIGGroup.interactable = true;
            greyBckBIG.SetActive(false);
        }
    }

    // The panel's own hide also puts the stars out, unlike the controller's hide the back key uses.
    private IEnumerator<object?> HideLater()
    {
        yield return Wait.Seconds(HideDelay);
        rateUsPan.SetActive(false);
        Score.AfterRateUs(returnBonusPanel);
        rateUsPan.LocalScale = new Vector3(Scenes.Panels.RateUs.RestingScale);
        if (rateUsPan.GetComponent<CanvasGroup>() is { } g) g.alpha = 1f;
        for (var i = 0; i < stars.Length; i++) stars[i].sprite = DarkPicture(i + 1);
    }

    /// <summary>The write-to-us button of the help panel.</summary>
    public void sendMailToUsBtn()
    {
        SendEmail.title = SendEmail.WriteToUsTitle;
        SendEmail.ShoTam();
        SendEmail.SendMessage(Services);
        analytics.OnSpravkaButtons("Send_Mail");
        analytics.Sdk("spravka_btn", "button", "send_mail");
    }
}
