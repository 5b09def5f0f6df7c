using System.Linq.Expressions;
using System.Reflection;
using VlogClicker.Economy;
using VlogClicker.Scenes;
using VlogClicker.Ui;

namespace VlogClicker.State;

/// <summary>
/// Where every member of the stored record lives while the game runs, its default and the values it
/// may hold. Saving, the reading of a stored record, the scene start's load, the resume reload and
/// the process reset all read this one table.
/// </summary>
public static class RecordMap
{
    /// <summary>One member of the record.</summary>
    public abstract class Row(string member, bool onResume, Func<object, bool>? range)
    {
        public string Member { get; } = member;
        /// <summary>Copied back by the resume step too, not only by the scene start.</summary>
        public bool OnResume { get; } = onResume;
        internal FieldInfo Stored { get; } = typeof(Save).GetField(member) ?? throw new ArgumentException($"the record has no member \"{member}\"");

        /// <summary>What a stored value that cannot be used is read as: the value a new game starts with.</summary>
        internal abstract object Fallback { get; }

        /// <summary>Whether the game could have written this value (of the member's type).</summary>
        internal bool Accepts(object value) => range?.Invoke(value) ?? true;

        // A fallback outside its own range would make every bad value bad again at the next start.
        protected void CheckFallback()
        {
            if (!Accepts(Fallback)) throw new ArgumentException($"{Member}'s default is outside the values it may hold");
        }

        internal abstract void Store(Score s, Save sv, DateTime now);
        internal virtual void Restore(Score s, Save sv) { }
        internal virtual void RestoreEntry(Item item, int i, Save sv) { }
        internal virtual void ResetLive() { }

        /// <summary>The static field the member lives in while the game runs, if it lives in one.</summary>
        internal virtual FieldInfo? LiveStatic => null;
    }

    /// <summary>A member kept in the field of the same name on its owner (static, or on the controller).</summary>
    private sealed class Live<T> : Row
    {
        // Compiled once, so a save copies typed values without reflection or boxing.
        private readonly Func<Score, T> read;
        private readonly Action<Score, T> write;
        private readonly Func<Save, T> readStored;
        private readonly Action<Save, T> writeStored;
        private readonly FieldInfo live;
        private readonly T stored0;

        public T Default { get; }

        public Live(FieldInfo live, string member, T defaultValue, bool onResume, Func<object, bool>? range) : base(member, onResume, range)
        {
            if (live.FieldType != Stored.FieldType) throw new ArgumentException($"{member} is {live.FieldType.Name} live but {Stored.FieldType.Name} stored");
            this.live = live;
            Default = defaultValue;
            (read, write) = Accessors<Score, T>(live);
            (readStored, writeStored) = Accessors<Save, T>(Stored);
            stored0 = readStored(new Save());
            CheckFallback();
        }

        // The live default, which the record's own default may not be (an unclaimed reward, music on).
        internal override object Fallback => (Default ?? stored0)!;

        // A name never given is stored as the empty text, as a new record holds it.
        internal override void Store(Score s, Save sv, DateTime now) => writeStored(sv, read(s) ?? stored0);

        internal override void Restore(Score s, Save sv) => write(s, readStored(sv));

        internal override void ResetLive()
        {
            if (live.IsStatic) write(null!, Default);
        }

        internal override FieldInfo? LiveStatic => live.IsStatic ? live : null;
    }

