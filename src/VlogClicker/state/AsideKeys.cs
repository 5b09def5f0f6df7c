using System.Globalization;
using VlogClicker.Platform;

namespace VlogClicker.State;

/// <summary>
/// The names under which a record (or a whole store) is kept aside before anything replaces it: dated
/// to the second, with _2, _3 … added when that name is taken, so nothing kept is ever overwritten.
/// </summary>
public static class AsideKeys
{
    /// <summary>The first of stem+date, stem+date_2, … that <paramref name="taken"/> says is free.</summary>
    public static string Free(string stem, DateTime now, Func<string, bool> taken)
    {
        var dated = stem + now.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
        var name = dated;
        for (var n = 2; taken(name); n++) name = dated + "_" + n;
        return name;
    }

    /// <summary>Whether the store now holds exactly this text under the key: a write that returned is not yet proof.</summary>
    internal static bool Holds(IPreferences prefs, string key, string text)
    {
        try
        {
            return prefs.HasKey(key) && prefs.GetString(key) == text;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
