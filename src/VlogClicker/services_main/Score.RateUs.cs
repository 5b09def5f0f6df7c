using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// Opening the rate-us panel (by the menu's button or by itself) and the back key's close of it.
public sealed partial class Score
{
    /// <summary>The menu's rate button.</summary>
    public void RateUsButton()
    {
        OpenRateUsPanel();
        analytics.OnRateUsPanel("Open_Rate_Us_BUTTON");
        analytics.Sdk("rate_panel", "button", "open_btn");
    }

    // Each opening of rate-us is one turn, and a close ends it: what a rating started acts only while its
    // turn lasts, and one rating at a time runs in it.
    private int rateUsTurn;
    private bool rateUsOpen, rateUsRating;

    /// <summary>The turn a rating is given in, or null: the panel has closed, or a rating of this opening is still running.</summary>
    public int? StartRating()
    {
        if (!rateUsOpen || rateUsRating || !rateUsPan.activeSelf) return null;
        rateUsRating = true;
        return rateUsTurn;
    }

    /// <summary>Whether the panel a rating was given on is still open, neither closed nor opened again since.</summary>
    public bool RatingTurnLasts(int turn) => turn == rateUsTurn && rateUsOpen;

    /// <summary>A rating's sequence ended with the panel left open (the store page): the stars take a new rating.</summary>
    public void RatingEnded(int turn)
    {
        if (turn == rateUsTurn) rateUsRating = false;
    }

    /// <summary>Any close of rate-us ends its turn.</summary>
    public void RateUsClosed()
    {
        rateUsTurn++;
        rateUsOpen = rateUsRating = false;
    }

    /// <summary>Opens the rate-us panel; over the menu it dims the menu, elsewhere the whole screen.</summary>
    public void OpenRateUsPanel()
    {
        rateUsTurn++;
        (rateUsOpen, rateUsRating) = (true, false);
        Open(Panels.RateUs);
        if (menuPanel.activeSelf)
        {
            menuGroup.interactable = false;
            greyBackgroundMenu.SetActive(true);
        }
        else
        {
            BIGGroup.interactable = false;
            OpenBigGrey();
        }
    }

    /// <summary>The back key on rate-us: closed unrated, so the count towards opening by itself starts again.</summary>
    public void closeRateUsPanel()
    {
        RateUsClosed();
        Close(Panels.RateUs);
        active_no_RateUs_pan();
        rateUsWas = false;
        rateUsEnter = 0;
        if (menuPanel.activeSelf)
        {
            menuGroup.interactable = true;
            greyBackgroundMenu.SetActive(false);
        }
        else if (!returnBonusPanel.activeSelf)
        {
            CloseBigGrey();
        }
    }

    public void active_no_RateUs_pan() => HideLater(Panels.RateUs, () => AfterRateUs(returnBonusPanel));

    /// <summary>
    /// Rate-us gone, a welcome back it covered comes back over the big grey layer the two share, which rate-us
    /// had brought over it; the welcome back takes the taps again.
    /// </summary>
    public static void AfterRateUs(SceneObject returnBonusPanel)
    {
        if (returnBonusPanel.activeSelf) returnBonusPanel.BringToFront();
    }

    /// <summary>At every start until rated: counted, and opened from the fifth start while the network is there.</summary>
    private void MaybeOpenRateUsByItself()
    {
        if (playerTouchRateUs) return;
        if (!rateUsWas) rateUsEnter++;
        if (rateUsEnter > 4 && !rateUsWas && doYouHaveInternet)
        {
            OpenRateUsPanel();
            analytics.OnRateUsPanel("Open_Rate_Us_SAMOSTOYATELNO");
            analytics.Sdk("rate_panel", "button", "samostoyatelno");
        }
    }
}
