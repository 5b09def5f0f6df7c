using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Scenes;

/// <summary>When a back-key rule plays the back sound: after its action, or before it (the sound must start before the game quits).</summary>
public enum BackSound { After, First }

/// <summary>
/// One situation the back key knows. <paramref name="Open"/> are the panels it needs open; an exact rule
/// also needs every other watched panel closed. Without <paramref name="When"/> the rule does not match and
/// the search goes on; without <paramref name="Gate"/> the rule matches but takes the key silently.
/// </summary>
public sealed record BackKeyRule(
    PanelDefinition[] Open,
    Action<Score> Act,
    bool Exact = true,
    Func<Score, bool>? When = null,
    Func<Score, bool>? Gate = null,
    BackSound Sound = BackSound.After)
{
    /// <summary>The open panels as bits of the watched list.</summary>
    public uint Pattern { get; } = BackKeyRules.MaskOf(Open);

    public bool Matches(uint open, Score s) =>
        (Exact ? open == Pattern : (open & Pattern) == Pattern) && (When?.Invoke(s) ?? true);
}

/// <summary>What the back key does on the playing screen, rule by rule, in the order they are tried.</summary>
public static class BackKeyRules
{
    /// <summary>The panels the back key looks at, in the order it tests them.</summary>
    public static readonly PanelDefinition[] Watched =
    [
        Panels.Statistic, Panels.Shop, Panels.GetBonus, Panels.MiniGames, Panels.Menu, Panels.Settings, Panels.Language,
        Panels.Sbros, Panels.Spravka, Panels.RateUs, Panels.Obnuleniye, Panels.Congrat, Panels.ReturnBonus, Panels.FirstStart,
        Panels.Exit, Panels.ChoicePersonazh, Panels.CantWithoutName, Panels.ChoiceRoom, Panels.CantRoom, Panels.Saves,
        Panels.SoundNumbers,
    ];

    // The message shows one of its buttons; which one says what pressing back pays.
    private static bool Shows(Score s, bool getBonus, bool justOk, bool udvoit) =>
        s.getBonusBtn.activeSelf == getBonus && s.justOkButton.activeSelf == justOk && s.udvoitOkButton.activeSelf == udvoit;

    public static readonly BackKeyRule[] All =
    [
        new([Panels.Statistic], s => s.closeStatisticPan()),
        new([Panels.Shop], s => s.closeShopPan()),
        // A payout is taken once: a second press while its panel closes takes the key silently.
        new([Panels.GetBonus], s => s.getBonusAds(), When: s => Shows(s, getBonus: true, justOk: false, udvoit: false), Gate: s => !s.IsHiding(Panels.GetBonus)),
        new([Panels.GetBonus], s => s.getBonusAdsJUSTOK(), Exact: false, When: s => Shows(s, getBonus: false, justOk: true, udvoit: false)),
        new([Panels.GetBonus], s => s.getBonusRETURN_DOUBLE(), Exact: false, When: s => Shows(s, getBonus: false, justOk: false, udvoit: true) && OnTop(s, Panels.GetBonus),
            Gate: s => !s.IsHiding(Panels.GetBonus)),
        new([Panels.MiniGames], s => s.closeMiniGamesPanel()),
        new([Panels.Menu], s => s.closeMenuPanel()),
        new([Panels.Menu, Panels.Settings], s => s.closeSettingsPanel()),
        new([Panels.Menu, Panels.Settings, Panels.Language], s => s.closeLanguagePanel()),
        new([Panels.Menu, Panels.Settings, Panels.Sbros], s => s.closeSbrosPanel()),
        new([Panels.Menu, Panels.Settings, Panels.Saves], s => s.closeSavesPanel()),
        new([Panels.Menu, Panels.Settings, Panels.SoundNumbers], s => s.closeSoundNumbersPanel()),
        new([Panels.Menu, Panels.Spravka], s => s.closeSpravkaPanel()),
        new([Panels.RateUs, Panels.ReturnBonus], s => s.closeRateUsPanel(), When: s => OnTop(s, Panels.RateUs)),
        new([Panels.RateUs], s => s.closeRateUsPanel()),
        new([Panels.Menu, Panels.RateUs], s => s.closeRateUsPanel(), When: s => OnTop(s, Panels.RateUs)),
        new([Panels.Obnuleniye], s => s.ObnuleniyeNo()),
        new([Panels.Congrat], s => s.ObnuleniyeChangeNumberAnimationOK(), When: s => s.CongratulationClosable),
        new([Panels.ReturnBonus], s => s.OKReturnBonusPanel(), Exact: false, Gate: s => !s.IsHiding(Panels.ReturnBonus)),
        new([Panels.FirstStart], s => s.closeFirstStartTutorial(), Gate: _ => ScrollSnapRect.OnLastPage),
        new([Panels.FirstStart, Panels.ChoicePersonazh], s => s.choicePanelClose()),
        new([Panels.Menu, Panels.Settings, Panels.ChoicePersonazh], s => s.choicePanelClose()),
        new([Panels.Menu, Panels.Settings, Panels.ChoiceRoom], s => s.leaveChoiceRoomPanel()),
        new([Panels.FirstStart, Panels.ChoicePersonazh, Panels.CantWithoutName], s => s.cantWithoutNamePanelClose()),
        new([Panels.Menu, Panels.Settings, Panels.ChoicePersonazh, Panels.CantWithoutName], s => s.cantWithoutNamePanelClose()),
        new([Panels.Menu, Panels.Settings, Panels.ChoiceRoom, Panels.CantRoom], s => s.cantRoomPanelClose()),
        new([], s => s.OpenExitPanel()),
        new([Panels.Exit], s => s.exitPanelYesNo(1), Sound: BackSound.First),
    ];

    /// <summary>
    /// Whether the panel is the card the player sees on top: drawn over every other open panel that is not
    /// on its way out. Where two panels can open in either order, the key acts on the one on top.
    /// </summary>
    public static bool OnTop(Score s, PanelDefinition p)
    {
        var panel = p.Panel(s);
        foreach (var other in Watched.Append(Panels.GamesService))
        {
            var o = other.Panel(s);
            if (other != p && o.activeSelf && !s.IsHiding(other) && TreeWalker.DrawnAbove(o, panel)) return false;
        }
        return true;
    }

    /// <summary>The watched panels open now, one bit each.</summary>
    public static uint OpenNow(Score s)
    {
        var open = 0u;
        for (var i = 0; i < Watched.Length; i++)
            if (Watched[i].Panel(s).activeSelf) open |= 1u << i;
        return open;
    }

    internal static uint MaskOf(PanelDefinition[] panels)
    {
        var mask = 0u;
        foreach (var p in panels)
        {
            var i = Array.IndexOf(Watched, p);
            if (i < 0) throw new InvalidOperationException($"the back key does not watch {p.Name}");
            mask |= 1u << i;
        }
        return mask;
    }
}
