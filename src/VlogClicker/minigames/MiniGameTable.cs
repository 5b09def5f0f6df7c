using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>
/// Every mini-game, in the hub's order. The scene list, the hub, the launch, the process reset and the
/// record reader all read these rows; a new game is its own files and one row here.
/// </summary>
public static class MiniGameTable
{
    public static readonly MiniGameDefinition Flying = new(FlyingScene.Name, FlyingScene.Build, "flappyBird", "mg_flappy", "mg_flappy_opis", c => c.FlyingIcon,
        GameManagerFlappyBird.RecordKey, MiniGameRecordJson.Default.FlappyBirdSave, new("Flappy Bird", "FB", "fb"),
        [Sounds.Button, Sounds.Coin, Sounds.Lose], GameManagerFlappyBird.ResetStatics);

    public static readonly MiniGameDefinition Running = new(RunScene.Name, RunScene.Build, "runMan", "mg_run", "mg_run_opis", c => c.RunningIcon,
        GameManagerRunMan.RecordKey, MiniGameRecordJson.Default.RunManSave, new("Run Man", "RM", "rm"),
        [Sounds.Button, Sounds.Coin, Sounds.Lose], GameManagerRunMan.ResetStatics);

    public static readonly MiniGameDefinition Duel = new(DuelScene.Name, DuelScene.Build, "sostyazaniye", "mg_duel", "mg_duel_opis", _ => "pvpVs",
        PVPManager.RecordKey, MiniGameRecordJson.Default.PvpSave, new("Sostyazaniye", "Sostyazaniye", "sostyazaniye"),
        [Sounds.Button, Sounds.Bell, Sounds.Countdown, Sounds.Go], PVPManager.ResetStatics);

    public static readonly IReadOnlyList<MiniGameDefinition> All = Checked([Flying, Running, Duel]);

    /// <summary>The rows as declared, refused when two share a scene, a hub name, a record key or an analytics name.</summary>
    internal static MiniGameDefinition[] Checked(MiniGameDefinition[] rows)
    {
        foreach (var (what, of) in (ReadOnlySpan<(string, Func<MiniGameDefinition, string>)>)
                 [("scene", g => g.Scene), ("hub name", g => g.HubName), ("record key", g => g.RecordKey), ("analytics name", g => g.Analytics.Name)])
        {
            var twice = rows.GroupBy(of).FirstOrDefault(g => g.Count() > 1);
            if (twice != null) throw new InvalidOperationException($"two mini-games share the {what} \"{twice.Key}\"");
        }
        if (rows.FirstOrDefault(g => g.Scene is MainScene.Name or LoadingScene.Name) is { } taken)
            throw new InvalidOperationException($"the mini-game scene \"{taken.Scene}\" is taken by the game");
        return rows;
    }

    /// <summary>The process-wide fields of every game, back to their values at process start.</summary>
    public static void ResetStatics()
    {
        foreach (var game in All) game.ResetStatics();
    }
}
