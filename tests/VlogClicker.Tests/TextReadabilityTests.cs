/*
 * Holds the drawn texts of the game's screens to size, contrast, fit and overlap limits, one
 * language per test case. Each entry of Screens and GameScreens gets a TestHost of its own: it is
 * launched, the entry's action opens the screen, and time is run before anything is judged.
 * ScreenInventory then turns the scene into a list of Drawn in drawing order, and TextLint.Faults
 * judges that list, reading its size limits from the constants of TextReadabilityTests. Faults are
 * gathered and asserted once at the end, so one failure lists them all. TextLintTests checks the
 * rules on a small card. Both test classes belong to one xUnit collection and so do not run in
 * parallel, which matters because state such as Score.score is static.
 */
using System.Numerics;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Tests.MiniGames;
using VlogClicker.Services;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>
/// Every text of every panel is big enough, stands out from what is under it, and overlaps no other
/// text nor an icon of its row, in all fifteen languages, as the window lays it out.
/// </summary>
[Collection(GameCollection.Name)]
public class TextReadabilityTests
{
    /// <summary>
    /// The smallest sizes in canvas units (28 is 13 px in the first 508 × 904 window): any text; what a
    /// player reads to decide; a text with an outline, which eats a small glyph; and the size from which
    /// a text counts as large for its contrast.
    /// </summary>
    public const float SmallestText = 28f, SmallestDecidingText = 32f, SmallestOutlined = 36f, TitleSize = 40f;

