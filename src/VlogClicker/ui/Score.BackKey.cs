using VlogClicker.Scenes;

namespace VlogClicker.State;

// The back key (Escape): closes what is on top, or asks whether to leave.
public sealed partial class Score
{
    private void HandleBackKey()
    {
        if (!Scene.Engine.Input.Back) return;
        if (musicIsOn) Services.Audio.PlayEffect(sound_BackBtn);
        foreach (var panel in Panels.BackOrder)
        {
            if (!panel.Panel(this).activeSelf) continue;
            panel.OnBack!(this);
            return;
        }
        OpenExitPanel();
    }
}
