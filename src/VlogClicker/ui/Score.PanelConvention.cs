using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.State;

// The one convention every panel follows: open = activate, trigger, block a group, dim;
// close = trigger, then a delayed hide that deactivates and restores the resting values.
public sealed partial class Score
{
    public const float PanelDelay = 0.2f;
    public const float SheetDelay = 0.5f;

    /// <summary>Fires a trigger on the object's animator.</summary>
    public static void Fire(SceneObject o, string trigger)
    {
        if (o.GetComponent<Animator>() is { } a) a.SetTrigger(trigger);
        else o.Scene.Services.Log.Warning($"{o.Name} has no animator for \"{trigger}\"");
    }

    private static void SetScale(SceneObject o, float s) => o.LocalScale = new Vector3(s, s, s);

    private static void SetOpacity(SceneObject o, float alpha)
    {
        if (o.GetComponent<CanvasGroup>() is { } g) g.alpha = alpha;
    }

    /// <summary>Deactivate, then put scale and opacity back to the given resting values.</summary>
    private static void Rest(SceneObject o, float scale)
    {
        o.SetActive(false);
        SetScale(o, scale);
        SetOpacity(o, 1f);
    }

    private IEnumerator<object?> After(float seconds, Action steps)
    {
        yield return Wait.Seconds(seconds);
        steps();
    }

    private void Later(float seconds, Action steps) => StartCoroutine(After(seconds, steps));

    private void OpenGrey()
    {
        greyBackground.SetActive(true);
        Fire(greyBackground, "openGreyBackground");
    }

    private void CloseGrey()
    {
        Fire(greyBackground, "closeGreyBackground");
        active_no_GreyBackground_pan();
    }

    private void OpenBigGrey()
    {
        greyBckBIG.SetActive(true);
        Fire(greyBckBIG, "greyBCKBIGOpen");
    }

    public void active_no_GreyBackground_pan() => Later(PanelDelay, () =>
    {
        greyBackground.SetActive(false);
        SetOpacity(greyBackground, 1f);
    });

    public void active_no_bigBCKGrey_pan() => Later(PanelDelay, () =>
    {
        greyBckBIG.SetActive(false);
        SetScale(greyBckBIG, 1f);
        SetOpacity(greyBckBIG, 1f);
        BIGGroup.interactable = true;
    });

    /// <summary>Opens a panel over the playing screen: its trigger, the main group blocked, the grey layer.</summary>
    private void OpenOverMain(SceneObject panel, string trigger)
    {
        panel.SetActive(true);
        Fire(panel, trigger);
        mainGroup.interactable = false;
        OpenGrey();
    }
}
