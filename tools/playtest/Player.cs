using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Testing;
using VlogClicker.Ui;

namespace VlogClicker.Playtest;

/// <summary>
/// A steady player: taps five times a second while playing, buys the best value, claims what is
/// reached, takes the bonus whenever it is ready and the prestige as soon as it is offered; plays
/// an hour a day and keeps the game closed the rest of the day.
/// </summary>
public sealed class Player(bool heldMultiplier, bool countWait, bool verbose)
{
    /// <summary>One frame, one tap: coarse enough to play weeks in a minute, and 0.2 s frames sum to whole seconds for the tick.</summary>
    public const float FrameSeconds = 0.2f;
    public const float TapsPerSecond = 1f / FrameSeconds;
    public const double HourOfPlay = 3600;
    private const int FramesPerCurveRow = 3000;      // ten minutes

    private readonly TestHost host = new();
    public Ledger Ledger { get; } = new() { Verbose = verbose };
    private readonly bool[] everBought = new bool[ShopCatalog.Entries.Count];
    private long frames;
    private int day;
    private float last;
    private Vector2 tapAt;
    // With the multiplier held at 1 the player resets at each gate by hand and counts the level itself.
    private int heldLevel;

    private Score S => host.Score;
    private double Played => frames * (double)FrameSeconds;
    private int Level => heldMultiplier ? heldLevel : S.PrestigeLevel;

    public void Play(int days)
    {
        host.LaunchPastFirstRun();
        tapAt = TreeWalker.ScreenCenter(host.Scene.Require("tapArea"));
        last = Score.score;
        for (day = 1; day <= days; day++)
        {
            Ledger.NewDay();
            if (day > 1) ComeBack();
            PlayAnHour();
            host.Pause();
            host.Clock.Advance(TimeSpan.FromSeconds(24 * 3600 - HourOfPlay));
        }
        NoteTheShop();
    }

    /// <summary>The shop as the run leaves it: an infinite price could never be paid again.</summary>
    private void NoteTheShop()
    {
        var items = S.shopItems;
        var infinite = Enumerable.Range(0, items.Count).Where(i => !float.IsFinite(items[i].cost)).ToList();
        var dearest = Enumerable.Range(0, items.Count).Where(i => float.IsFinite(items[i].cost)).MaxBy(i => items[i].cost);
        var most = Enumerable.Range(0, items.Count).MaxBy(i => items[i].levelOfItem);
        Ledger.Note(infinite.Count == 0 ? "every price is finite at the end" : "infinite prices at the end: entries " + string.Join(", ", infinite));
        Ledger.Note($"dearest price at the end: entry {dearest} at {items[dearest].cost:0.00e+00}; most bought: entry {most}, {items[most].levelOfItem} times");
    }

    private void ComeBack()
    {
        host.Resume();
        host.RunSeconds(0.5f);
        Settle(Source.Income);
        if (host.Active("returnBonusPanel")) host.Click("returnOkButton");
        else Ledger.Note($"day {day}: no return panel after the absence");
        Settle(Source.Away);
        host.RunSeconds(0.5f);
        Settle(Source.Income);
        if (host.Active("returnBonusPanel")) Ledger.Note($"day {day}: the return panel stayed open after its OK button");
    }

    private void PlayAnHour()
    {
        var frames = (int)Math.Round(HourOfPlay / FrameSeconds);
        for (var f = 0; f < frames; f++)
        {
            if (f % FramesPerCurveRow == 0) CurveRow(f);
            if (f == frames - FramesPerCurveRow) Ledger.ClosingStretchStarts();
            Tap();
            if (f % (int)TapsPerSecond == 0) ClaimReached();
            TakeBonusWhenReady();
            TakePrestigeWhenOffered();
            BuyBestValue();
        }
        CurveRow(frames);
        Ledger.SessionEnds(FramesPerCurveRow * FrameSeconds);
    }