    /// <summary>A getter and setter of a field, static or on an instance of TTarget (which a static one ignores).</summary>
    private static (Func<TTarget, T> get, Action<TTarget, T> set) Accessors<TTarget, T>(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(TTarget), "target");
        var value = Expression.Parameter(typeof(T), "value");
        var access = field.IsStatic ? Expression.Field(null, field) : Expression.Field(target, field);
        var get = Expression.Lambda<Func<TTarget, T>>(access, target).Compile();
        var set = Expression.Lambda<Action<TTarget, T>>(Expression.Assign(access, value), target, value).Compile();
        return (get, set);
    }

    /// <summary>One element per shop entry, kept in the entry's field of the same name.</summary>
    private sealed class PerEntry<T> : Row
    {
        private readonly Func<Item, T> read;
        private readonly Action<Item, T> write;
        private readonly Func<Save, T[]> readStored;
        private readonly Action<Save, T[]> writeStored;
        private readonly bool missingKeepsConfigured;

        public PerEntry(string member, bool missingKeepsConfigured, Func<object, bool> range) : base(member, onResume: true, range)
        {
            this.missingKeepsConfigured = missingKeepsConfigured;
            (read, write) = Accessors<Item, T>(typeof(Item).GetField(member)!);
            (readStored, writeStored) = Accessors<Save, T[]>(Stored);
            CheckFallback();
        }

        // No entries: each keeps what a new game has.
        internal override object Fallback => Array.Empty<T>();

        internal override void Store(Score s, Save sv, DateTime now)
        {
            var items = s.shopItems;
            var array = new T[items.Count];
            for (var i = 0; i < array.Length; i++) array[i] = read(items[i]);
            writeStored(sv, array);
        }

        // An entry the record lacks was never bought; its tap increment stays as configured.
        internal override void RestoreEntry(Item item, int i, Save sv)
        {
            var array = readStored(sv);
            if (i < array.Length) write(item, array[i]);
            else if (!missingKeepsConfigured) write(item, default!);
        }
    }

    /// <summary>The local moment of the save; read back by the absence and the cool-down.</summary>
    private sealed class Stamp : Row
    {
        public Stamp(string member) : base(member, onResume: false, StoredRanges.RealMoment) => CheckFallback();

        // No moment: no absence is paid and no cool-down is taken off.
        internal override object Fallback => new int[6];

        internal override void Store(Score s, Save sv, DateTime now) =>
            Stored.SetValue(sv, new[] { now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second });
    }

    private static Row Of<TOwner>(string member, object? defaultValue, bool onResume = false, Func<object, bool>? range = null)
    {
        var live = typeof(TOwner).GetField(member, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
                   ?? throw new ArgumentException($"{typeof(TOwner).Name} has no field \"{member}\"");
        var row = typeof(Live<>).MakeGenericType(live.FieldType);
        return (Row)Activator.CreateInstance(row, live, member, defaultValue, onResume, range)!;
    }

    public static readonly IReadOnlyList<Row> Rows =
    [
        Of<Score>(nameof(Save.score), 0f, onResume: true, StoredRanges.Amount),
        new PerEntry<float>(nameof(Save.bonusIncrease), missingKeepsConfigured: true, StoredRanges.FiniteAmounts),
        new PerEntry<int>(nameof(Save.levelOfItem), missingKeepsConfigured: false, StoredRanges.Counts),
        new PerEntry<int>(nameof(Save.bonusCounter), missingKeepsConfigured: false, StoredRanges.Counts),
        new Stamp(nameof(Save.date)),
        Of<Score>(nameof(Save.clickNumTextScore), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.valueOfSnaryazheniyaScore), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.valueOfUlucheniyaScore), 0, range: StoredRanges.Count),
        .. Scenes.Achievements.All.Select(a => Of<Score>("isAchievement" + a.N, true)),
        Of<Score>(nameof(Save.allSnaryazheniya), false),
        Of<Score>(nameof(Save.allUlucsheniya), false),
        Of<Score>(nameof(Save.channel_views_int), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.channel_likes_int), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.channel_followers_int), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.channel_comments_int), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.channel_reposts_int), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.showBtnUpdate), false),
        .. Scenes.PrestigeLevels.All.Skip(1).Select(l => Of<Score>("updateGame_" + l.Level, false, onResume: true)),
        Of<Score>(nameof(Save.rateUsEnter), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.rateUsWas), false),
        Of<Score>(nameof(Save.firstOpen), true),
        Of<Score>(nameof(Save.playerTouchRateUs), false),
        Of<Score>(nameof(Save.firstOpenText), ""),
        Of<choicePersonazh>(nameof(Save.ChoicePresonazh), 1, range: StoredRanges.Place(Characters.All.Count, first: 1)),
        Of<choiceRoom>(nameof(Save.ChoiceRoom), 0, range: StoredRanges.Place(Rooms.All.Count, first: 0)),
        // 1, or one more than the locked room highlighted.
        Of<choiceRoom>(nameof(Save.OpenRoom), 1, range: StoredRanges.Place(Rooms.All.Count, first: 1)),
        Of<Score>(nameof(Save.theName), null, range: StoredRanges.Name),
        .. Rooms.All.Select(r => r.OpenFlag).OfType<string>().Select(flag => Of<Score>(flag, false)),
        Of<Score>(nameof(Save.musicIsOn), true),
        Of<Score>(nameof(Save.TempOfflineBonus), 0f, onResume: true, StoredRanges.Amount),
        Of<Score>(nameof(Save.red_circle_kolvo), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.reklamaUdvoitInt), 0, range: StoredRanges.Count),
        Of<Score>(nameof(Save.reklamaDopCoinsInt), 0, range: StoredRanges.Count),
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

    /// <summary>The static fields that hold members of the record.</summary>
    public static IEnumerable<FieldInfo> LiveStatics() => Rows.Select(r => r.LiveStatic).OfType<FieldInfo>();

    /// <summary>Every stored process-wide value back to its process-start default.</summary>
    public static void ResetLive()
    {
        foreach (var row in Rows) row.ResetLive();
    }
}
