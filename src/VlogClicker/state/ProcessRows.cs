using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace VlogClicker.State;

/// <summary>
/// Every fact that lives as long as the process, one row each: the static fields it reaches and how
/// it comes back to its value at process start. Each kind of fact keeps its rows beside its owner
/// (the record map, the settings, the write switches, the consent record, the values made again at
/// each start); <see cref="All"/> gathers them and the process reset walks it.
/// </summary>
public static class ProcessRows
{
    public abstract class Row(string name)
    {
        /// <summary>The fact's key: its store key where it has one, else its owner and field.</summary>
        public string Name { get; } = name;

        /// <summary>The static fields this row brings back; a test holds every static of the game to some row.</summary>
        public abstract IEnumerable<FieldInfo> Fields { get; }

        internal abstract void Reset();
    }

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    // The fields are found by name: a trimmed (native) build must keep them.
    private const DynamicallyAccessedMemberTypes Kept = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    /// <summary>A static field and its value at process start.</summary>
    private sealed class StaticField : Row
    {
        private readonly FieldInfo field;
        private readonly object? start;

        public StaticField([DynamicallyAccessedMembers(Kept)] Type owner, string name, object? start) : base(owner.Name + "." + name)
        {
            field = owner.GetField(name, Statics | BindingFlags.DeclaredOnly) ?? throw new ArgumentException($"{owner.Name} has no static field \"{name}\"");
            if (field.IsInitOnly || field.IsLiteral) throw new ArgumentException($"{Name} never changes: it needs no row");
            var fits = start == null ? !field.FieldType.IsValueType || Nullable.GetUnderlyingType(field.FieldType) != null : field.FieldType.IsInstanceOfType(start);
            if (!fits) throw new ArgumentException($"{Name} is {field.FieldType.Name}; its start value is not");
            this.start = start;
        }

        public override IEnumerable<FieldInfo> Fields => [this.field];

        internal override void Reset() => field.SetValue(null, start);
    }

    /// <summary>Fields their owner brings back itself: a cache it forgets, a record it copies into.</summary>
    private sealed class Owned(string name, Func<IEnumerable<FieldInfo>> fields, Action reset) : Row(name)
    {
        public override IEnumerable<FieldInfo> Fields => fields();

        internal override void Reset() => reset();
    }

    /// <summary>The static field <paramref name="field"/> of <paramref name="owner"/> (public or not), which starts the process at <paramref name="start"/>.</summary>
    public static Row Of([DynamicallyAccessedMembers(Kept)] Type owner, string field, object? start) => new StaticField(owner, field, start);

    /// <summary>A static property with its own setter, kept in the field the compiler makes for it.</summary>
    public static Row OfProperty([DynamicallyAccessedMembers(Kept)] Type owner, string property, object? start) => new StaticField(owner, $"<{property}>k__BackingField", start);

    /// <summary>The named static fields of <paramref name="owner"/>, brought back by <paramref name="reset"/>.</summary>
    public static Row Owner([DynamicallyAccessedMembers(Kept)] Type owner, string name, Action reset, params string[] fields) =>
        new Owned(name, () => fields.Select(f => owner.GetField(f, Statics) ?? throw new ArgumentException($"{owner.Name} has no static field \"{f}\"")), reset);

    /// <summary>Any fields, brought back by <paramref name="reset"/>.</summary>
    public static Row Owner(string name, Func<IEnumerable<FieldInfo>> fields, Action reset) => new Owned(name, fields, reset);

    public static readonly IReadOnlyList<Row> All =
    [
        Owner("SV", RecordMap.LiveStatics, RecordMap.ResetLive),
        .. Score.UnsavedRows,
        .. RecordWrites.Rows,
        .. Services.PlayerOptions.Rows,
        ServicesMain.AdsInit.Row,
        .. ServicesMain.SendEmail.Rows,
        Of(typeof(Ui.choiceRoom), nameof(Ui.choiceRoom.ChoiceIconRoom), 0),
        Of(typeof(Ui.ScrollSnapRect), nameof(Ui.ScrollSnapRect._currentPage), 0),
        Of(typeof(Ui.sound_CLICK), nameof(Ui.sound_CLICK.sound_Click), 0),
        Of(typeof(Ui.sound_CLICK), nameof(Ui.sound_CLICK.sound_Button), 0),
        Of(typeof(Ui.BackGroundMusic), nameof(Ui.BackGroundMusic.backgroundMusic), null),
        Of(typeof(Ui.TimerReklama), nameof(Ui.TimerReklama.currentTime), 0f),
        Of(typeof(Ui.CountDownTimer), nameof(Ui.CountDownTimer.currentTime), 0f),
        Of(typeof(Ui.CountDownTimer), nameof(Ui.CountDownTimer.startingTime), Ui.CountDownTimer.Length),
        Of(typeof(Ui.CountDownTimer), nameof(Ui.CountDownTimer.stopped), false),
        Of(typeof(Services.LocalizationManager), nameof(Services.LocalizationManager.isReady), false),
        Of(typeof(Services.LocalizationManagerMiniGames), nameof(Services.LocalizationManagerMiniGames.isReady), false),
        // A new process reads the asset folder's settings file again.
        Owner(typeof(Services.GameSettings), Services.GameSettings.File, Services.GameSettings.Forget, "read"),
        OfProperty(typeof(Platform.ShownTexts), nameof(Platform.ShownTexts.Form), 0),
        // The mini-games bring their own statics back; every static they declare is theirs.
        Owner("mini-games", MiniGameStatics, MiniGames.MiniGameProcessState.Reset),
    ];

    // Listed only for the test that every static has a row; the reset itself reflects on nothing.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "read by the tests, never by the game")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "read by the tests, never by the game")]
    private static IEnumerable<FieldInfo> MiniGameStatics() =>
        typeof(ProcessRows).Assembly.GetTypes().Where(t => t.Namespace == typeof(MiniGames.MiniGameProcessState).Namespace)
            .SelectMany(t => t.GetFields(Statics | BindingFlags.DeclaredOnly)).Where(f => !f.IsLiteral && !f.IsInitOnly);

    /// <summary>Every row back to its value at process start.</summary>
    public static void ResetAll()
    {
        foreach (var row in All) row.Reset();
    }
}
