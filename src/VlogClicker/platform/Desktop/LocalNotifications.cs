using System.Globalization;
using System.Text.Json;

namespace VlogClicker.Platform.Desktop;

/// <summary>
/// The desktop's reminder scheduler. Reminders are kept in the store, so one scheduled before the
/// game closed is still there at the next start. A desktop runs nothing while the game is closed:
/// a reminder falls due only while the game runs (minimised, mostly) and is then shown by
/// <paramref name="show"/>; one whose time passed while the game was closed is counted as shown
/// at the start, so the start's clearing removes it rather than greeting the player with it.
/// The game keeps one reminder; an edited store may hold any number, of any length, so the list is
/// bounded (the newest <see cref="MaxKept"/> kept; one longer than <see cref="MaxStored"/> is not
/// read), so are its texts (<see cref="MaxText"/>), and a frame shows at most
/// <see cref="MaxShownAtOnce"/>: the others due with them count as shown. Each of these is one log
/// line, not one a reminder.
/// </summary>
public sealed class LocalNotifications : INotifications
{
    public const string StoreKey = "localNotifications";
    private const string Format = "yyyy-MM-ddTHH:mm:ss";
    public const int MaxKept = 16, MaxText = 500, MaxShownAtOnce = 3;
    /// <summary>Far above what <see cref="MaxKept"/> reminders of the longest texts take; a longer list is not read.</summary>
    public const int MaxStored = 1024 * 1024;
    // A title in a log line: enough to know it by.
    private const int LoggedText = 120;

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
        var dropped = Load();
        var missed = 0;
        var last = DateTime.MinValue;
        foreach (var e in entries)
        {
            if (e.Shown || e.Reminder.FireTime > clock.Now) continue;
            e.Shown = true;
            missed++;
            if (e.Reminder.FireTime > last) last = e.Reminder.FireTime;
        }
        if (missed > 0)
            log.Info(missed == 1
                ? $"The reminder due at {Stamp(last)} came while the game was closed"
                : $"{missed} reminders came while the game was closed, the last due at {Stamp(last)}");
        if (missed > 0 || dropped) Keep();
        FindNextDue();
    }

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public int Schedule(Reminder reminder, string channelId)
    {
        if (!channels.ContainsKey(channelId))
        {
            log.Error($"Reminder refused: no channel \"{Cut(channelId, LoggedText)}\" is registered");
            return -1;
        }
        // A full list makes room: the oldest goes.
        if (entries.Count >= MaxKept) entries.RemoveRange(0, entries.Count - MaxKept + 1);
        var id = nextId;
        // An edited list may have left the counter at its top; identifiers start again low then.
        nextId = nextId >= int.MaxValue - 1 ? 1 : nextId + 1;
        entries.Add(new Entry(id, Cut(channelId), Bounded(reminder)));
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
        var shown = 0;
        foreach (var e in entries)
        {
            if (e.Shown || e.Reminder.FireTime > now) continue;
            e.Shown = true;
            // Each one is a process started on this frame; those beyond a few say nothing new.
            if (++shown > MaxShownAtOnce) continue;
            try { show(e.Reminder); }
            catch (Exception x) { log.Error($"The reminder could not be shown ({x.GetType().Name}: {Cut(x.Message, LoggedText)})"); }
        }
        if (shown > MaxShownAtOnce) log.Info($"{shown - MaxShownAtOnce} more reminders fell due at once and were not shown");
        Keep();
        FindNextDue();
    }

    private static string Stamp(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The text, cut to <paramref name="max"/> characters (never between the halves of a pair).</summary>
    internal static string Cut(string text, int max = MaxText)
    {
        if (text.Length <= max) return text;
        var keep = char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return text[..keep] + "…";
    }

    private static Reminder Bounded(Reminder r) =>
        r with { Title = Cut(r.Title), Text = Cut(r.Text), SmallIcon = Cut(r.SmallIcon), LargeIcon = Cut(r.LargeIcon) };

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

    /// <summary>Reads the kept list, its newest <see cref="MaxKept"/>; true when it held more.</summary>
    private bool Load()
    {
        string text;
        try
        {
            if (!store.HasKey(StoreKey)) return false;
            text = store.GetString(StoreKey);
        }
        catch (Exception x)
        {
            log.Error($"Reminders not read ({x.GetType().Name}: {Cut(x.Message, LoggedText)}); starting with none");
            return false;
        }
        if (text.Length > MaxStored)
        {
            // Reading it whole would hold up the start for a list the game never wrote.
            log.Error($"The kept reminders take {text.Length} characters, more than the game ever writes; starting with none");
            return true;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var list = root.GetProperty("reminders");
            var skip = Math.Max(0, list.GetArrayLength() - MaxKept);
            if (skip > 0) log.Warning($"The store held {list.GetArrayLength()} reminders; the newest {MaxKept} are kept, the others dropped");
            foreach (var r in list.EnumerateArray().Skip(skip))
            {
                var fire = DateTime.ParseExact(r.GetProperty("fireTime").GetString()!, Format, CultureInfo.InvariantCulture);
                var reminder = Bounded(new Reminder(r.GetProperty("title").GetString()!, r.GetProperty("text").GetString()!,
                    r.GetProperty("smallIcon").GetString()!, r.GetProperty("largeIcon").GetString()!, fire));
                var id = r.GetProperty("id").GetInt32();
                entries.Add(new Entry(id, Cut(r.GetProperty("channel").GetString()!), reminder) { Shown = r.GetProperty("shown").GetBoolean() });
                if (id < int.MaxValue) nextId = Math.Max(nextId, id + 1);
            }
            nextId = Math.Max(nextId, root.GetProperty("nextId").GetInt32());
            return skip > 0;
        }
        catch (Exception x) when (x is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentNullException)
        {
            // A damaged list loses only reminders; the next pause schedules a new one.
            entries.Clear();
            log.Error($"The kept reminders are not readable ({Cut(x.Message, LoggedText)}); starting with none");
            return false;
        }
    }
}
