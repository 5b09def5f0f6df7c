using VlogClicker.Scenes;

namespace VlogClicker.State;

// The back key (Escape) on the playing screen: the first rule whose situation is on screen acts.
public sealed partial class Score
{
    /// <summary>Once a frame; acts only in the frame the key went down.</summary>
    public void BackButtonMechanizm()
    {
        if (!Scene.Engine.Input.Back) return;
        // The games service's own screens take the key first, unless a panel opened over them (the welcome back).
        if (gamesServicePanel.activeSelf && BackKeyRules.OnTop(this, Panels.GamesService))
        {
            PlayBackSound();
            CloseGamesService();
            return;
        }
        // The consent card on top waits for its answer: the key reaches nothing under it.
        if (GDPRPanel.activeSelf && !IsHiding(Panels.Consent) && BackKeyRules.OnTop(this, Panels.Consent)) return;
        var open = BackKeyRules.OpenNow(this);
        foreach (var rule in BackKeyRules.All)
        {
            if (!rule.Matches(open, this)) continue;
            if (rule.Gate?.Invoke(this) == false) return;
            if (rule.Sound == BackSound.First) PlayBackSound();
            rule.Act(this);
            if (rule.Sound == BackSound.After) PlayBackSound();
            return;
        }
        // A situation no rule describes takes no action and makes no sound.
    }

    private void PlayBackSound()
    {
        Sounds.Play(Services, sound_BackBtn);
    }
}
