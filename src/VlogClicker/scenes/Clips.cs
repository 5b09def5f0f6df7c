using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>The tweens behind the scenes' animation triggers.</summary>
public static class Clips
{
    public static TweenClip PopIn(string? target = null) => new()
    { Duration = 0.24f, Ease = Ease.OutBack, ScaleFrom = 0.82f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f, Target = target };

    public static TweenClip PopOut(string? target = null) => new()
    { Duration = 0.16f, Ease = Ease.InCubic, ScaleFrom = 1f, ScaleTo = 0.88f, AlphaFrom = 1f, AlphaTo = 0f, Target = target };

    public static TweenClip FadeIn(float duration = 0.2f) => new() { Duration = duration, AlphaFrom = 0f, AlphaTo = 1f };

    public static TweenClip FadeOut(float duration = 0.18f) => new() { Duration = duration, AlphaFrom = 1f, AlphaTo = 0f };

    /// <summary>Tall sheets rise from below the screen.</summary>
    public static TweenClip SlideUp(string? target = null) => new()
    { Duration = 0.34f, Ease = Ease.OutCubic, SlideFrom = new Vector2(0, -1920), SlideTo = Vector2.Zero, AlphaFrom = 1f, AlphaTo = 1f, Target = target };

    public static TweenClip SlideDown(string? target = null) => new()
    { Duration = 0.42f, Ease = Ease.InCubic, SlideFrom = Vector2.Zero, SlideTo = new Vector2(0, -1920), Target = target };

    /// <summary>A short sideways shake that ends where it began: "no" without a word.</summary>
    public static TweenClip Shake() => new()
    { Duration = 0.36f, Ease = Ease.Shake, SlideFrom = Vector2.Zero, SlideTo = new Vector2(22, 0) };

    /// <summary>A panel that opens and closes with a pop.</summary>
    public static Animator Popup(string open, string close) => new Animator().On(open, PopIn()).On(close, PopOut());

    /// <summary>A panel that pops in and out on its own triggers.</summary>
    public static Animator Popup(PanelDefinition p) => p.OpenTrigger == null ? new Animator().On(p.CloseTrigger, PopOut()) : Popup(p.OpenTrigger, p.CloseTrigger);

    /// <summary>The pop of a panel whose triggers another object's animator plays.</summary>
    public static Animator PopsChild(this Animator parent, PanelDefinition child) =>
        parent.On(child.OpenTrigger!, PopIn(child.Name)).On(child.CloseTrigger, PopOut(child.Name));

    public static Animator Sheet(PanelDefinition p) => Sheet(p.OpenTrigger!, p.CloseTrigger);

    public static Animator Fader(PanelDefinition p) => Fader(p.OpenTrigger!, p.CloseTrigger);

    public static Animator Sheet(string open, string close) => new Animator().On(open, SlideUp()).On(close, SlideDown());

    public static Animator Fader(string open, string close) => new Animator().On(open, FadeIn()).On(close, FadeOut());
}
