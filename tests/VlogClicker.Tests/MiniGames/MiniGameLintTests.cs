/*
 * Walks the mini-games' tables and their built scenes to catch bad data that a single play test
 * could miss. Some tests read the tables alone: threshold order, template names, unique rows.
 * Others start each scene through the loading scene and go over its objects, comparing pictures,
 * text keys, references, sounds and cards with the asset folder or with the table rows. The
 * refusal tests feed deliberately broken rows to the same checks and expect an exception.
 */
using System.Reflection;
using System.Text.Json;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests.MiniGames;

/// <summary>The mini-games' tables and scenes are walked: every threshold in order, every picture, sound and text there.</summary>
[Collection(GameCollection.Name)]
public class MiniGameLintTests
{
    public static TheoryData<string> Games => [MiniGameHost.Flying, MiniGameHost.Running, MiniGameHost.Duel, LoadingScene.Name];

    /// <summary>
    /// The order matters: the first three tables must have a row for score 0 and are picked by
    /// position with Take(3). Another table that has to cover score 0 belongs among them, with that
    /// count raised.
    /// </summary>
    private static readonly (string name, IReadOnlyList<int> thresholds)[] Steps =
    [
        ("flying intervals", FlyingGameTable.Intervals.Rows.Select(r => r.fromScore).ToList()),
        ("flying templates", FlyingGameTable.TemplateByScore.Rows.Select(r => r.fromScore).ToList()),
        ("photographer intervals", RunGameTable.PaparazziIntervals.Rows.Select(r => r.fromScore).ToList()),
        ("fall speeds", RunGameTable.FallSpeeds.Rows.Select(r => r.fromScore).ToList()),
        ("durations", DuelTable.Durations),
    ];

    /// <summary>The scene built and started; the loading scene is caught before it moves on.</summary>
    private static TestHost Built(string game)
    {
        var host = new TestHost().Launch();
        // The loading scene needs some destination, so the flying game stands in for one. In that
        // case no frame is run and the host is still on the loading scene; for the others two
        // frames carry it through to the game.
        LoadingSceneScript.Load(host.Engine, game == LoadingScene.Name ? MiniGameHost.Flying : game);
        if (game != LoadingScene.Name) host.RunFrames(2);
        Assert.Equal(game, host.Scene.Name);
        return host;
    }

