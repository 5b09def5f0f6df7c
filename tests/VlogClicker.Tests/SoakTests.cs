/*
 * Plays the game at random through the headless host and stops at the first rule that breaks. One
 * seeded Random picks the player's actions and feeds the game's own chance, so the same seed and
 * step count repeat the draws. The test loops over Step, leaves any mini-game that a step opened
 * through PlayAndLeave, then asks Broken for a fault in the state. Visit and PlayAndLeave also
 * assert by themselves that a mini-game leaves the tap value and the stored record "SV" as they
 * were. Much of the checked state is static on Score, so it outlives a scene.
 */
using System.Globalization;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// Seeded random play through the headless host, with what must always hold checked after every
/// step. SOAK_SEED and SOAK_STEPS choose another run; a failure names the seed and the step.
/// </summary>
[Collection(GameCollection.Name)]
public class SoakTests
{
    /// <summary>
    /// An unset variable or one that is no integer gives the fallback: "abc" for SOAK_SEED leaves
    /// 20261223. The invariant culture keeps the parse independent of the machine's settings.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var v) ? v : fallback;

    [Fact]
    public void Ten_thousand_random_steps_keep_every_invariant()
    {
        var seed = Setting("SOAK_SEED", 20261223);
        var steps = Setting("SOAK_STEPS", 10_000);
        var rng = new Random(seed);
        var host = new TestHost();
        // The game's own chance follows the seed too.
        host.Random.Int = (min, max) => max <= min ? min : rng.Next(min, max);
        // NextSingle lies in [0, 1), so a range of 2 to 6 and a draw of 0.25 give 3. The game and
        // the player draw from the same sequence, so one extra draw anywhere changes everything
        // after it for that seed.
        host.Random.Float = (min, max) => min + (max - min) * rng.NextSingle();
        host.LaunchPastFirstRun("Soak");
        // Just short of the first tap achievement, so its notice and badge come into play.
        Score.clickNumTextScore = 480;
        // Saved at once, because a restart in Step drops what is not stored and would lose the 480
        // taps.
        host.Score.SaveKrasave();
        var recent = new Queue<string>();

        for (var step = 1; step <= steps; step++)
        {
            var what = Step(host, rng);
            // A random click may have been a Play button of the mini-games panel.
            if (host.Scene.Name != MainScene.Name) what += "; " + PlayAndLeave(host, rng, left: null);
            recent.Enqueue(what);
            // The newest step is added before the oldest is dropped, so the list ends with the
            // failing step and holds at most eight: step 9 pushes out step 1.
            if (recent.Count > 8) recent.Dequeue();
            // Asked only after any mini-game has been left, as Broken reads the main scene's Score
            // through the host.
            if (Broken(host) is { } broken)
                Assert.Fail($"seed {seed}, step {step} ({what}): {broken}\nlast steps: {string.Join(" | ", recent)}");
        }
    }

