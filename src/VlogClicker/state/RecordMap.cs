using System.Reflection;
using VlogClicker.Economy;
using VlogClicker.Ui;

namespace VlogClicker.State;

/// <summary>
/// Where every member of the stored record lives while the game runs, and its default. Saving,
/// the scene start's load, the resume reload and the process reset all read this one table.
/// </summary>
public static class RecordMap
{
    /// <summary>One member of the record.</summary>
    public abstract class Row(string member, bool onResume)
    {
        public string Member { get; } = member;
        /// <summary>Copied back by the resume step too, not only by the scene start.</summary>
        public bool OnResume { get; } = onResume;
        protected FieldInfo Stored { get; } = typeof(Save).GetField(member) ?? throw new ArgumentException($"the record has no member \"{member}\"");

        internal abstract void Store(Score s, Save sv, DateTime now);
        internal virtual void Restore(Score s, Save sv) { }
        internal virtual void RestoreEntry(Item item, int i, Save sv) { }
        internal virtual void ResetLive() { }
        internal virtual bool Missing(Save sv) => !Stored.FieldType.IsValueType && Stored.GetValue(sv) == null;
    }

    /// <summary>A member kept in the field of the same name on its owner (static, or on the controller).</summary>
    private sealed class Live : Row
    {
        private readonly FieldInfo live;
        public object? Default { get; }

        public Live(Type owner, string member, object? defaultValue, bool onResume) : base(member, onResume)
        {
            live = owner.GetField(member, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
                   ?? throw new ArgumentException($"{owner.Name} has no field \"{member}\"");
            if (live.FieldType != Stored.FieldType) throw new ArgumentException($"{member} is {live.FieldType.Name} live but {Stored.FieldType.Name} stored");
            Default = defaultValue;
        }

        private object? Target(Score s) => live.IsStatic ? null : s;

        // A name never given is stored as the empty text, as a new record holds it.
        internal override void Store(Score s, Save sv, DateTime now) => Stored.SetValue(sv, live.GetValue(Target(s)) ?? Stored.GetValue(new Save()));

        internal override void Restore(Score s, Save sv) => live.SetValue(Target(s), Stored.GetValue(sv));

        internal override void ResetLive()
        {
            if (live.IsStatic) live.SetValue(null, Default);
        }

        // Only a value whose live default is itself nothing (the name) may be stored as nothing.
        internal override bool Missing(Save sv) => Default != null && base.Missing(sv);
    }

    /// <summary>One element per shop entry, kept in the entry's field of the same name.</summary>
    private sealed class PerEntry(string member, bool missingKeepsConfigured) : Row(member, onResume: true)
    {
        private readonly FieldInfo field = typeof(Item).GetField(member)!;

        internal override void Store(Score s, Save sv, DateTime now)
        {
            var items = s.shopItems;
            var array = Array.CreateInstance(field.FieldType, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(field.GetValue(items[i]), i);
            Stored.SetValue(sv, array);
        }

        // An entry the record lacks was never bought; its tap increment stays as configured.
        internal override void RestoreEntry(Item item, int i, Save sv)
        {
            var array = (Array)Stored.GetValue(sv)!;
            if (i < array.Length) field.SetValue(item, array.GetValue(i));
            else if (!missingKeepsConfigured) field.SetValue(item, Activator.CreateInstance(field.FieldType));
        }
    }

    /// <summary>The local moment of the save; read back by the absence and the cool-down.</summary>
    private sealed class Stamp(string member) : Row(member, onResume: false)
    {
        internal override void Store(Score s, Save sv, DateTime now) =>
            Stored.SetValue(sv, new[] { now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second });
    }

    private static Live Of<TOwner>(string member, object? defaultValue, bool onResume = false) => new(typeof(TOwner), member, defaultValue, onResume);