    /// <summary>The screens a player reaches in the room, each opened from the playing screen.</summary>
    public static readonly (string name, Action<TestHost> open)[] Screens =
    [
        ("playing screen", _ => { }),
        ("shop, gear", h => h.Score.showShopPan()),
        ("shop, upgrades", h => { h.Score.showShopPan(); h.RunSeconds(0.5f); h.Score.showShopUpgrades(); }),
        ("shop, far on", h =>
        {
            // The longest prices and levels a long play shows.
            foreach (var item in h.Score.shopItems) (item.cost, item.levelOfItem) = (4.0e26f * 0.999f, 999);
            // The loop wrote the costs straight into the items, so the shown prices have to be
            // refreshed before the panel opens. Each cost is 4.0e26 × 0.999, about 3.996e26.
            h.Score.updateCosts();
            h.Score.showShopPan();
        }),
        ("shop, waiting", h =>
        {
            // Income, and prices it takes a while to reach: every row says how long.
            h.Score.shopItems[0].bonusCounter = 5;
            // Set here, after the launch has loaded the save, so the loaded score does not
            // overwrite it. A score of 10 keeps the prices out of reach, which the waiting rows
            // need.
            Score.score = 10;
            h.Score.showShopPan();
            h.RunSeconds(1.2f);
        }),
        ("statistics", h => h.Score.showStatisticPan()),
        ("achievements", h => { h.Score.showStatisticPan(); h.RunSeconds(0.5f); h.Score.showDostizheniya(); }),
        ("games service, achievements", h => { h.Score.showStatisticPan(); h.RunSeconds(0.5f); h.Score.ShowAchi(); }),
        ("games service, leaderboards", h => { h.Score.showStatisticPan(); h.RunSeconds(0.5f); h.Score.ShowLeaderBoard(); }),
        ("graph", h =>
        {
            // A day's history reaching long amounts, so the axes show their longest labels.
            var g = h.Score.Graph;
            // One record a minute for 1440 minutes makes exactly a day, dated ahead of the host's
            // clock, which itself does not move. The values climb in a straight line: half way, at
            // i = 720, the first is 3.885e29, and at i = 1440 it reaches the full 7.77e29. The
            // product before the division peaks near 1.12e33, well within a float.
            for (var i = 1; i <= 1440; i++) g.Record(h.Clock.Now.AddMinutes(i), 7.77e29f * i / 1440, 9.99e26f * i / 1440);
            h.Score.showStatisticPan();
            h.RunSeconds(0.5f);
            h.Score.showGraph();
        }),
        ("mini-games", h => h.Score.showMiniGamesPanel()),
        ("menu", h => h.Score.showMenuPanel()),
        ("settings", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); }),
        ("help", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSpravkaPanel(); }),
        ("languages", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showLanguagePanel(); }),
        ("bloggers", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showChangePersPanel(); }),
        ("rooms", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showChangeRoomPanel(); }),
        ("room locked", h =>
        {
            h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showChangeRoomPanel(); h.RunSeconds(0.5f);
            // Icons are numbered from zero, so Count - 1 is the last room, and stays the last when
            // rooms are added to the list.
            h.Click("roomIcon" + (Scenes.Rooms.All.Count - 1));
            h.RunSeconds(0.6f);
            h.Click("choiceRoomOk");
        }),
        ("reset question", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSbrosPanel(); }),
        ("sound and numbers", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSoundNumbersPanel(); }),
        ("sound and numbers, scientific", h =>
        {
            h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSoundNumbersPanel(); h.RunSeconds(0.5f);
            h.Score.ChooseScientific();
            // Moves the volume to its lowest end, so the panel is judged with that value as well
            // as with the scientific notation chosen above.
            h.Score.MusicVolumeMoved(0);
        }),
        ("saves", h => { h.Score.SaveKrasave(); h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); }),
        ("saves, exported", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); h.RunSeconds(0.5f); h.Score.ExportSave(); }),
        ("saves, no file", h => { h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); h.RunSeconds(0.5f); h.Score.ImportSave(); }),
        ("saves, refused", h =>
        {
            // The file is there to be read, unlike in the entry before, but its score is text and
            // not a number, so the import ends in a refusal. It must be in place before ImportSave
            // looks for it.
            h.SaveFiles.Files[h.SaveFiles.FixedPath] = """{"score":"lots"}""";
            h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); h.RunSeconds(0.5f); h.Score.ImportSave();
        }),
        ("saves, import question", h =>
        {
            // The same record the test launches with, so the import accepts the file and goes on
            // to ask its question.
            h.SaveFiles.Files[h.SaveFiles.FixedPath] = Records.Played();
            h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); h.RunSeconds(0.5f); h.Score.ImportSave();
        }),
        ("saves, restore question", h =>
        {
            // A save kept first, so there is one to ask about.
            h.Score.SaveKrasave();
            h.Score.showMenuPanel(); h.RunSeconds(0.5f); h.Score.showSettingsPanel(); h.RunSeconds(0.5f); h.Score.showSavesPanel(); h.RunSeconds(0.5f); h.Score.ChooseGeneration(1);
        }),
        ("prestige question", h => { h.Score.obnuleniyeButton.SetActive(true); h.Score.showObnuleniye(); }),
        ("exit question", h => h.Score.OpenExitPanel()),
        ("bonus", h => h.Score.showBonusAds()),
        ("rate us", h => h.Score.OpenRateUsPanel()),
        ("welcome back", h => { h.Pause(); h.Clock.Advance(TimeSpan.FromHours(5)); h.Resume(); }),
    ];

    /// <summary>The screens of the mini-games, each reached from the room through the loading scene.</summary>
    public static readonly (string name, string scene, bool tutorial, Action<TestHost> open)[] GameScreens =
    [
        ("flight tutorial", MiniGameHost.Flying, true, _ => { }),
        ("flight, get ready", MiniGameHost.Flying, false, _ => { }),
        ("flight, exit question", MiniGameHost.Flying, false, h => h.Manager<GameManagerFlappyBird>().BackToClicker()),
        ("flight, playing", MiniGameHost.Flying, false, h => { h.Manager<GameManagerFlappyBird>().Play(); h.RunSeconds(0.5f); }),
        ("flight, game over", MiniGameHost.Flying, false, h => { h.Manager<GameManagerFlappyBird>().Play(); h.RunSeconds(3f); }),
        ("run tutorial", MiniGameHost.Running, true, _ => { }),
        ("run, paused", MiniGameHost.Running, false, h => { h.Manager<GameManagerRunMan>().Play(); h.RunSeconds(0.5f); h.Manager<GameManagerRunMan>().PauseIvent(); }),
        ("run, game over", MiniGameHost.Running, false, h => { h.Manager<GameManagerRunMan>().Play(); h.RunSeconds(1f); h.Manager<GameManagerRunMan>().GameOver(); }),
        ("duel tutorial", MiniGameHost.Duel, true, _ => { }),
        ("duel, duration", MiniGameHost.Duel, false, _ => { }),
        ("duel, countdown", MiniGameHost.Duel, false, h => { h.Manager<PVPManager>().SetTimer(10); h.RunSeconds(1.5f); }),
        ("duel, results", MiniGameHost.Duel, false, h => { h.Manager<PVPManager>().SetTimer(10); h.RunSeconds(5f); h.Manager<PVPManager>().onClick_player_1(); h.RunSeconds(12f); }),
        ("duel, paused", MiniGameHost.Duel, false, h => { h.Manager<PVPManager>().SetTimer(10); h.RunSeconds(5f); h.Manager<PVPManager>().Pause(); }),
    ];

    /// <summary>
    /// One case per language code, taken from the game's own list, so a language added there is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string> Languages => new(LocalizationManager.Languages.Select(l => l.code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_every_screen_is_big_enough_clear_of_its_background_and_of_its_neighbours(string language)
    {
        var faults = new List<string>();
        // What an entry changes on its host, such as item prices, the clock or the save files,
        // goes with that host and does not reach the next entry.
        foreach (var (name, open) in Screens)
        {
            var host = new TestHost();
            // Preferences, save and consent are all written before Launch, because the launch is
            // what reads them.
            host.Prefs.Values[StringTable.PreferenceKey] = language;
            host.Prefs.Values[Score.SaveKey] = Records.Played();
            // The consent answered, as on every start after the first.
            host.Prefs.Values["saveGDPR"] = """{"consentInt":1,"consentValue":true,"numberEnter":2}""";
            host.Launch();
            // The welcome-back entry is there to judge the very panel that OKReturnBonusPanel
            // answers, so it leaves it alone. The other entries answer it first and give it half a
            // second to go, or it could cover the screen they open.
            if (name != "welcome back")
            {
                host.Score.OKReturnBonusPanel();
                host.RunSeconds(0.5f);
            }
            open(host);
            // Most actions stop at the call that shows the panel, so this wait lets its opening
            // finish. Judged earlier, texts would be measured in mid-movement.
            host.RunSeconds(1.2f);
            // FaultsOfEveryPage is lazy and scrolls the live scene while it is enumerated;
            // AddRange runs it to the end here, while the host still shows this screen.
            faults.AddRange(FaultsOfEveryPage(host).Select(f => $"{name}: {f}"));
        }
        foreach (var (name, scene, tutorial, open) in GameScreens)
        {
            var host = new TestHost();
            host.Prefs.Values[StringTable.PreferenceKey] = language;
            // The entry's flag says whether the tutorial is to be seen, while LaunchInto asks
            // whether it is done, hence the negation.
            host.LaunchInto(scene, tutorialDone: !tutorial);
            open(host);
            // Kept short because a mini-game plays on meanwhile. The flight is judged 0.8 s after
            // Play, and the game-over entry counts on an untouched flight having ended about 3 s
            // in, so a long wait here would turn the first screen into the second.
            host.RunSeconds(0.3f);
            faults.AddRange(TextLint.Faults(ScreenInventory.Of(host.Scene)).Select(f => $"{name}: {f}"));
        }
        // A first run: the consent card over the tour, each page of the tour, then the blogger and the name.
        var fresh = new TestHost();
        // Only the language is set. With no save and no answered consent the game starts as a
        // first run, which the screens below depend on.
        fresh.Prefs.Values[StringTable.PreferenceKey] = language;
        fresh.Launch();
        fresh.RunSeconds(1f);
        // Judged before the consent is answered, since the click below takes the card away.
        faults.AddRange(TextLint.Faults(ScreenInventory.Of(fresh.Scene)).Select(f => $"consent over the tour: {f}"));
        fresh.Click("GDPRYes");
        // Each pass judges the page and only then turns it, so the last click finishes the tour
        // and uncovers the blogger and name panel judged after the loop.
        for (var page = 1; page <= Scenes.MainScene.TutorialPages; page++)
        {
            fresh.RunSeconds(0.8f);
            faults.AddRange(TextLint.Faults(ScreenInventory.Of(fresh.Scene)).Select(f => $"tour page {page}: {f}"));
            fresh.Click("tutorialNext");
        }
        fresh.RunSeconds(0.8f);
        faults.AddRange(TextLint.Faults(ScreenInventory.Of(fresh.Scene)).Select(f => $"blogger and name: {f}"));
        // Confirmed with no name entered, so a message about the name comes up instead of the
        // panel closing.
        fresh.Click("choicePersonazhOk");
        fresh.RunSeconds(0.8f);
        faults.AddRange(TextLint.Faults(ScreenInventory.Of(fresh.Scene)).Select(f => $"name message: {f}"));
        Assert.True(faults.Count == 0, $"{language}: {faults.Count} faults\n" + string.Join("\n", faults));
    }

    /// <summary>The screen's faults as it opens, then with each list it shows scrolled down a page at a time to its end, so every row is seen.</summary>
    private static IEnumerable<string> FaultsOfEveryPage(TestHost host)
    {
        foreach (var f in TextLint.Faults(ScreenInventory.Of(host.Scene))) yield return f;
        // GetComponent gives nothing for most objects, and OfType drops those nulls. A list whose
        // range is zero has all its rows in view already and is skipped. ToList fixes the set
        // before the scrolling below starts to change the scene.
        var lists = host.Scene.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.GetComponent<ScrollRect>())
            .OfType<ScrollRect>().Where(l => l.vertical && l.Range.Y > 0).ToList();
        foreach (var list in lists)
        {
            var start = list.ContentPosition;
            // A step is 80% of the list's height, so neighbouring views share a fifth and a row
            // cut by the edge of one is whole in the next.
            var page = list.gameObject.Size.Y * 0.8f;
            // The bound lies one page beyond the range so that the clamped end is visited too.
            // With a height of 1000 and a range of 1500, y takes 800 and then 1600, clamped to
            // 1500, and stops before 2400.
            for (var y = page; y < list.Range.Y + page; y += page)
            {
                list.ContentPosition = start with { Y = Math.Min(y, list.Range.Y) };
                foreach (var f in TextLint.Faults(ScreenInventory.Of(host.Scene))) yield return $"{list.gameObject.Name} scrolled {list.ContentPosition.Y:0}: {f}";
            }
            // Puts the list back where it opened, so the next list is judged against the screen as
            // the player first sees it.
            list.ContentPosition = start;
        }
    }
}