    /// <summary>One random thing a player (or the machine) does; returns what it was.</summary>
    private static string Step(TestHost host, Random rng)
    {
        // The draw is 0 to 99 and the cases are tried from the top, so each bound less the one
        // before is a share in percent: 40 taps, 25 clicks, 7 backs, 13 runs of frames, 3 typings,
        // 4 pauses, 4 clock jumps, 2 visits and 2 restarts. A new case must keep the bounds
        // rising.
        switch (rng.Next(100))
        {
            case < 40:
                host.Click("tapArea");
                return "tap";
            case < 65:
                // Input fields count as well as enabled buttons, so a click can also land on a
                // text field.
                var buttons = host.Scene.AllObjects()
                    .Where(o => o.activeInHierarchy && (o.GetComponent<Button>() is { interactable: true } || o.GetComponent<InputField>() != null)).ToList();
                if (buttons.Count == 0) return "no button";
                var b = buttons[rng.Next(buttons.Count)];
                var at = TreeWalker.ScreenCenter(b);
                // A click takes two frames at one point, pointer down and then up. It goes by
                // screen position, unlike the clicks by name in PlayAndLeave.
                host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerDown = true, PointerHeld = true });
                host.Engine.Frame(TestHost.FrameTime, new InputFrame { Pointer = at, PointerUp = true });
                return "click " + b.Name;
            case < 72:
                host.Back();
                return "back";
            case < 85:
                var frames = rng.Next(1, 90);
                host.RunFrames(frames);
                return $"{frames} frames";
            case < 88:
                host.Type("Zoë 星", rng.Next(3));
                return "type";
            case < 92:
                host.Pause();
                host.Resume();
                return "pause and resume";
            case < 96:
                // Even odds of going forward, by 1 second to just under 3 days, or back, by 1
                // second to just under 2 hours. The game has to bear a clock that was set back.
                var jump = rng.Next(2) == 0 ? TimeSpan.FromSeconds(rng.Next(1, 3 * 24 * 3600)) : -TimeSpan.FromSeconds(rng.Next(1, 2 * 3600));
                host.Clock.Advance(jump);
                // One frame lets the game meet the new time before the invariants are checked.
                host.RunFrames(1);
                return $"clock {jump}";
            case < 98:
                return Visit(host, rng, Games[rng.Next(Games.Length)]);
            default:
                // A crash: whatever was not saved yet is gone.
                host.Launch();
                return "process restarted";
        }
    }

    private static readonly string[] Games = [FlyingScene.Name, RunScene.Name, DuelScene.Name];

    /// <summary>A visit to a mini-game from the main scene: the tap value and the stored record must come back as they were left.</summary>
    private static string Visit(TestHost host, Random rng, string game)
    {
        // Read before the scene change, since the call below is what starts the visit and the
        // value must be the one from the main scene.
        var tapValue = Score.scoreIncrease;
        host.Score.loadSceneAndObnulitScoreIncrease(game);
        // Read after the call, so whatever that call stores on the way out belongs to the record
        // the visit must not touch.
        var left = host.Prefs.Values["SV"];
        var what = $"visit {game}; " + PlayAndLeave(host, rng, left);
        // Compared exactly, with no tolerance, since the value should come back and not be worked
        // out to something near it.
        if (host.Scene.Name == MainScene.Name && Score.scoreIncrease != tapValue)
            Assert.Fail($"{what}: the tap value was {tapValue} when leaving and is {Score.scoreIncrease} on return");
        return what;
    }

    /// <summary>Random play in the mini-game, then its exit (or a crash of the process); returns what was done.</summary>
    private static string PlayAndLeave(TestHost host, Random rng, string? left)
    {
        // The loading scene gets up to five frames to give way to the mini-game before play
        // begins.
        for (var i = 0; i < 5 && host.Scene.Name == LoadingScene.Name; i++) host.RunFrames(1);
        var done = new List<string>();
        // Between 0 and 11 actions; with 0 the game is left as soon as it has loaded.
        for (var n = rng.Next(12); n > 0; n--)
        {
            switch (rng.Next(4))
            {
                case 0:
                    var buttons = host.Scene.AllObjects().Where(o => o.activeInHierarchy && o.GetComponent<Button>() is { interactable: true }).ToList();
                    // This break leaves the switch and not the loop, so a turn without a button is
                    // used up and goes unreported.
                    if (buttons.Count == 0) break;
                    var b = buttons[rng.Next(buttons.Count)];
                    host.Click(b.Name);
                    done.Add("click " + b.Name);
                    break;
                case 1:
                    host.Engine.Frame(TestHost.FrameTime, new InputFrame { Held = Keys.Space | Keys.Left, Struck = Keys.Space | Keys.LeftShift });
                    done.Add("keys");
                    break;
                case 2:
                    host.Clock.Advance(TimeSpan.FromSeconds(rng.Next(1, 3600)));
                    host.RunFrames(rng.Next(1, 120));
                    done.Add("play on");
                    break;
                default:
                    host.Back();
                    done.Add("back");
                    break;
            }
            // A back key or exit button may already have gone back.
            if (host.Scene.Name is MainScene.Name or LoadingScene.Name) break;
        }
        // Still in the mini-game after the random play, so it has to be left here: one time in ten
        // by closing the process, otherwise through the exit answer.
        if (host.Scene.Name != MainScene.Name && host.Scene.Name != LoadingScene.Name)
        {
            if (rng.Next(10) == 0)
            {
                host.Quit();
                // left is null when a random click opened the game, as no copy of the record was
                // taken then. The check comes before Launch, which may itself write to the store.
                if (left != null && host.Prefs.Values["SV"] != left) Assert.Fail("closing a mini-game changed the main record");
                host.Launch();
                done.Add("closed in the game");
                return string.Join(", ", done);
            }
            host.Scene.Require("Managers").GetRequired<VlogClicker.MiniGames.MiniGameManager>().exitPanelYesNo(1);
            done.Add("exit");
        }
        // The way back may pass through the loading scene, so it gets up to five frames before the
        // record is compared.
        for (var i = 0; i < 5 && host.Scene.Name != MainScene.Name; i++) host.RunFrames(1);
        if (left != null && host.Prefs.Values["SV"] != left) Assert.Fail($"{string.Join(", ", done)}: the visit changed the main record");
        return string.Join(", ", done);
    }

    /// <summary>The first invariant that does not hold, or null.</summary>
    private static string? Broken(TestHost host)
    {
        // Logged errors come first, because a failed handler may be the cause of a wrong figure
        // further down.
        if (host.Log.Errors.FirstOrDefault() is { } error) return "a handler failed: " + error;
        // NaN is not below zero by comparison, so the finite check is what catches it, along with
        // both infinities.
        if (!float.IsFinite(Score.score) || Score.score < 0) return $"the balance is {Score.score}";
        var s = host.Score;
        var perTap = 1f;
        foreach (var item in s.shopItems) perTap += item.bonusIncrease * item.levelOfItem;
        // The tolerance is relative, as float sums made in another order differ slightly: at 1000
        // per tap it is 0.01, at 200,000 it is 2.
        if (MathF.Abs(Score.scoreIncrease - perTap) > perTap * 1e-5f) return $"scoreIncrease is {Score.scoreIncrease}, 1 plus the per-tap sum is {perTap}";
        var flags = new[] { s.updateGame_1, s.updateGame_2, s.updateGame_3, s.updateGame_4, s.updateGame_5 }.Count(f => f);
        if (flags > 1) return $"{flags} prestige flags are set";
        // Read from the store and not from memory, so the lengths of the saved arrays are checked
        // after every step too.
        var stored = Save.FromJson(host.Prefs.Values["SV"]);
        var shop = ShopCatalog.Entries.Count;
        if (s.shopItems.Count != shop || stored.levelOfItem.Length != shop || stored.bonusCounter.Length != shop || stored.bonusIncrease.Length != shop)
            return $"a per-entry array is not as long as the shop ({shop})";
        // The badge counts what is reached but not yet claimed: 3 reached and 1 claimed must show
        // 2.
        var reached = Achievements.All.Count(a => a.IsReached(s));
        var claimed = Achievements.All.Count(a => !s.AchievementUnclaimed(a.N));
        if (s.red_circle_kolvo != reached - claimed) return $"the badge shows {s.red_circle_kolvo}, reached {reached} less claimed {claimed}";
        return null;
    }
}
