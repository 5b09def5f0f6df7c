using VlogClicker.State;

namespace VlogClicker.Tests.Support;

/// <summary>Stored records to start games from.</summary>
public static class Records
{
    /// <summary>The record of a player some way in: named Alex, 460 taps, a balance, a bought upgrade, a claimed reward.</summary>
    public static string Played()
    {
        var host = new TestHost().LaunchPastFirstRun("Alex");
        Score.score = 14401.9f;
        Score.clickNumTextScore = 460;
        Score.channel_views_int = 7;
        host.Score.shopItems[30].levelOfItem = 2;
        host.Score.isAchievement3 = false;
        host.Score.SaveKrasave();
        return host.Prefs.Values["SV"];
    }
}
