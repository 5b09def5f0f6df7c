using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// The order lint over the real main scene: for every way two panels come to be open together, the one
/// opened later is drawn over the earlier, takes the tap where it lies, leaves no button of the earlier
/// one pressable, and is the one the back key closes.
/// </summary>
[Collection(GameCollection.Name)]
public class PanelOrderTests
{
    /// <summary>One step of a play: what the player (or the game by itself) does, and the panel it opens.</summary>
    public sealed record Step(string Panel, Action<TestHost> Act);

    /// <summary>
    /// A situation: how the game starts, then the panels in the order they open; the last is the card on top.
    /// Where the back key knows no rule for what is open it does nothing; the statistics sheet and its header close as one.
    /// </summary>
    public sealed record Chain(string Name, Func<TestHost> Start, Step[] Steps, BackKey Back = BackKey.ClosesTop);

    public enum BackKey { ClosesTop, DoesNothing, ClosesAll }

    private static Step Tap(string button, string panel) => new(panel, h => h.Click(button));

    // Away for a while: the welcome back opens by itself over whatever was open.
    private static readonly Step Resume = new(Panels.ReturnBonus.Name, h =>
    {
        h.Pause();
        h.Clock.Advance(TimeSpan.FromMinutes(30));
        h.Resume();
    });

    private static TestHost Playing() => new TestHost().LaunchPastFirstRun();

    // The fifth start after the first run: the welcome back, and rate-us opening by itself after it.
    private static TestHost FifthStart()
    {
        var host = Playing();
        for (var i = 0; i < 4; i++)
        {
            host.Pause();
            host.Clock.Advance(TimeSpan.FromHours(1));
            host.Launch();
        }
        return host;
    }

    // Rate-us left on its own, the screen under it free: a welcome back opened over it and taken.
    private static TestHost RateUsAlone()
    {
        var host = FifthStart();
        host.RunSeconds(0.6f);
        Resume.Act(host);
        host.RunSeconds(0.6f);
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        Assert.True(host.Active("rateUsPan") && !host.Active("returnBonusPanel"));
        return host;
    }

    private static Step EmptyNameOk(string button) => new(Panels.CantWithoutName.Name, h =>
    {
        h.Click("inputName");
        h.Type("", backspaces: 20);
        h.Click(button);
    });

