/*
 * Checks that the assets the game names are on disk, decode and have a sensible size or length,
 * and that every language file has the keys the game uses. AssetTests launches the game and
 * gathers names from the live scene and its audio, adding by hand those that appear only later.
 * AssetFolderTests needs no running game: it walks the asset folder itself, so it also covers
 * files that no scene names.
 */
using System.Text.Json;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>Every picture, sound and text the scenes name exists and holds something.</summary>
[Collection(GameCollection.Name)]
public class AssetTests
{
    private static readonly string Sprites = Path.Combine(TestHost.AssetRoot, "Sprites");

    /// <summary>Sprite names the main scene shows now or swaps in later.</summary>
    private static IEnumerable<string> SpritesOfTheMainScene(TestHost host)
    {
        // Objects without an Image, and images with no sprite set, are passed over.
        foreach (var o in host.Scene.AllObjects())
            if (o.GetComponent<Image>() is { sprite: { } s }) yield return s;
        foreach (var s in Definitions.Sprites) yield return s;
        foreach (var s in new[] { "iconSoundOn", "iconSoundOff" }) yield return s;
    }

    [Fact]
    public void Every_picture_the_main_scene_names_decodes_to_a_real_image()
    {
        var host = new TestHost().Launch();
        var missing = new List<string>();
        foreach (var name in SpritesOfTheMainScene(host).Distinct())
        {
            var path = Path.Combine(Sprites, name + ".png");
            if (!File.Exists(path))
            {
                // Absent names are collected so that one failure lists them all; a picture that
                // exists but is too small stops the test at once.
                missing.Add(name);
                continue;
            }
            var (w, h) = AssetDecoders.DecodePng(File.ReadAllBytes(path));
            Assert.True(w >= 16 && h >= 16, $"{name} is only {w}×{h}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sound_the_game_loads_is_a_real_mp3()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Click("tapArea");
        // The next tap is the 500th, which makes the game load the fanfare checked below.
        State.Score.clickNumTextScore = 499;
        host.Score.OnClick();
        // The background track is added by name, so it is checked whether or not the list of
        // loaded sounds includes it.
        var paths = host.Audio.Loaded.Concat(["Resources/Music/background_music.mp3"]).Distinct().ToList();
        Assert.Contains("Resources/Music/fanfare.mp3", paths);
        Assert.Equal("Resources/Music/background_music.mp3", host.Audio.Music);
        foreach (var p in paths)
        {
            var file = Path.Combine(TestHost.AssetRoot, p);
            Assert.True(File.Exists(file), p + " is missing");
            Assert.InRange(AssetDecoders.Mp3Seconds(File.ReadAllBytes(file)), 0.03, 600);
        }
        Assert.True(AssetDecoders.Mp3Seconds(File.ReadAllBytes(Path.Combine(TestHost.AssetRoot, "Resources/Music/background_music.mp3"))) >= 60);
    }

    [Fact]
    public void Every_key_a_label_of_the_main_scene_names_is_in_every_language_file()
    {
        var host = new TestHost().Launch();
        var keys = host.Scene.AllObjects().Select(o => o.GetComponent<LocalizedText>()).Where(t => t != null).Select(t => t!.key).ToHashSet();
        // These keys are added by hand, so they are checked even if no label in the freshly
        // launched scene carries them.
        keys.UnionWith(["poka_tebya_ne_bylo", "s_vozvracheniyem", "otlichno", "vy_poluchili_ochkov", "vy_poluchili_250_ochkov", "vy_udvoili_nagradu"]);
        keys.UnionWith(Enumerable.Range(1, 16).Select(i => "dostizh_" + i));
        foreach (var file in Directory.GetFiles(Path.Combine(TestHost.AssetRoot, "Languages"), "*.json"))
        {
            // System.Text.Json skips public fields unless told otherwise, so the option lets data
            // held in fields be read.
            var data = JsonSerializer.Deserialize<LocalizationData>(File.ReadAllText(file), new JsonSerializerOptions { IncludeFields = true })!;
            var present = data.items.Select(i => i.key).ToHashSet();
            // Except leaves the keys this file lacks, and the file name in front shows which
            // language is incomplete.
            Assert.Empty(keys.Except(present).Select(k => Path.GetFileName(file) + ": " + k));
        }
    }
}

/// <summary>Every file the asset scripts made is a picture or sound that decodes, and the folder stays small.</summary>
public class AssetFolderTests
{
    [Fact]
    public void Every_picture_and_sound_in_the_asset_folder_decodes()
    {
        var sprites = Directory.GetFiles(Path.Combine(TestHost.AssetRoot, "Sprites"), "*.png");
        Assert.True(sprites.Length > 200);
        Assert.All(sprites, p => Assert.True(AssetDecoders.DecodePng(File.ReadAllBytes(p)).width > 0));
        var sounds = Directory.GetFiles(Path.Combine(TestHost.AssetRoot, "Resources", "Music"), "*.mp3");
        // The count is exact and covers only this folder's top level, so adding or removing a
        // track means changing it here.
        Assert.Equal(13, sounds.Length);
        Assert.All(sounds, p => Assert.InRange(AssetDecoders.Mp3Seconds(File.ReadAllBytes(p)), 0.03, 600));
        var total = Directory.GetFiles(TestHost.AssetRoot, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The limit is 31,457,280 bytes and must not be reached. The message divides whole
        // numbers, so 30.9 MB is reported as 30.
        Assert.True(total < 30L * 1024 * 1024, $"assets hold {total / 1024 / 1024} MB");
    }
}