    public static readonly IReadOnlyList<Row> Rows =
    [
        Of<Score>(nameof(Save.score), 0f, onResume: true),
        new PerEntry(nameof(Save.bonusIncrease), missingKeepsConfigured: true),
        new PerEntry(nameof(Save.levelOfItem), missingKeepsConfigured: false),
        new PerEntry(nameof(Save.bonusCounter), missingKeepsConfigured: false),
        new Stamp(nameof(Save.date)),
        Of<Score>(nameof(Save.clickNumTextScore), 0),
        Of<Score>(nameof(Save.valueOfSnaryazheniyaScore), 0),
        Of<Score>(nameof(Save.valueOfUlucheniyaScore), 0),
        .. Enumerable.Range(0, 16).Select(n => Of<Score>("isAchievement" + n, true)),
        Of<Score>(nameof(Save.allSnaryazheniya), false),
        Of<Score>(nameof(Save.allUlucsheniya), false),
        Of<Score>(nameof(Save.channel_views_int), 0),
        Of<Score>(nameof(Save.channel_likes_int), 0),
        Of<Score>(nameof(Save.channel_followers_int), 0),
        Of<Score>(nameof(Save.channel_comments_int), 0),
        Of<Score>(nameof(Save.channel_reposts_int), 0),
        Of<Score>(nameof(Save.showBtnUpdate), false),
        .. Enumerable.Range(1, 5).Select(n => Of<Score>("updateGame_" + n, false, onResume: true)),
        Of<Score>(nameof(Save.rateUsEnter), 0),
        Of<Score>(nameof(Save.rateUsWas), false),
        Of<Score>(nameof(Save.firstOpen), true),
        Of<Score>(nameof(Save.playerTouchRateUs), false),
        Of<Score>(nameof(Save.firstOpenText), ""),
        Of<choicePersonazh>(nameof(Save.ChoicePresonazh), 1),
        Of<choiceRoom>(nameof(Save.ChoiceRoom), 0),
        Of<choiceRoom>(nameof(Save.OpenRoom), 1),
        Of<Score>(nameof(Save.theName), null),
        Of<Score>(nameof(Save.openRoomOne), false),
        Of<Score>(nameof(Save.openRoomTwo), false),
        Of<Score>(nameof(Save.openRoomThree), false),
        Of<Score>(nameof(Save.openRoomFour), false),
        Of<Score>(nameof(Save.openRoomFive), false),
        Of<Score>(nameof(Save.musicIsOn), true),
        Of<Score>(nameof(Save.TempOfflineBonus), 0f, onResume: true),
        Of<Score>(nameof(Save.red_circle_kolvo), 0),
        Of<Score>(nameof(Save.reklamaUdvoitInt), 0),
        Of<Score>(nameof(Save.reklamaDopCoinsInt), 0),
    ];

    /// <summary>Copies the live state into the record and stamps the moment.</summary>
    public static void Store(Score s, Save sv, DateTime now)
    {
        foreach (var row in Rows) row.Store(s, sv, now);
    }

    /// <summary>Copies the record's plain members back: all of them at a scene start, or those the resume step reloads.</summary>
    public static void Restore(Score s, Save sv, bool resumeOnly)
    {
        foreach (var row in Rows)
            if (!resumeOnly || row.OnResume) row.Restore(s, sv);
    }

    /// <summary>Entry i's stored level, units and tap increment.</summary>
    public static void RestoreEntry(Score s, Save sv, int i)
    {
        foreach (var row in Rows) row.RestoreEntry(s.shopItems[i], i, sv);
    }

    /// <summary>Every stored process-wide value back to its process-start default.</summary>
    public static void ResetLive()
    {
        foreach (var row in Rows) row.ResetLive();
    }

    /// <summary>The first member the live state cannot be made from (a null array or text), or null.</summary>
    public static string? MissingMember(Save sv)
    {
        foreach (var row in Rows)
            if (row.Missing(sv)) return row.Member;
        return null;
    }
}
