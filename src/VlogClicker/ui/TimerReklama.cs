/*
 * Counts a static number of seconds down frame by frame, shows it rounded, and at zero hides its
 * own object and makes the ads button usable again.
 */
using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>The bonus button's countdown; the time left lives as long as the process and is never stored.</summary>
public sealed class TimerReklama : Behaviour
{
    public static float currentTime;
    public Text label = null!;
    public Button showAdsButton = null!;
    public Animator? buttonAnimation;
    private ShownText<int>? shown;

    public static void goTimer(float time) => currentTime = time;

    public override void Update()
    {
        currentTime -= Time.deltaTime;
        // Halves round away from zero, so 2.5 shows 3, while 0.4 already shows 0 with the
        // countdown still running.
        var whole = (int)MathF.Round(currentTime, MidpointRounding.AwayFromZero);
        (shown ??= new(label, seconds => seconds.ToString("0", CultureInfo.InvariantCulture))).Show(whole);
        if (currentTime > 0) return;
        finishHim();
        currentTime = 0;
    }

    public void finishHim()
    {
        gameObject.SetActive(false);
        showAdsButton.interactable = true;
        if (buttonAnimation != null) buttonAnimation.enabled = true;
    }
}
