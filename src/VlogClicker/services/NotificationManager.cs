using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>
/// The reminder a day after the player leaves: every pause replaces the pending one, so exactly
/// one is waiting, due 24 hours after the latest pause; a start or a return clears those already
/// shown. Its texts come from the string table of the label on its own object.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string ChannelId = "channel_id";
    public const string TitleKey = "notification_title", TextKey = "notification_text";
    public static readonly TimeSpan RemindAfter = TimeSpan.FromHours(24);

    public static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications", NotificationImportance.High);

    private INotifications Scheduler => Services.Notifications;

    // The reminders are kept in the player's store: once a reset has wiped it, nothing writes there again.
    private static bool Wiped => State.RecordWrites.ResetInProgress;

    public override void Start()
    {
        if (!Wiped) Scheduler.CancelAllShown();
        CreateNotificationChannel();
    }

    public void CreateNotificationChannel() => Scheduler.RegisterChannel(Channel);

    public override void OnApplicationPause(bool paused)
    {
        if (paused) SendNotification();
        else if (!Wiped) Scheduler.CancelAllShown();
    }

    public void SendNotification()
    {
        if (Wiped || Build() is not { } reminder) return;
        var id = Scheduler.Schedule(reminder, ChannelId);
        if (Scheduler.Status(id) != INotifications.Scheduled) return;
        // Earlier pauses' reminders go, and the one just made with them; the same reminder is scheduled again alone.
        Scheduler.CancelAll();
        Scheduler.Schedule(reminder, ChannelId);
    }

    /// <summary>The reminder in the current language, or null (and a log line) when its texts cannot be made.</summary>
    private Reminder? Build()
    {
        var table = gameObject.GetComponent<ILocalizedLabel>()?.Table;
        if (table == null)
        {
            Services.Log.Error("Reminder not scheduled: its object has no label to take the texts from");
            return null;
        }
        try
        {
            var title = string.Format(CultureInfo.CurrentCulture, table.GetLocalizedValue(TitleKey));
            var text = string.Format(CultureInfo.CurrentCulture, table.GetLocalizedValue(TextKey));
            return new Reminder(title, text, "icon_0", "icon_1", Services.Clock.Now + RemindAfter);
        }
        catch (Exception e) when (e is MissingLocalizationKeyException or FormatException)
        {
            Services.Log.Error($"Reminder not scheduled on this pause: {e.Message}");
            return null;
        }
    }

    /// <summary>The manager's object as scenes make it: the manager and its label, hidden, on the scene's managers object.</summary>
    public static void AddTo(Scene scene, SceneObject managers, ILocalizedLabel label)
    {
        var o = scene.Create("NotificationManager", managers);
        o.AddComponent((Behaviour)label);
        o.AddComponent(new NotificationManager());
    }
}
