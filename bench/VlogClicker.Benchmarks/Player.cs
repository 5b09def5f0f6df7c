using VlogClicker.Testing;

namespace VlogClicker.Benchmarks;

/// <summary>The main scene on the headless host, as a player some way in would have it.</summary>
public static class Player
{
    public static TestHost WithEverythingBought()
    {
        var host = new TestHost().LaunchPastFirstRun("Bench");
        foreach (var item in host.Score.shopItems)
        {
            item.levelOfItem = 3;
            item.bonusCounter = 3;
        }
        host.RunFrames(120);
        return host;
    }
}