    public static readonly Chain[] Chains =
    [
        new("language over the settings over the menu", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_language", "languagePanel")]),
        new("reset over the settings", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_reset", "sbrosPanel")]),
        new("saves over the settings", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_saves", "savesPanel")]),
        new("sound and numbers over the settings", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_sound_numbers", "soundNumbersPanel")]),
        new("name message over the character panel", Playing,
            [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_character", "choicePersonazhPanel"), EmptyNameOk("choicePersonazhOk")]),
        new("character panel straight from the menu", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_character", "settingsPanel"), new("choicePersonazhPanel", _ => { })]),
        new("locked room message over the room panel", Playing,
            [Tap("menuButton", "menuPanel"), Tap("menu_settings", "settingsPanel"), Tap("settings_room", "choiceRoomPanel"), Tap("roomIcon1", "choiceRoomPanel"), Tap("choiceRoomOk", "cantRoomPanel")]),
        new("help over the menu", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_help", "spravkaPanel")]),
        new("rate-us over the menu", Playing, [Tap("menuButton", "menuPanel"), Tap("menu_rate_us", "rateUsPan")]),
        new("rate-us by itself over the welcome back", FifthStart, [new("returnBonusPanel", _ => { }), new("rateUsPan", _ => { })]),
        new("the shop over rate-us", RateUsAlone, [new("rateUsPan", _ => { }), Tap("shopButton", "shopPan")], Back: BackKey.DoesNothing),
        new("the statistics over rate-us", RateUsAlone, [new("rateUsPan", _ => { }), Tap("statisticButton", "statisticPan")], Back: BackKey.DoesNothing),
        new("the menu over rate-us", RateUsAlone, [new("rateUsPan", _ => { }), Tap("menuButton", "menuPanel")], Back: BackKey.DoesNothing),
        new("the bonus over rate-us", RateUsAlone, [new("rateUsPan", _ => { }), Tap("showAdsButton", "getBonusAdsPan")], Back: BackKey.DoesNothing),
        new("the welcome back over rate-us", RateUsAlone, [new("rateUsPan", _ => { }), Resume]),
        new("the statistics sheet over its channel header", Playing, [Tap("statisticButton", "channelPan"), new("statisticPan", _ => { })], BackKey.ClosesAll),
        new("the mini-games", Playing, [Tap("miniGamesButton", "miniGamesPanel")]),
        new("the bonus", Playing, [Tap("showAdsButton", "getBonusAdsPan")]),
        new("the welcome back over the doubled welcome back", Playing, [Resume, new("getBonusAdsPan", h => h.Score.ShowReklamaUdvoitReturn()), Resume]),
        new("the games service over the statistics", Playing, [Tap("statisticButton", "statisticPan"), Tap("showAchiButton", "gamesServicePanel")]),
        new("name message of the first run over the character panel", FirstRunToured, [new("choicePersonazhPanel", _ => { }), EmptyNameOk("choicePersonazhOk")],
            Back: BackKey.DoesNothing),
        new("the consent card over the tour of the first run", () => new TestHost().Launch(),
            [new("choicePersonazhPanel", _ => { }), new("firstStartTutorialPanel", _ => { }), new("GDPRPanel", _ => { })], Back: BackKey.DoesNothing),
        new("the consent card of a later start over the welcome back", UnansweredLaterStart, [new("returnBonusPanel", _ => { }), new("GDPRPanel", _ => { })],
            Back: BackKey.DoesNothing),
        new("name message of the first run over the tour", FirstRunLastPage, [new("choicePersonazhPanel", _ => { }), new("firstStartTutorialPanel", _ => { }), new("cantWithoutNamePanel", h => h.Back())]),
    ];

    // Never answered, back after an hour: the welcome back, and the card opened over it.
    private static TestHost UnansweredLaterStart()
    {
        var host = Playing();
        host.Prefs.Values[ServicesMain.AdsInit.SaveKey] = """{"consentInt":0,"consentValue":false,"numberEnter":1}""";
        host.Pause();
        host.Clock.Advance(TimeSpan.FromHours(1));
        return host.Launch();
    }

    private static TestHost FirstRunToured()
    {
        var host = new TestHost().Launch();
        host.Click("GDPRYes");
        host.FinishTutorial();
        return host;
    }

    // On the tour's last page the tour still covers the character panel.
    private static TestHost FirstRunLastPage()
    {
        var host = new TestHost().Launch();
        host.Click("GDPRYes");
        for (var i = 0; i < MainScene.TutorialPages - 1; i++) host.Click("tutorialNext");
        host.RunSeconds(0.6f);
        return host;
    }

    public static TheoryData<string> ChainNames() => [.. Chains.Select(c => c.Name)];

    // The first run pays no absence, so no welcome back opens there.
    public static TheoryData<string> ChainsAwayFrom() => [.. Chains.Where(c => !c.Name.Contains("first run")).Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(ChainNames))]
    public void A_panel_opened_later_is_drawn_over_takes_the_taps_and_the_back_key_of_every_panel_opened_before(string name)
    {
        var chain = Chains.Single(c => c.Name == name);
        var host = chain.Start();
        var open = Play(host, chain.Steps);
        host.Back();
        host.RunSeconds(0.6f);
        foreach (var earlier in open[..^1])
            Assert.True(earlier.activeInHierarchy != (chain.Back == BackKey.ClosesAll), $"the back key closed {earlier.Name} under {open[^1].Name}");
        Assert.Equal(chain.Back != BackKey.DoesNothing, !open[^1].activeInHierarchy);
        if (chain.Back == BackKey.ClosesTop && open.Length > 1) AssertTakesTaps(host, open[^2]);
    }

    /// <summary>The card left on top takes a tap again: nothing of the closed card (its dimming layer) stays over it.</summary>
    private static void AssertTakesTaps(TestHost host, SceneObject panel)
    {
        var (hit, ok) = host.Engine.Ui.HitTest(host.Scene, TreeWalker.ScreenCenter(Card(panel)));
        Assert.True(ok && hit != null && Within(hit, panel), $"with the card over it closed, a tap on {panel.Name} reaches {hit?.Name ?? "nothing"}");
    }

    [Theory]
    [MemberData(nameof(ChainsAwayFrom))]
    public void The_welcome_back_opens_over_whatever_was_open_and_the_back_key_takes_it_alone(string name)
    {
        var chain = Chains.Single(c => c.Name == name);
        var host = chain.Start();
        var open = Play(host, [.. chain.Steps, Resume]);
        host.Back();
        host.RunSeconds(0.6f);
        Assert.False(open[^1].activeInHierarchy, "the back key left the welcome back open");
        foreach (var earlier in open[..^1]) Assert.True(earlier.activeInHierarchy, $"the back key closed {earlier.Name} under the welcome back");
        if (open.Length > 1) AssertTakesTaps(host, open[^2]);
    }

    /// <summary>
    /// Enter answers the card on top and nothing under it: a card with an answer (a notice, a question, the
    /// welcome back) closes alone; over any other panel no card below is answered.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChainNames))]
    public void Enter_answers_the_card_on_top_alone(string name)
    {
        var chain = Chains.Single(c => c.Name == name);
        var host = chain.Start();
        var open = Play(host, chain.Steps);
        var before = Score.clickNumTextScore;
        host.Enter();
        host.RunSeconds(0.6f);
        foreach (var earlier in open[..^1])
            Assert.True(earlier.activeInHierarchy, $"Enter closed {earlier.Name} under {open[^1].Name}");
        var answers = CardAnswers.All.Any(c => c.Panel?.Name == open[^1].Name);
        if (answers) Assert.False(open[^1].activeInHierarchy, $"Enter left {open[^1].Name} open");
        Assert.Equal(before, Score.clickNumTextScore);
        if (answers && open.Length > 1) AssertTakesTaps(host, open[^2]);
    }

    [Theory]
    [MemberData(nameof(ChainsAwayFrom))]
    public void Enter_takes_the_welcome_back_over_whatever_was_open_alone(string name)
    {
        var chain = Chains.Single(c => c.Name == name);
        var host = chain.Start();
        var open = Play(host, [.. chain.Steps, Resume]);
        host.Enter();
        host.RunSeconds(0.6f);
        Assert.False(open[^1].activeInHierarchy, "Enter left the welcome back open");
        foreach (var earlier in open[..^1]) Assert.True(earlier.activeInHierarchy, $"Enter closed {earlier.Name} under the welcome back");
    }

    [Theory]
    [InlineData("rateUsCardClose")]
    [InlineData("oneStar")]
    public void Rate_us_closed_over_the_welcome_back_gives_its_taps_back(string button)
    {
        var host = FifthStart();
        host.RunSeconds(0.6f);
        host.Click(button);
        host.RunSeconds(1.5f);
        Assert.False(host.Active("rateUsPan"));
        host.Click("returnOkButton");
        host.RunSeconds(0.6f);
        Assert.False(host.Active("returnBonusPanel"));
        Assert.True(host.Score.BIGGroup.interactable);
    }

    /// <summary>Plays the steps, checking each new panel over every one still open; the panels open at the end, oldest first.</summary>
    private static SceneObject[] Play(TestHost host, Step[] steps)
    {
        var open = new List<SceneObject>();
        foreach (var step in steps)
        {
            step.Act(host);
            host.RunSeconds(0.6f);
            var top = host.Scene.Require(step.Panel);
            Assert.True(top.activeInHierarchy, $"{step.Panel} did not open");
            open.Remove(top);
            open.RemoveAll(o => !o.activeInHierarchy);
            foreach (var earlier in open) AssertOver(host, top, earlier);
            open.Add(top);
        }
        return [.. open];
    }

    [Fact]
    public void Every_set_of_panels_the_back_key_knows_is_played_by_the_lint()
    {
        var played = Chains.Select(c => c.Steps.Select(s => s.Panel).ToHashSet()).ToArray();
        foreach (var rule in BackKeyRules.All.Where(r => r.Open.Length > 1))
            Assert.True(played.Any(p => rule.Open.All(panel => p.Contains(panel.Name))), $"no chain opens {string.Join(" + ", rule.Open.Select(p => p.Name))}");
    }

    // A scene of its own: a card inside a group, a panel inside a clipped list, a card at the top, and a notice built after it.
    private static (Engine engine, Dictionary<string, SceneObject> o) Fixture()
    {
        var host = new TestHost();
        var engine = new Engine(host.Services());
        var o = new Dictionary<string, SceneObject>();
        engine.Register("order", s =>
        {
            SceneObject Labelled(string name, SceneObject parent, bool panel)
            {
                // The notice is a strip low on the screen; the rest fill what holds them.
                var x = panel ? UiKit.Full(s, parent, name) : UiKit.At(s, parent, name, 540, 1700, 800, 120);
                UiKit.Box(x, Rgba.White, 0);
                UiKit.Label(s, x, name + "Text", 100, 50, 100, 50, 40, text: name);
                x.IsPanel = panel;
                x.SetActive(!panel);
                return o[name] = x;
            }
            var group = UiKit.Full(s, s.Root, "group");
            Labelled("inGroup", group, panel: true);
            var list = UiKit.At(s, group, "list", 540, 960, 600, 600);
            list.AddComponent(new RectMask());
            Labelled("inList", list, panel: true);
            Labelled("top", s.Root, panel: true);
            Labelled("notice", s.Root, panel: false);
        });
        engine.LoadScene("order");
        return (engine, o);
    }

    private static string Drawn(Engine engine)
    {
        var r = new RecordingRenderer();
        new SceneRenderer().Draw(engine.Current!, r);
        return string.Join(" ", r.Texts.Select(t => (r.ClippedTexts.Contains(t) ? "[" : "") + t.Name[..^4] + (r.ClippedTexts.Contains(t) ? "]" : "")));
    }

    [Fact]
    public void The_walk_puts_a_later_panel_over_an_earlier_one_wherever_each_sits_and_keeps_clips_and_what_is_built_after_the_panels()
    {
        var (engine, o) = Fixture();
        engine.Frame(TestHost.FrameTime);
        o["top"].SetActive(true);
        engine.Frame(TestHost.FrameTime);
        o["inGroup"].SetActive(true);
        o["inList"].SetActive(true);
        Assert.Equal("[inList] top inGroup notice", Drawn(engine));
        Assert.Equal("inGroup", engine.Ui.HitTest(engine.Current!, new Vector2(100, 100)).target?.Name);

        // Shown in one frame, panels stack as the scene builds them.
        o["top"].SetActive(false);
        o["inGroup"].SetActive(false);
        engine.Frame(TestHost.FrameTime);
        o["top"].SetActive(true);
        o["inGroup"].SetActive(true);
        Assert.Equal("[inList] inGroup top notice", Drawn(engine));

        o["inGroup"].BringToFront();
        Assert.Equal("[inList] top inGroup notice", Drawn(engine));
        Assert.Equal("inGroup", engine.Ui.HitTest(engine.Current!, new Vector2(100, 100)).target?.Name);
        Assert.Equal("notice", engine.Ui.HitTest(engine.Current!, new Vector2(540, 1700)).target?.Name);
    }

    /// <summary>Drawn over, hit first, and none of the earlier panel's buttons reachable.</summary>
    private static void AssertOver(TestHost host, SceneObject top, SceneObject earlier)
    {
        var drawn = DrawnTexts(host);
        // A message may sit inside the card it answers (the locked room's): that card is the rest of it.
        var lastEarlier = drawn.FindLastIndex(o => Within(o, earlier) && !Within(o, top));
        var firstTop = drawn.FindIndex(o => Within(o, top));
        Assert.True(firstTop >= 0, $"{top.Name} draws no text");
        Assert.True(lastEarlier < firstTop, $"{earlier.Name} is drawn over {top.Name}");

        // The card may already have one opened with it over it (the settings under the character panel).
        var (hit, _) = host.Engine.Ui.HitTest(host.Scene, TreeWalker.ScreenCenter(Card(top)));
        Assert.True(hit != null && (Within(hit, top) || !Within(hit, earlier)), $"a tap on {top.Name} reaches {hit?.Name ?? "nothing"}");

        foreach (var button in Buttons(earlier).Where(b => !Within(b.gameObject, top)))
            foreach (var point in Probes(button.gameObject))
            {
                var (target, ok) = host.Engine.Ui.HitTest(host.Scene, point);
                Assert.False(ok && target?.GetComponentInParent<Button>() == button,
                    $"{button.gameObject.Name} of {earlier.Name} takes a tap at {point} with {top.Name} open over it");
            }
    }

    private static bool Within(SceneObject o, SceneObject panel) => o == panel || panel.IsAncestorOf(o);

    private static List<SceneObject> DrawnTexts(TestHost host)
    {
        var r = new RecordingRenderer();
        new SceneRenderer().Draw(host.Scene, r);
        return r.Texts;
    }

    // The panel's biggest picture: its card or sheet.
    private static SceneObject Card(SceneObject panel)
    {
        SceneObject? best = null;
        var area = 0f;
        foreach (var o in Descendants(panel))
        {
            if (!o.activeInHierarchy || o.GetComponent<Image>() is not { enabled: true }) continue;
            var (m, size) = TreeWalker.Placement(o);
            var a = ScreenRect.From(m, size, o.Scene.CanvasSize.Y).Size;
            if (a.X * a.Y > area) (best, area) = (o, a.X * a.Y);
        }
        return best ?? throw new InvalidOperationException($"{panel.Name} shows no picture");
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var c in o.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    private static IEnumerable<Button> Buttons(SceneObject panel) =>
        Descendants(panel).Where(o => o.activeInHierarchy).Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => b.enabled && b.interactable);

    // The middle and the four corners (a little inside) of the object as drawn, y down.
    private static IEnumerable<Vector2> Probes(SceneObject o)
    {
        var (m, size) = TreeWalker.Placement(o);
        var h = o.Scene.CanvasSize.Y;
        Vector2[] local = [size / 2, new(3, 3), new(size.X - 3, 3), new(3, size.Y - 3), new(size.X - 3, size.Y - 3)];
        foreach (var p in local)
        {
            var c = Vector2.Transform(p, m);
            yield return new Vector2(c.X, h - c.Y);
        }
    }

    private sealed class RecordingRenderer : IRenderer
    {
        public List<SceneObject> Texts { get; } = [];
        public Vector2 SpriteSize(string sprite) => new(100, 100);
        public void DrawSprite(string sprite, ScreenRect rect, Rgba tint) { }
        public void DrawRoundedRect(ScreenRect rect, float radius, Rgba fill, Rgba outline, float outlineWidth) { }
        public HashSet<SceneObject> ClippedTexts { get; } = [];
        private int clips;
        public void DrawText(Text label, ScreenRect rect, float fontSize, Rgba color, Rgba outline, float outlineWidth)
        {
            Texts.Add(label.gameObject);
            if (clips > 0) ClippedTexts.Add(label.gameObject);
        }
        public void PushClip(ScreenRect rect) => clips++;
        public void PopClip() => clips--;
    }
}
