using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The consent card as a panel: the answers themselves are the games-service component's.
public sealed partial class Score
{
    /// <summary>The consent card and the layer dimming under it; the privacy link reports differently on it.</summary>
    public SceneObject GDPRPanel = null!, greyBackgroundConsent = null!;

    /// <summary>The consent card, opened as any card is: over what is open, everything under it held.</summary>
    public void showGDPRPanel() => Open(Panels.Consent);

    /// <summary>The answer frees the screen at once, as the tour's last page does; the card pops out over it.</summary>
    public void closeGDPRPanel()
    {
        Close(Panels.Consent);
        greyBackgroundConsent.SetActive(false);
        // A welcome back or an exit question under the card still holds the screen.
        if (!greyBckBIG.activeSelf) BIGGroup.interactable = true;
        active_no_GDPR_pan();
    }

    public void active_no_GDPR_pan() => HideLater(Panels.Consent);

    /// <summary>The tour and the name card shown at the start come under the consent card opened just before them: it is answered first.</summary>
    private void KeepConsentOnTop()
    {
        if (!GDPRPanel.activeSelf) return;
        greyBackgroundConsent.BringToFront();
        GDPRPanel.BringToFront();
    }
}
