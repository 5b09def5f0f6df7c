using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>
/// The player's options, one row each (<see cref="Setting{T}"/>): the loudness of music and effects and
/// the number format, each under a store key of its own (never in the record), read when the playing
/// screen is built and written when changed.
/// </summary>
public static class PlayerOptions
{
    public const string MusicVolumeKey = "musicVolume", EffectsVolumeKey = "effectsVolume", NumberFormatKey = "numberFormat";
    public const string SuffixFormat = "suffix", ScientificFormat = "scientific";
    public const int FullVolume = 100;

    /// <summary>Whole percents, 0 to 100.</summary>
    public static readonly Setting<int> Music = Setting.Percent(MusicVolumeKey, FullVolume, "full volume stands");
    public static readonly Setting<int> Effects = Setting.Percent(EffectsVolumeKey, FullVolume, "full volume stands");

    /// <summary>Scientific notation over the suffixes.</summary>
    public static readonly Setting<bool> Scientific = Setting.Choice(NumberFormatKey, SuffixFormat, ScientificFormat, "a number format", "the suffixes stand");

    /// <summary>Every option: loaded together, and each brought back by the process reset.</summary>
    public static readonly IReadOnlyList<Setting> Rows = [Music, Effects, Scientific];

    public static float MusicVolume => Music.Value / (float)FullVolume;
    public static float EffectsVolume => Effects.Value / (float)FullVolume;

    public static void Load(IPreferences prefs, ILog log)
    {
        foreach (var row in Rows) row.Load(prefs, log);
    }
}
