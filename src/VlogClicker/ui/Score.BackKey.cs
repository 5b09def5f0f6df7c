using VlogClicker.Scenes;

namespace VlogClicker.State;

// The back key (Escape): closes what is on top, or asks whether to leave.
public sealed partial class Score
{
    private void HandleBackKey()
    {
        if (!Scene.Engine.Input.Back) return;
        var anyOpen = false;
        foreach (var panel in Panels.BackOrder)
        {
            if (!panel.Panel(this).activeSelf) continue;
            anyOpen = true;
            if (panel.BackWhen?.Invoke(this) == false) continue;
            PlayBackSound();
            panel.OnBack!(this);
            return;
        }
        // A situation no rule describes takes no action and makes no sound.
        if (anyOpen) return;
        PlayBackSound();
        OpenExitPanel();
    }

    private void PlayBackSound()
    {
        Sounds.Play(Services, sound_BackBtn);
    }
}