/// <summary>The rules a drawn text is held to.</summary>
public static class TextLint
{
    /// <summary>
    /// Expects the list in drawing order with each item's Order equal to its index; Hidden and
    /// Under both rely on that. The faults are yielded lazily, first those of each text alone, then
    /// those of pairs.
    /// </summary>
    public static IEnumerable<string> Faults(List<Drawn> screen)
    {
        // Texts with no ink, scrolled out of their clip or covered by a later layer are not seen,
        // so they are neither judged nor counted as neighbours.
        var texts = screen.Where(d => d.Label != null && d.Ink.Area > 0 && Visible(d) && !Hidden(d, screen)).ToList();
        foreach (var t in texts)
        {
            var what = $"\"{Short(t.Label!.text)}\" ({t.Object.Name})";
            var decides = t.Label!.role == TextRole.Decide;
            // The role picks the limit: 30 units is enough for an ordinary text, whose floor is
            // 28, but too small for one read to decide, whose floor is 32.
            var floor = decides ? TextReadabilityTests.SmallestDecidingText : TextReadabilityTests.SmallestText;
            if (t.Cut) yield return $"{what} does not fit its box and is cut";
            // Only for texts of several lines: a label of two characters on its single line is no
            // leftover.
            if (t.LineCount > 1 && t.LastLineGlyphs <= 2) yield return $"{what} leaves {t.LastLineGlyphs} character(s) alone on its last line";
            // The slack of 0.05 forgives rounding in a computed size: against a floor of 28, 27.96
            // passes and 27.9 is reported.
            if (t.TextSize < floor - 0.05f) yield return $"{what} is {t.TextSize:0.#} units high{(decides ? ", and is read to decide" : "")}";
            // An outline counts only if it has both width and opacity. This comes on top of the
            // floor above, so an outlined text of 32 units passes there and is still reported
            // here.
            if (t.OutlineWidth > 0 && t.Outline.A > 0 && t.TextSize < TextReadabilityTests.SmallestOutlined - 0.05f)
                yield return $"{what} is outlined at {t.TextSize:0.#} units high, where the outline blurs it";
            var ratio = Contrast(t, screen);
            // These are the familiar WCAG ratios: 3:1 for large text, 4.5:1 for the rest. There is
            // no slack, so a text just under 40 units needs the full 4.5.
            var needed = t.TextSize >= TextReadabilityTests.TitleSize ? 3f : 4.5f;
            if (ratio < needed) yield return $"{what} stands out {ratio:0.00}:1 from what is under it";
            // An icon counts by its drawn pixels and not its box: the shared area times the
            // sprite's coverage there must exceed 3% of the text's ink. For ink of 400 × 40 that
            // is 480 square units, so transparent corners may reach into a line.
            foreach (var icon in IconsOfRow(t, screen))
                yield return $"{what} overlaps the icon {icon.Sprite} ({icon.Object.Name})";
        }
        // With j starting after i, each pair is looked at once, and the text drawn first is named
        // first in the message.
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = texts[i].Ink.Intersect(texts[j].Ink).Area;
                // Measured against the smaller ink, so a short text lying on a long one is not
                // excused by the long one's size. For inks of 16000 and 4000 the limit is 160.
                if (overlap > 0.04f * Math.Min(texts[i].Ink.Area, texts[j].Ink.Area))
                    yield return $"\"{Short(texts[i].Label!.text)}\" ({texts[i].Object.Name}) overlaps \"{Short(texts[j].Label!.text)}\" ({texts[j].Object.Name})";
            }
    }

    /// <summary>Covered by something drawn later: an opaque card, or a dimming layer the player sees it through.</summary>
    private static bool Hidden(Drawn t, List<Drawn> screen)
    {
        // Starts at the item drawn right after the text, using Order as an index into the list.
        for (var i = t.Order + 1; i < screen.Count; i++)
        {
            var d = screen[i];
            // The centre of the ink stands for the whole text: a layer that covers only an end of
            // it does not hide it. Other labels never hide a text; they are the concern of the
            // pair check in Faults.
            if (d.Label != null || !d.Box.Contains(t.Ink.Center) || !Visible(d)) continue;
            // Opacity times the share of the sprite that is really drawn over the ink; a plain box
            // covers fully. A box of alpha 128 gives 0.502 and hides the text, one of 127 gives
            // 0.498 and does not. Layers are weighed one by one, so two of 0.4 do not add up to a
            // cover.
            var a = d.Color.A / 255f * (d.Sprite == null ? 1 : ScreenInventory.SpriteColorUnder(d.Sprite, d.Box, d.Box.Intersect(t.Ink)).coverage);
            if (a >= 0.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// No clip means nothing cuts the item off. Otherwise its ink's centre decides, so a row more
    /// than half scrolled out of a list is left for the page where it is in view.
    /// </summary>
    private static bool Visible(Drawn d) => d.Clip is not { } clip || clip.Contains(d.Ink.Center);

    /// <summary>
    /// Line breaks become spaces so that each fault keeps to one line of the joined report.
    /// </summary>
    private static string Short(string s) => (s.Length > 30 ? s[..30] + "…" : s).Replace("\n", " ");

    /// <summary>Sprites beside the text under the same parent, not the row's own background, whose drawn pixels cross the text's lines.</summary>
    private static IEnumerable<Drawn> IconsOfRow(Drawn t, List<Drawn> screen) =>
        screen.Where(d => d.Sprite != null && d.Object != t.Object && d.Object.Parent == t.Object.Parent && Visible(d) && !Covers(d.Box, t.Box)
                          && d.Box.Intersect(t.Ink) is { Area: > 0 } cross
                          && cross.Area * ScreenInventory.SpriteColorUnder(d.Sprite, d.Box, cross).coverage > 0.03f * t.Ink.Area);

    /// <summary>
    /// Lets IconsOfRow tell a row's background, which lies under the whole text box, from an icon
    /// beside the text. One unit of slack on every side keeps a background that matches the box but
    /// for rounding from being reported as an icon.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X + 1 && outer.Y <= inner.Y + 1 && outer.Right >= inner.Right - 1 && outer.Bottom >= inner.Bottom - 1;

    /// <summary>The text's contrast with what is drawn under it; an outlined text is read against its own outline.</summary>
    public static float Contrast(Drawn t, List<Drawn> screen)
    {
        // A wide and nearly opaque outline surrounds the glyphs, so it is what the eye sets them
        // against, whatever lies behind. A thinner or fainter one does not count, and the text is
        // measured against the background.
        if (t.OutlineWidth >= 2 && t.Outline.A >= 200) return Ratio(t.Color, t.Outline);
        var under = Under(t, screen);
        // The text is blended first, so a translucent one is measured as it appears: white of
        // alpha 128 over black counts as a grey of 128.
        return Ratio(Blend(t.Color, under), under);
    }

    /// <summary>What the screen shows under the text's lines: everything drawn before it there, blended in order.</summary>
    private static Rgba Under(Drawn t, List<Drawn> screen)
    {
        // Starts from black, which is what remains where nothing is drawn under the text. The sum
        // stays in floats until the return, so rounding does not build up from layer to layer.
        var c = new Vector3(0, 0, 0);
        foreach (var d in screen)
        {
            // Stopping at the first later item is right only because the list is in drawing order.
            if (d.Order >= t.Order) break;
            if (d.Label != null || !d.Box.Contains(t.Ink.Center) || !Visible(d)) continue;
            var (color, coverage) = d.Sprite == null ? (d.Color, 1f) : Tinted(d, t);
            // Tinted returns an opaque colour, so a sprite's own alpha comes in through the last
            // factor. A plain box already brings its alpha in color.A, and the factor of 1 keeps
            // it from being counted twice.
            var a = color.A / 255f * coverage * (d.Sprite == null ? 1 : d.Color.A / 255f);
            c = c * (1 - a) + new Vector3(color.R, color.G, color.B) * a;
        }
        return new Rgba((byte)c.X, (byte)c.Y, (byte)c.Z);
    }

    private static (Rgba, float) Tinted(Drawn d, Drawn t)
    {
        // The sprite's colour under the ink is multiplied by the tint channel by channel: 200
        // under a tint of 128 gives 100, and a white tint leaves it at 200. The alpha is set to
        // 255 because Under applies the tint's alpha itself.
        var (px, coverage) = ScreenInventory.SpriteColorUnder(d.Sprite!, d.Box, d.Box.Intersect(t.Ink));
        return (new Rgba((byte)(px.R * d.Color.R / 255), (byte)(px.G * d.Color.G / 255), (byte)(px.B * d.Color.B / 255), 255), coverage);
    }

    private static Rgba Blend(Rgba over, Rgba under)
    {
        var a = over.A / 255f;
        return new Rgba((byte)(over.R * a + under.R * (1 - a)), (byte)(over.G * a + under.G * (1 - a)), (byte)(over.B * a + under.B * (1 - a)));
    }

    /// <summary>
    /// Symmetric in its arguments. It runs from 1 for equal colours to 21 for black and white, (1 +
    /// 0.05) / (0 + 0.05).
    /// </summary>
    public static float Ratio(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Rgba c)
    {
        static float Channel(byte v)
        {
            var s = v / 255f;
            // Undoes the sRGB curve: the darkest values, up to byte 10, lie on its straight part,
            // and the rest follow the power. Without this step dark colours would count as lighter
            // than they are.
            return s <= 0.03928f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        // The weights add up to 1, so white has luminance 1 and black 0. Green weighs most, as the
        // eye is most sensitive to it.
        return 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
    }
}

/// <summary>The lint itself: each rule catches the fault it is for on a small screen made for it.</summary>
[Collection(GameCollection.Name)]
public class TextLintTests
{
    /// <summary>
    /// Launches a game, registers a scene holding a card on a plain cream ground, lets the build
    /// action add to it, and lints the result. The cream box gives every label a known background,
    /// so a test plants only the fault it means to.
    /// </summary>
    private static List<string> FaultsOf(Action<Scene, SceneObject> build)
    {
        var host = new TestHost().Launch();
        host.Engine.Register("lintFixture", scene =>
        {
            var card = Scenes.UiKit.At(scene, scene.Root, "card", 540, 960, 900, 600);
            Scenes.UiKit.Box(card, Scenes.UiKit.Cream, 40);
            build(scene, card);
        });
        host.Engine.LoadScene("lintFixture");
        return TextLint.Faults(ScreenInventory.Of(host.Scene)).ToList();
    }

    /// <summary>
    /// Every row sits exactly on a limit: 40 for a title, 28 for any text, 32 for a deciding one
    /// and 36 for an outlined one. Raising a constant in TextReadabilityTests therefore breaks a
    /// row here, which has to move with it.
    /// </summary>
    [Theory]
    [InlineData(40f, false, false)]
    [InlineData(28f, false, false)]
    [InlineData(32f, true, false)]
    [InlineData(36f, false, true)]
    public void A_clear_label_passes(float size, bool decides, bool outline)
    {
        Assert.Empty(FaultsOf((s, card) =>
        {
            // The outlined row is white because it is measured against its outline; without one,
            // white on cream would be too faint.
            var t = Scenes.UiKit.Label(s, card, "fine", 450, 100, 600, 60, size, text: "Readable", color: outline ? Rgba.White : null, outline: outline);
            if (decides) t.role = TextRole.Decide;
        }));
    }

    /// <summary>
    /// The sizes lie just under the limit meant and above the milder ones: 30 is enough for an
    /// ordinary text but not for a deciding one, and 32 is enough until the outline asks for 36.
    /// </summary>
    [Theory]
    [InlineData("small", "is 26 units high")]
    [InlineData("small, read to decide", "is 30 units high, and is read to decide")]
    [InlineData("small, outlined", "is outlined at 32 units high")]
    [InlineData("faint", "stands out")]
    [InlineData("overlap", "overlaps \"Second\"")]
    [InlineData("icon", "overlaps the icon coin")]
    [InlineData("cut", "does not fit its box and is cut")]
    [InlineData("too wide", "does not fit its box and is cut")]
    [InlineData("lone tail", "leaves 1 character(s) alone on its last line")]
    public void Each_rule_catches_its_fault(string fault, string said)
    {
        var faults = FaultsOf((s, card) =>
        {
            switch (fault)
            {
                case "small": Scenes.UiKit.Label(s, card, "t", 450, 100, 600, 60, 26, text: "Tiny"); break;
                case "small, read to decide": Scenes.UiKit.Label(s, card, "t", 450, 100, 600, 60, 30, text: "Costs 100").role = TextRole.Decide; break;
                case "small, outlined": Scenes.UiKit.Label(s, card, "t", 450, 100, 600, 60, 32, text: "Reward: 100", color: Scenes.UiKit.Gold, outline: true); break;
                // The same text, size and colour as the outlined case, but with no outline the
                // gold is read against the cream and fails on contrast.
                case "faint": Scenes.UiKit.Label(s, card, "t", 450, 100, 600, 60, 32, text: "Reward: 100", color: Scenes.UiKit.Gold); break;
                case "overlap":
                    Scenes.UiKit.Label(s, card, "a", 450, 100, 600, 60, 40, text: "First line");
                    // Only 10 units below the first label, far less than the height of a 40-unit
                    // line, so the inks cross. It is added second because the expected message
                    // names it as the one overlapped.
                    Scenes.UiKit.Label(s, card, "b", 450, 110, 600, 60, 40, text: "Second");
                    break;
                case "cut":
                    // With bestFit left on, the text could shrink into its box and the cut would
                    // not show.
                    var cut = Scenes.UiKit.Label(s, card, "t", 450, 100, 300, 60, 40, text: "A label far longer than its box");
                    (cut.bestFit, cut.ellipsis) = (false, true);
                    break;
                // One word with no space to break at, so it cannot wrap into the narrow box.
                case "too wide": Scenes.UiKit.Label(s, card, "t", 450, 100, 200, 60, 40, text: "Unbreakable_word_here").bestFit = false; break;
                // The box is twice as high as in the other cases, leaving room for further lines,
                // so the text wraps and its last line holds a single character.
                case "lone tail": Scenes.UiKit.Label(s, card, "t", 450, 100, 300, 120, 40, text: "くつろぎのアパートです").bestFit = false; break;
                case "icon":
                    Scenes.UiKit.Label(s, card, "t", 450, 100, 600, 60, 40, text: "Price 100", align: TextAnchor.MiddleLeft);
                    // The label's box is centred on 450 and 600 wide, so its left-aligned text
                    // starts at 150, and the coin, from 140 to 200, lies over its first letters.
                    Scenes.UiKit.Sprite(s, card, "i", "coin", 170, 100, 60, 60);
                    break;
            }
        });
        // Looks for the expected fault among all those found, so a fixture may break a second rule
        // without failing its row.
        Assert.Contains(faults, f => f.Contains(said, StringComparison.Ordinal));
    }
}