    /// <summary>One frame with a press and release on the room.</summary>
    private void Tap()
    {
        Settle(Source.Income);
        var taps = Score.clickNumTextScore;
        var value = S.TapValue;
        host.Engine.Frame(FrameSeconds, new InputFrame { Pointer = tapAt, PointerDown = true, PointerUp = true });
        host.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        frames++;
        var counted = Score.clickNumTextScore - taps;
        Ledger.TapsTried++;
        Ledger.TapsCounted += counted;
        Ledger.Add(Source.Taps, (double)counted * value);
        last += counted * value;
        Settle(Source.Income);
        if (S.obnuleniyeCongratAnimationPanel.activeSelf && S.CongratulationClosable) S.ObnuleniyeChangeNumberAnimationOK();
    }

    private void ClaimReached()
    {
        var claims = S.AchievementClaims;
        foreach (var a in Achievements.All)
        {
            if (!S.AchievementUnclaimed(a.N) || !a.IsReached(S)) continue;
            claims[a.N]();
            Ledger.Once($"achievement {a.N} ({a.Counts} {a.Threshold}) claimed: +{a.RewardText}", Played, day);
            Settle(Source.Achievements);
        }
    }

    private void TakeBonusWhenReady()
    {
        if (!S.showAdsButton.activeInHierarchy || !S.showAdsButton.GetRequired<Button>().interactable || TimerReklama.currentTime > 0) return;
        S.showBonusAds();
        S.getBonusAds();
        Settle(Source.Bonus);
    }

    private void TakePrestigeWhenOffered()
    {
        if (heldMultiplier)
        {
            var gate = ShopCatalog.GateOf(heldLevel);
            if (gate < 0 || S.shopItems[gate].levelOfItem == 0) return;
            S.ObnuleniyeMechanizm();
            heldLevel++;
        }
        else
        {
            if (!S.obnuleniyeButton.activeSelf || S.PrestigeLevel >= PrestigeLevels.Last) return;
            S.showObnuleniye();
            S.ObnuleniyeYes();
        }
        Settle(Source.LostToPrestige);
        Ledger.PrestigeTaken(Played);
        Ledger.Once($"prestige level {Level}", Played, day);
    }

    /// <summary>
    /// Buys the best value: the lowest price per coin a second the entry adds, saving for it when
    /// the balance does not cover it. Counting the wait, the price per coin a second plus the
    /// seconds of saving still needed decides instead.
    /// </summary>
    private void BuyBestValue()
    {
        while (Best() is { } i && Score.score >= S.shopItems[i].cost)
        {
            var gate = ShopCatalog.GateOf(Level);
            S.BuyBttn(i);
            Settle(Source.Spent);
            Ledger.Purchased(Played, Level, i);
            if (!everBought[i]) Ledger.Entry(i, Played, day);
            everBought[i] = true;
            Ledger.Once("first purchase", Played, day);
            if (i == gate) Ledger.Once($"gate entry {i} bought (level {Level})", Played, day);
            else if (verbose && ShopCatalog.Entries[i].Gate is { } g) Ledger.Once($"entry {i} (gate of level {g}) bought at level {Level}", Played, day);
            if (Array.TrueForAll(everBought, b => b)) Ledger.Once("all 50 entries bought at least once", Played, day);
        }
    }

    private int? Best()
    {
        // Coins a second from the tick and the taps: what the wait for a price is measured in.
        var rate = S.Earned(S.BaseIncomePerSecond()) + S.TapValue * TapsPerSecond;
        int? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < S.shopItems.Count; i++)
        {
            var item = S.shopItems[i];
            var perSecond = item.itsItemPerSec ? item.bonusPerSec : item.bonusIncrease * TapsPerSecond;
            if (perSecond <= 0 || !float.IsFinite(item.cost)) continue;
            var score = item.cost / perSecond;
            if (countWait) score = score / (PrestigeMultiplierNow * 2f) + Math.Max(0f, item.cost - Score.score) / rate;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    private float PrestigeMultiplierNow => S.PrestigeMultiplier * Score.CharacterFactor;

    private void CurveRow(int frame)
    {
        var units = S.shopItems.Sum(i => i.levelOfItem);
        Ledger.CurveRow(day, frame / 300, Score.score, S.Earned(S.BaseIncomePerSecond()), S.TapValue, Level, units);
    }

    /// <summary>Books the change of balance since the last look to a source.</summary>
    private void Settle(Source source)
    {
        Ledger.Add(source, (double)Score.score - last);
        last = Score.score;
    }
}
