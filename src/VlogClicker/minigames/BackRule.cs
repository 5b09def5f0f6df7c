namespace VlogClicker.MiniGames;

/// <summary>
/// One rule of a mini-game's back key: when it applies, what it does, and whether the click sound
/// comes before the action or after it. A game's rules are tried in order; the first that applies acts.
/// </summary>
public sealed record BackRule<T>(Func<T, bool> When, Action<T>? Act, bool SoundFirst = false) where T : MiniGameManager
{
    /// <summary>Runs the first rule that applies; a rule without an action takes the key silently.</summary>
    public static void Handle(T game, BackRule<T>[] rules)
    {
        foreach (var rule in rules)
        {
            if (!rule.When(game)) continue;
            if (rule.Act == null) return;
            if (rule.SoundFirst) game.PlayClick();
            rule.Act(game);
            if (!rule.SoundFirst) game.PlayClick();
            return;
        }
    }
}
