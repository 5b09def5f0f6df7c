namespace VlogClicker.Platform;

public enum NotificationImportance { Default, High }

/// <summary>A channel reminders are posted on; registering one again with the same identifier updates it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A reminder for the player, shown at its fire time (local time).</summary>
public sealed record Reminder(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

/// <summary>The machine's local notification scheduler.</summary>
public interface INotifications
{
    /// <summary>What <see cref="Status"/> answers for a reminder still waiting for its time.</summary>
    public const int Scheduled = 1;
    /// <summary>What <see cref="Status"/> answers for a reminder that has been shown.</summary>
    public const int Shown = 2;

    void RegisterChannel(NotificationChannel channel);
    /// <summary>Schedules a reminder on a registered channel and returns its identifier (-1 when refused).</summary>
    int Schedule(Reminder reminder, string channelId);
    /// <summary><see cref="Scheduled"/>, <see cref="Shown"/>, or 0 for an identifier the scheduler does not hold.</summary>
    int Status(int id);
    /// <summary>Removes every reminder, scheduled and shown.</summary>
    void CancelAll();
    /// <summary>Removes the reminders already shown.</summary>
    void CancelAllShown();
}
