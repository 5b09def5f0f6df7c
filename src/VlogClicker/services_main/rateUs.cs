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
    /// <summary>The stars' animators, in the order of <see cref="stars"/>.</summary>
    public Animator[] starAnimators = [];
    /// <summary>The card's line: the question, then the thanks once the player has rated.</summary>
    public Text rateText = null!;
    public SceneObject rateUsPan = null!, menuPanel = null!, returnBonusPanel = null!, greyBackgroundMenu = null!, greyBckBIG = null!;
    public CanvasGroup menuGroup = null!, BIGGroup = null!;
    public AnalyticsComponent analytics = null!;
    /// <summary>Keeps the turns of the panel's openings: a rating acts only while the panel it was given on is open.</summary>
    public Score score = null!;
    private object? reviewInfo;

    // Made once: the hover changes pictures while the pointer moves.
    private static readonly string[] ActivePictures = Array.ConvertAll(StarNames, n => n + "Active");
    private static readonly string[] DarkPictures = Array.ConvertAll(StarNames, n => n + "Dark");

    public static string ActivePicture(int count) => ActivePictures[count - 1];
    public static string DarkPicture(int star) => DarkPictures[star - 1];

    // The stars lit under the pointer (0: none, -1: not painted since shown); none light while a rating plays.
    private int hovered = -1;
    private bool rated;

    /// <summary>While the card is shown and not yet rated, the star under the pointer lights with those before it, as a click would.</summary>
    public override void Update()
    {
        if (!rateUsPan.activeInHierarchy)
        {
            // Closed by whichever hide: shown again, it asks again and paints its stars afresh.
            if (rated || hovered != -1) ClearRating();
            return;
        }
        if (rated) return;
        var lit = StarUnder(Scene.Engine.Input.Pointer);
        if (lit == hovered) return;
        hovered = lit;
        for (var i = 0; i < stars.Length; i++) stars[i].sprite = i < lit ? ActivePicture(lit) : DarkPicture(i + 1);
    }

    // Through the same hit test a click takes, so a card opened over this one lights nothing; the walk of the
    // whole tree is only made while the pointer is over one of the stars' squares.
    private int StarUnder(Vector2 pointer)
    {
        var over = false;
        for (var i = 0; i < stars.Length && !over; i++) over = Within(stars[i].gameObject, pointer);
        if (!over) return 0;
        var (target, ok) = Scene.Engine.Ui.HitTest(Scene, pointer);
        if (!ok || target == null) return 0;
        for (var i = 0; i < stars.Length; i++)
            if (target == stars[i].gameObject || stars[i].gameObject.IsAncestorOf(target)) return i + 1;
        return 0;
    }

    private static bool Within(SceneObject o, Vector2 pointer)
    {
        var (m, size) = TreeWalker.Placement(o);
        if (!Matrix3x2.Invert(m, out var inverse)) return false;
        var p = Vector2.Transform(new Vector2(pointer.X, o.Scene.CanvasSize.Y - pointer.Y), inverse);
        return p.X >= 0 && p.Y >= 0 && p.X <= size.X && p.Y <= size.Y;
    }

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
        rated = true;
        for (var i = 0; i < k; i++) stars[i].sprite = ActivePicture(k);
        // Thanks at once; a low rating also asks what to make better, as the mail that follows does.
        var thanks = Localized("rate_thanks");
        rateText.text = k <= LowRatingTitles.Length ? thanks + "\n" + Localized("rate_low_text") : thanks;
        for (var i = 0; i < k; i++) StarAnimator(i).SetBool(StarNames[i] + "Play", true);
        StartCoroutine(StopStars());
        StartCoroutine(k <= LowRatingTitles.Length ? MailThenClose(turn) : ReviewThenClose(turn));
        Score.rateUsWas = true;
        Score.playerTouchRateUs = true;
        analytics.OnRateUsPanel(k + "_Star");
        analytics.Sdk("rate_panel", "button", k + "_Star");
    }

    private Animator StarAnimator(int i) => starAnimators[i];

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
        ClearRating();
    }

    private void ClearRating()
    {
        (rated, hovered) = (false, -1);
        rateText.gameObject.GetComponent<LocalizedText>()?.UpdateText();
    }

    private string Localized(string key) =>
        rateText.gameObject.GetComponent<LocalizedText>()?.localizationManager?.GetLocalizedValue(key) ?? key;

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
