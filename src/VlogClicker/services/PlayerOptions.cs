using System.Globalization;
using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.Services;

/// <summary>
/// The player's loudness of music and effects and the number format, each under a store key of its
/// own (never in the record), read when the playing screen is built and written when changed.
/// </summary>
public static class PlayerOptions
{
    public const string MusicVolumeKey = "musicVolume", EffectsVolumeKey = "effectsVolume", NumberFormatKey = "numberFormat";
    public const string SuffixFormat = "suffix", ScientificFormat = "scientific";
    public const int FullVolume = 100;

    /// <summary>Whole percents, 0 to 100.</summary>
    public static int musicPercent = FullVolume, effectsPercent = FullVolume;

    public static float MusicVolume => musicPercent / (float)FullVolume;
    public static float EffectsVolume => effectsPercent / (float)FullVolume;

    /// <summary>Each stored option, or its default with a log line when what is stored is not one the game could write.</summary>
    public static void Load(IPreferences prefs, ILog log)
    {
        musicPercent = Percent(prefs, log, MusicVolumeKey);
        effectsPercent = Percent(prefs, log, EffectsVolumeKey);
        NumberText.scientific = false;
        if (!prefs.HasKey(NumberFormatKey)) return;
        var format = prefs.GetString(NumberFormatKey);
        if (format == ScientificFormat) NumberText.scientific = true;
        else if (format != SuffixFormat) log.Warning($"Stored {NumberFormatKey} \"{format}\" is not a number format; the suffixes stand");
    }

    private static int Percent(IPreferences prefs, ILog log, string key)
    {
        if (!prefs.HasKey(key)) return FullVolume;
        var text = prefs.GetString(key);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= FullVolume) return p;
        log.Warning($"Stored {key} \"{text}\" is not a percent from 0 to {FullVolume}; full volume stands");
        return FullVolume;
    }

    public static void SetMusic(IPreferences prefs, int percent) => Store(prefs, MusicVolumeKey, musicPercent = Math.Clamp(percent, 0, FullVolume));

    public static void SetEffects(IPreferences prefs, int percent) => Store(prefs, EffectsVolumeKey, effectsPercent = Math.Clamp(percent, 0, FullVolume));

    public static void SetScientific(IPreferences prefs, bool on)
    {
        NumberText.scientific = on;
        prefs.SetString(NumberFormatKey, on ? ScientificFormat : SuffixFormat);
    }

    private static void Store(IPreferences prefs, string key, int percent) => prefs.SetString(key, percent.ToString(CultureInfo.InvariantCulture));

    public static void Reset()
    {
        musicPercent = effectsPercent = FullVolume;
        NumberText.scientific = false;
    }
}
