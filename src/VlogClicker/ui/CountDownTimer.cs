using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>
/// The reset's countdown on its label: counts down in frame time while the label is shown, turns
/// red for the last three seconds, and at zero erases the whole store and quits the game.
/// </summary>
public sealed class CountDownTimer : Behaviour
{
    public const float Length = 10f;
    public static readonly Rgba Warning = Rgba.Unit(1f, 0.4103774f, 0.4103774f);

    public static float currentTime;
    public static float startingTime = Length;
    /// <summary>A cancel stops the count at once: the label stays shown for the panel's close, and must not wipe meanwhile.</summary>
    public static bool stopped;

    public AnalyticsComponent analytics = null!;
    public Text label = null!;
    /// <summary>Told when the store would not empty: the reset panel says so and the game plays on.</summary>
    public Action? wipeFailed;

    public static void goTimer()
    {
        currentTime = startingTime;
        stopped = false;
    }

    public override void Update()
    {
        // Wiped and quitting: the frames until the window closes finish nothing twice.
        if (stopped || RecordWrites.ResetInProgress) return;
        currentTime -= Time.deltaTime;
        label.text = currentTime.ToString("0", CultureInfo.GetCultureInfo("en-US"));
        if (currentTime <= 0)
        {
            finishHim();
            currentTime = 0;
        }
        label.color = currentTime <= 3 ? Warning : Rgba.White;
    }

    /// <summary>
    /// The end of the countdown. No record may be written from here on (a pause, a window close, a
    /// signal or an autosave while quitting would bring the old game back), so the refusal comes
    /// before the wipe. A wipe the store refuses (it erases all or nothing) leaves the game as it was:
    /// saving is let go again, the player is told, and the game does not quit into the old game.
    /// The success is reported only once it is one.
    /// </summary>
    public void finishHim()
    {
        RecordWrites.RefuseFromNowOn();
        try
        {
            Services.Preferences.DeleteAll();
        }
        catch (Exception e)
        {
            stopped = true;
            RecordWrites.RefusalLifted();
            Services.Log.Error($"Сброс не удался: хранилище не очищено ({e.GetType().Name}: {e.Message}); игра идёт дальше, ничего не потеряно");
            wipeFailed?.Invoke();
            return;
        }
        analytics.OnSbrosButtons("SBROS SUCCESS");
        analytics.Sdk("sbros_btn", "button", "succes");
        Scene.Engine.Quit();
    }
}