    [Fact]
    public void Every_threshold_table_ascends_and_the_ones_for_every_score_start_at_zero()
    {
        // Each threshold is paired with the next and must be strictly smaller, so 12 followed by
        // 12 fails as well as 12 followed by 3.
        foreach (var (name, thresholds) in Steps)
            Assert.True(thresholds.Zip(thresholds.Skip(1)).All(p => p.First < p.Second), $"{name} is not in ascending order");
        foreach (var (name, thresholds) in Steps.Take(3)) Assert.True(thresholds[0] == 0, $"{name} does not start at 0");
        // The result is dropped; a row fails here only when looking up its template throws.
        Assert.All(FlyingGameTable.TemplateByScore.Rows, r => FlyingGameTable.Template(r.value));
        Assert.Equal(FlyingGameTable.Templates.Length, FlyingGameTable.Templates.Select(t => t.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_picture_and_text_a_scene_shows_exists_and_can_be_drawn_and_it_builds_without_a_logged_error(string game)
    {
        var host = Built(game);
        var objects = host.Scene.AllObjects().ToList();
        // OfType drops the images that have no picture set, which would otherwise be looked up as
        // files.
        var sprites = objects.SelectMany(o => o.Components.OfType<Image>()).Select(i => i.sprite).OfType<string>().Distinct();
        Assert.DoesNotContain(sprites, s => !File.Exists(Path.Combine(TestHost.AssetRoot, "Sprites", s + ".png")));
        // Labels give only the keys they hold right after the scene is built. The ones listed by
        // hand are added so that titles, buttons and results of later states are checked too.
        var keys = objects.SelectMany(o => o.Components.OfType<LocalizedTextMiniGames>()).Select(l => l.key).Where(k => k.Length > 0)
            .Concat(["rezultat", "record", "mg_play", "mg_continue", "mg_again", "mg_title_ready", "mg_title_pause", "mg_title_over", DuelTable.Go, DuelTable.Won, DuelTable.Lost, DuelTable.Draw]).ToHashSet();
        foreach (var file in Directory.GetFiles(Path.Combine(TestHost.AssetRoot, "Languages"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // A key that occurs twice in one language file makes ToDictionary throw, so duplicates
            // fail here as well.
            var present = doc.RootElement.GetProperty("items").EnumerateArray().ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);
            // Must come before the glyph check, which indexes by key and would throw on a missing
            // one without naming the file.
            Assert.Empty(keys.Where(k => !present.ContainsKey(k)).Select(k => Path.GetFileName(file) + ": " + k));
            // The font draws a character it lacks as a blank.
            var blank = keys.SelectMany(k => present[k].EnumerateRunes().Where(r => !TestHost.Glyphs.CanDraw(r)).Select(r => $"{Path.GetFileName(file)}: {k} has U+{r.Value:X4}"));
            Assert.Empty(blank.Distinct());
        }
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_scene_reference_of_a_controller_is_filled(string game)
    {
        var host = Built(game);
        // A field counts when its declared type is one of these or derives from one; lists of them
        // are not looked into.
        var kinds = new[] { typeof(SceneObject), typeof(Component), typeof(DuelHalf) };
        // Labels find their string table when they wake, so a hidden one has none yet.
        foreach (var behaviour in host.Scene.AllObjects().SelectMany(o => o.Components).OfType<Behaviour>().Where(b => b is not LocalizedTextMiniGames))
            foreach (var holder in new object[] { behaviour }.Concat(behaviour is PVPManager p ? [p.player_1, p.player_2] : []))
            {
                // Covers public instance fields, with the halves of the duel examined as holders
                // of their own beside their manager. The rb field is left out by name, so it may
                // be empty.
                var empty = holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(f => kinds.Any(k => k.IsAssignableFrom(f.FieldType)) && f.GetValue(holder) == null && f.Name != nameof(MovePlayerRunMan.rb));
                Assert.Empty(empty.Select(f => $"{holder.GetType().Name}.{f.Name}"));
            }
    }

    [Fact]
    public void Every_mini_game_sound_is_in_the_assets_and_each_scene_loads_its_own_once()
    {
        Assert.DoesNotContain(MiniGameTable.All.SelectMany(g => g.Sounds), s => !File.Exists(Path.Combine(TestHost.AssetRoot, s.Asset)));
        var host = new TestHost().Launch();
        foreach (var game in MiniGameTable.All)
        {
            // One host goes through all the games, so the list is emptied to count only what the
            // next scene loads.
            host.Audio.Loaded.Clear();
            host.Enter(game.Scene);
            // Three seconds of play time give sounds that load after the scene opens the chance to
            // be counted.
            host.RunSeconds(3f);
            Assert.Equal(host.Audio.Loaded.Distinct().Count(), host.Audio.Loaded.Count);
            // The row says what the scene loads.
            Assert.Equal(game.Sounds.Select(s => s.Asset).Order(), host.Audio.Loaded.Order());
        }
    }

    [Fact]
    public void A_bad_row_is_refused_where_its_table_is_made()
    {
        // Two rows start at 12, so which of them holds for that score would be undecided. The next
        // line goes backwards from 3 to 1.
        Assert.Throws<ArgumentException>(() => new ScoreSteps<float>((0, 2f), (12, 1.8f), (12, 1.6f)));
        Assert.Throws<ArgumentException>(() => new ScoreSteps<float>((3, 2f), (1, 1.8f)));
        FlyingGameTable.Check();
        // "pipe9" is not the name of a template. The line after it repeats the first template,
        // giving two with the same name.
        Assert.Throws<InvalidOperationException>(() => FlyingGameTable.Check(FlyingGameTable.Templates, new((0, "pipe1"), (3, "pipe9"))));
        Assert.Throws<InvalidOperationException>(() => FlyingGameTable.Check([.. FlyingGameTable.Templates, FlyingGameTable.Templates[0]], FlyingGameTable.TemplateByScore));
        var flying = MiniGameTable.Flying;
        Assert.Equal(MiniGameTable.All, MiniGameTable.Checked([.. MiniGameTable.All]));
        // The first four twins each share one thing with the flying game and differ in the rest:
        // the scene, then the hub name, the record key and the analytics. The fifth shares nothing
        // with it but takes the main scene's name. Each clash is thus refused on its own account.
        foreach (var twin in new[]
                 {
                     flying with { HubName = "other", RecordKey = "other", Analytics = new("Other", "O", "o") },
                     flying with { Scene = "other", RecordKey = "other", Analytics = new("Other", "O", "o") },
                     flying with { Scene = "other", HubName = "other", Analytics = new("Other", "O", "o") },
                     flying with { Scene = "other", HubName = "other", RecordKey = "other" },
                     flying with { Scene = MainScene.Name, HubName = "other", RecordKey = "other", Analytics = new("Other", "O", "o") },
                 })
            Assert.Throws<InvalidOperationException>(() => MiniGameTable.Checked([.. MiniGameTable.All, twin]));
    }

    [Fact]
    public void Every_card_a_mini_game_builds_is_a_row_shown_on_the_grey_layer_over_the_blocked_game()
    {
        var host = new TestHost().Launch();
        foreach (var game in MiniGameTable.All)
        {
            host.Enter(game.Scene);
            var manager = host.Manager<MiniGameManager>();
            var cards = host.Scene.AllObjects().Where(o => o.Tag == MiniGameKit.CardTag).Select(o => o.Name).Order();
            // Both lists are sorted, so only the names and how often they occur count. A tagged
            // card without a row fails, and so does a row without a card.
            Assert.Equal(MiniGameCards.Of(manager).Select(p => p.Name).Order(), cards);
            foreach (var row in MiniGameCards.Of(manager))
            {
                // Each card is hidden again before the next is shown, so the grey layer and the
                // block are seen to come and go with every single one.
                row.Show(manager);
                Assert.True(row.Panel(manager).activeSelf && manager.greyBackground.activeSelf && !manager.dontTouchThis.interactable, $"{game.Scene}: {row.Name} shown");
                row.Hide(manager);
                Assert.False(row.Panel(manager).activeSelf || manager.greyBackground.activeSelf || !manager.dontTouchThis.interactable, $"{game.Scene}: {row.Name} hidden");
            }
        }
        // A new card that is no row stops the scene from being built, named.
        foreach (var game in MiniGameTable.All)
        {
            var scene = new Scene("planted", host.Engine);
            // The extra card is placed before Build runs, so it is already in the scene when the
            // build compares cards with rows.
            MiniGameKit.Layer(scene, scene.Root, "bonusCard");
            var refused = Assert.Throws<InvalidOperationException>(() => game.Build(scene, game));
            Assert.Contains("bonusCard", refused.Message);
        }
    }
}
