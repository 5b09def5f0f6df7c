using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The one convention every panel follows: open = activate, trigger, block a group, dim;
// close = trigger, then a delayed hide that deactivates and restores the resting values.
public sealed partial class Score : IPanelOwner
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

    private IEnumerator<object?> After(float seconds, Action steps)
    {
        yield return Wait.Seconds(seconds);
        steps();
    }

    private void Later(float seconds, Action steps) => StartCoroutine(After(seconds, steps));

    /// <summary>
    /// Opens a panel: activate, its open trigger, its group blocked, its dimming layer shown; the panel
    /// then comes to the front, over its dimming layer and over every panel opened before it.
    /// </summary>
    private void Open(PanelDefinition p)
    {
        hiding.Remove(p);
        p.Show(this);
        p.Panel(this).BringToFront();
    }

    void IPanelOwner.ShowDim(Dim d)
    {
        switch (d)
        {
            case Dim.Grey: OpenGrey(); break;
            case Dim.BigGrey: OpenBigGrey(); break;
            default: DimLayer(d).SetActive(true); break;
        }
    }

    // The layers that are only shown go with the panel that showed them.
    void IPanelOwner.HideDim(Dim d)
    {
        if (d is Dim.Grey or Dim.None) return;
        var layer = DimLayer(d);
        layer.SetActive(false);
        if (d is Dim.ChangePers or Dim.ChangeRoom) SetScale(layer, 1f);
        SetOpacity(layer, 1f);
    }

    /// <summary>Closes a panel: its close trigger and, for the two grey layers, theirs; the panel's own hide follows.</summary>
    private void Close(PanelDefinition p)
    {
        Fire(p.TriggerTarget(this), p.CloseTrigger);
        if (p.Dim == Dim.Grey) CloseGrey();
        else if (p.Dim == Dim.BigGrey) CloseBigGrey();
    }

    // Panels whose delayed hide is running: still shown, but already answered.
    private readonly HashSet<PanelDefinition> hiding = [];

    /// <summary>Whether the panel is in its delayed hide (closing, not yet gone).</summary>
    public bool IsHiding(PanelDefinition p) => hiding.Contains(p);

    /// <summary>A panel's delayed hide: after its delay, deactivate it and put back its resting values.</summary>
    private void HideLater(PanelDefinition p, Action? then = null)
    {
        hiding.Add(p);
        Later(p.HideDelay, () =>
        {
            Hide(p);
            then?.Invoke();
        });
    }

    private void Hide(PanelDefinition p)
    {
        hiding.Remove(p);
        p.Hide(this);
    }

    private SceneObject DimLayer(Dim d) => d switch
    {
        Dim.Grey => greyBackground,
        Dim.BigGrey => greyBckBIG,
        Dim.SettingsLittle => greyBackgroundSettingsLittle,
        Dim.ChangePers => greyBackgroundChangePers,
        Dim.Consent => greyBackgroundConsent,
        _ => greyBackgroundChangeRoom,
    };

    private void OpenGrey()
    {
        greyBackground.SetActive(true);
        Fire(greyBackground, Panels.GreyBackground.OpenTrigger!);
    }

    private void CloseGrey()
    {
        Fire(greyBackground, Panels.GreyBackground.CloseTrigger);
        active_no_GreyBackground_pan();
    }

    private void OpenBigGrey()
    {
        greyBckBIG.SetActive(true);
        Fire(greyBckBIG, Panels.GreyBig.OpenTrigger!);
    }

    private void CloseBigGrey()
    {
        Fire(greyBckBIG, Panels.GreyBig.CloseTrigger);
        active_no_bigBCKGrey_pan();
    }

    public void active_no_GreyBackground_pan() => HideLater(Panels.GreyBackground);

    public void active_no_bigBCKGrey_pan() => HideLater(Panels.GreyBig);
}
