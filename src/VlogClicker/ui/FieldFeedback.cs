using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>
/// What the name field shows when it turns something down: a nudge of the field every time, and under
/// it, for a character the font cannot draw, a short line saying so that fades by itself.
/// </summary>
public sealed class FieldFeedback : Behaviour
{
    public const float HintSeconds = 2.2f;
    private const float FadeSeconds = 0.3f;

    public Animator nudge = null!;
    public string nudgeTrigger = "";
    /// <summary>The line under the field, hidden until a character is refused.</summary>
    public CanvasGroup hint = null!;
    private float hintUntil;

    public void Rejected(InputRejection why)
    {
        nudge.SetTrigger(nudgeTrigger);
        if (why != InputRejection.Unsupported) return;
        hintUntil = Time.unscaledTime + HintSeconds;
        hint.alpha = 1f;
        hint.gameObject.SetActive(true);
    }

    public override void Update()
    {
        if (!hint.gameObject.activeSelf) return;
        var left = hintUntil - Time.unscaledTime;
        if (left <= 0) hint.gameObject.SetActive(false);
        else hint.alpha = Math.Min(1f, left / FadeSeconds);
    }
}
