using System.Globalization;
using System.Text.Json;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The desktop's reminder scheduler. Reminders are kept in the store, so one scheduled before the
/// game closed is still there at the next start. A desktop runs nothing while the game is closed:
/// a reminder falls due only while the game runs (minimised, mostly) and is then shown by
/// <paramref name="show"/>; one whose time passed while the game was closed is counted as shown
/// at the start, so the start's clearing removes it rather than greeting the player with it.
/// </summary>
public sealed class LocalNotifications : INotifications
{
    public const string StoreKey = "localNotifications";
    private const string Format = "yyyy-MM-ddTHH:mm:ss";

    private sealed class Entry(int id, string channel, Reminder reminder)
    {
        public readonly int Id = id;
        public readonly string Channel = channel;
        public readonly Reminder Reminder = reminder;
        public bool Shown;
    }

    private readonly IPreferences store;
    private readonly IClock clock;
    private readonly ILog log;
    private readonly Action<Reminder> show;
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<Entry> entries = [];
    private int nextId = 1;
    private DateTime nextDue = DateTime.MaxValue;
    private bool keepFailing;

    public LocalNotifications(IPreferences store, IClock clock, ILog log, Action<Reminder> show)
    {
        (this.store, this.clock, this.log, this.show) = (store, clock, log, show);
        Load();
        var missed = false;
        foreach (var e in entries)
        {
            if (e.Shown || e.Reminder.FireTime > clock.Now) continue;
            e.Shown = true;
            missed = true;
            log.Info($"The reminder due at {e.Reminder.FireTime.ToString(Format, CultureInfo.InvariantCulture)} came while the game was closed");
        }
        if (missed) Keep();
        FindNextDue();
    }

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public int Schedule(Reminder reminder, string channelId)
    {
        if (!channels.ContainsKey(channelId))
        {
            log.Error($"Reminder refused: no channel \"{channelId}\" is registered");
            return -1;
        }
        var id = nextId;
        // An edited list may have left the counter at its top; identifiers start again low then.
        nextId = nextId >= int.MaxValue - 1 ? 1 : nextId + 1;
        entries.Add(new Entry(id, channelId, reminder));
        Keep();
        FindNextDue();
        return id;
    }

    public int Status(int id) => entries.Find(e => e.Id == id) is { } e ? e.Shown ? INotifications.Shown : INotifications.Scheduled : 0;

    public void CancelAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        Keep();
        FindNextDue();
    }

    public void CancelAllShown()
    {
        if (entries.RemoveAll(e => e.Shown) > 0) Keep();
    }

    /// <summary>Shows what has fallen due; called by the window's loop, also while it is minimised.</summary>
    public void ShowDue()
    {
        var now = clock.Now;
        if (now < nextDue) return;
        foreach (var e in entries)
        {
            if (e.Shown || e.Reminder.FireTime > now) continue;
            e.Shown = true;
            try { show(e.Reminder); }
            catch (Exception x) { log.Error($"The reminder could not be shown ({x.GetType().Name}: {x.Message})"); }
        }
        Keep();
        FindNextDue();
    }

    private void FindNextDue()
    {
        nextDue = DateTime.MaxValue;
        foreach (var e in entries)
            if (!e.Shown && e.Reminder.FireTime < nextDue) nextDue = e.Reminder.FireTime;
    }

    private void Keep()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("nextId", nextId);
            w.WriteStartArray("reminders");
            foreach (var e in entries)
            {
                var r = e.Reminder;
                w.WriteStartObject();
                w.WriteNumber("id", e.Id);
                w.WriteString("channel", e.Channel);
                w.WriteString("title", r.Title);
                w.WriteString("text", r.Text);
                w.WriteString("smallIcon", r.SmallIcon);
                w.WriteString("largeIcon", r.LargeIcon);
                w.WriteString("fireTime", r.FireTime.ToString(Format, CultureInfo.InvariantCulture));
                w.WriteBoolean("shown", e.Shown);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        try
        {
            store.SetString(StoreKey, System.Text.Encoding.UTF8.GetString(ms.ToArray()));
            if (keepFailing) log.Info("Reminders are kept again");
            keepFailing = false;
        }
        catch (Exception x)
        {
            // The reminders stay in memory for this run; the game goes on. A full disk refuses every
            // write of every pause: told once, until a write succeeds again.
            if (!keepFailing) log.Error($"Reminders not kept ({x.GetType().Name}: {x.Message})");
            keepFailing = true;
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!store.HasKey(StoreKey)) return;
            text = store.GetString(StoreKey);
        }
        catch (Exception x)
        {
            log.Error($"Reminders not read ({x.GetType().Name}: {x.Message}); starting with none");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            foreach (var r in root.GetProperty("reminders").EnumerateArray())
            {
                var fire = DateTime.ParseExact(r.GetProperty("fireTime").GetString()!, Format, CultureInfo.InvariantCulture);
                var reminder = new Reminder(r.GetProperty("title").GetString()!, r.GetProperty("text").GetString()!,
                    r.GetProperty("smallIcon").GetString()!, r.GetProperty("largeIcon").GetString()!, fire);
                var id = r.GetProperty("id").GetInt32();
                entries.Add(new Entry(id, r.GetProperty("channel").GetString()!, reminder) { Shown = r.GetProperty("shown").GetBoolean() });
                if (id < int.MaxValue) nextId = Math.Max(nextId, id + 1);
            }
            nextId = Math.Max(nextId, root.GetProperty("nextId").GetInt32());
        }
        catch (Exception x) when (x is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentNullException)
        {
            // A damaged list loses only reminders; the next pause schedules a new one.
            entries.Clear();
            log.Error($"The kept reminders are not readable ({x.Message}); starting with none");
        }
    }
}
