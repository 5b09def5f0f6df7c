using System.Globalization;
using System.Reflection;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Services;

/// <summary>
/// One player option, kept under a store key of its own (never in the record): its default, the
/// values it may hold, and how it is written. Loading, storing, the range check and the process reset
/// all come from the row, so a new option is one row.
/// </summary>
public abstract class Setting(string key) : ProcessRows.Row(key)
{
    public string Key => Name;

    /// <summary>The stored option, or the default with a log line when what is stored is not one the game could write.</summary>
    internal abstract void Load(IPreferences prefs, ILog log);

    // The value lives in the row, not in a static field of its own.
    public override IEnumerable<FieldInfo> Fields => [];

    /// <summary>A whole percent from 0 to <paramref name="full"/>, stored as its digits.</summary>
    public static Setting<int> Percent(string key, int full, string stands) => new Setting<int>(key, full,
        text => (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var p), p),
        p => p.ToString(CultureInfo.InvariantCulture), $"a percent from 0 to {full}", stands,
        accepts: p => p is >= 0 && p <= full, intoRange: p => Math.Clamp(p, 0, full));

    /// <summary>One of two named choices, stored as its name.</summary>
    public static Setting<bool> Choice(string key, string off, string on, string what, string stands) => new Setting<bool>(key, false,
        text => (text == on || text == off, text == on), v => v ? on : off, what, stands);
}

public sealed class Setting<T> : Setting where T : notnull
{
    private readonly Func<string, (bool ok, T value)> parse;
    private readonly Func<T, string> format;
    private readonly Func<T, T> intoRange;
    private readonly Func<T, bool> accepts;
    private readonly string what, stands;

    public T Default { get; }
    public T Value { get; private set; }

    /// <param name="what">What a stored value must be, for the log ("a number format").</param>
    /// <param name="stands">What the game does instead, for the log ("the suffixes stand").</param>
    public Setting(string key, T defaultValue, Func<string, (bool, T)> parse, Func<T, string> format, string what, string stands,
        Func<T, bool>? accepts = null, Func<T, T>? intoRange = null) : base(key)
    {
        (this.parse, this.format, this.what, this.stands) = (parse, format, what, stands);
        this.accepts = accepts ?? (_ => true);
        this.intoRange = intoRange ?? (v => v);
        // A default outside its own range would make every start warn about the option.
        if (!this.accepts(defaultValue) || !this.accepts(this.intoRange(defaultValue))) throw new ArgumentException($"{key}'s default is outside the values it may hold");
        Default = Value = defaultValue;
    }

    /// <summary>Whether the game could write this value.</summary>
    public bool Accepts(T value) => accepts(value);

    internal override void Load(IPreferences prefs, ILog log)
    {
        Value = Default;
        if (!prefs.HasKey(Key)) return;
        var text = prefs.GetString(Key);
        var (ok, v) = parse(text);
        if (ok && accepts(v)) Value = v;
        else log.Warning($"Stored {Key} \"{text}\" is not {what}; {stands}");
    }

    /// <summary>The player's choice, brought into the range, used at once and stored.</summary>
    public void Set(IPreferences prefs, T value)
    {
        Value = intoRange(value);
        prefs.SetString(Key, format(Value));
    }

    /// <summary>The stored text of a value.</summary>
    internal string Format(T value) => format(value);

    internal override void Reset() => Value = Default;
}
