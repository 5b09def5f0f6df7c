/*
 * Holds every listed question to two shared looks, one for the answer that gives something up and
 * one for the safe answer. Questions maps each question to its scene and button names, Built
 * brings that scene up, and Wears compares a button with a look by picture or by fill. The first
 * test also searches each scene for other buttons wearing the give-up look. The second opens the
 * picture files themselves, so that a button drawn from a picture and one drawn as a plain pill
 * show the same colour.
 */
using Raylib_cs;
using VlogClicker.MiniGames;
using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;
using VlogClicker.Tests.Support;
using Image = VlogClicker.Platform.Image;

namespace VlogClicker.Tests;

/// <summary>Every question's answers wear the same two looks in every scene: give something up, or stay safe.</summary>
[Collection(GameCollection.Name)]
public class AnswerLookTests
{
    /// <summary>Each question of the game: its scene, the button that gives something up, the safe one (none where the card has one answer).</summary>
    private static readonly (string question, string scene, string? giveUp, string? safe)[] Questions =
    [
        ("leave the game", MainScene.Name, "exitYes", "exitNo"),
        ("prestige", MainScene.Name, "obnuleniyeYesButton", "obnuleniyeNoButton"),
        ("reset the game", MainScene.Name, "sbrosYes", "sbrosNo"),
        ("another save in place of the progress", MainScene.Name, "savesYes", "savesNo"),
        ("stop the reset's countdown", MainScene.Name, null, "cancelTimerSbros"),
        ("consent, where neither answer gives anything up", MainScene.Name, null, "GDPRNo"),
        ("consent, the other answer", MainScene.Name, null, "GDPRYes"),
        ("leave the flying game", FlyingScene.Name, "exitYes", "exitNo"),
        ("flying game over", FlyingScene.Name, "exitButton", "playButton"),
        ("leave the running game", RunScene.Name, "exitYes", "exitNo"),
        ("running game over", RunScene.Name, "exitButton", "playButton"),
        ("leave the duel", DuelScene.Name, "exitYes", "exitNo"),
        ("the duel's pause", DuelScene.Name, "pauseExit", "pauseContinue"),
        ("the duel's result, lower player", DuelScene.Name, "exit_btn_player_1", "again_btn_player_1"),
        ("the duel's result, upper player", DuelScene.Name, "exit_btn_player_2", "again_btn_player_2"),
    ];

    /// <summary>
    /// A launch ends in the main scene; any other scene is reached through the loading scene and
    /// needs two frames to arrive. The check on the name stops a test from searching the wrong
    /// scene for its buttons.
    /// </summary>
    private static TestHost Built(string scene)
    {
        var host = new TestHost().Launch();
        if (scene == MainScene.Name) return host;
        LoadingSceneScript.Load(host.Engine, scene);
        host.RunFrames(2);
        Assert.Equal(scene, host.Scene.Name);
        return host;
    }

    /// <summary>What the button's background shows: its picture, else the fill of its drawn pill.</summary>
    private static (string? picture, Rgba fill) Look(SceneObject button)
    {
        var image = button.GetRequired<Image>();
        return (image.sprite, image.color);
    }

    private static bool Wears(SceneObject button, AnswerLook look)
    {
        // A picture decides alone when there is one, and the button's colour is then ignored. Only
        // a button without a picture is judged by its fill, which must match exactly.
        var (picture, fill) = Look(button);
        return picture == null ? fill == look.Fill : picture == look.Picture;
    }

    [Fact]
    public void Every_question_gives_up_in_one_look_and_stays_safe_in_the_other_and_the_give_up_look_means_nothing_else()
    {
        // With equal fills a button without a picture would wear both looks at once, and the
        // checks below would prove nothing.
        Assert.NotEqual(Answers.GiveUp.Fill, Answers.Safe.Fill);
        // Each scene is built once and all its questions are checked in it.
        foreach (var sceneName in Questions.Select(q => q.scene).Distinct())
        {
            var host = Built(sceneName);
            var rows = Questions.Where(q => q.scene == sceneName).ToList();
            foreach (var (question, _, giveUp, safe) in rows)
            {
                if (giveUp != null) Assert.True(Wears(host.Scene.Require(giveUp), Answers.GiveUp), $"{question}: {giveUp} does not look like giving up");
                if (safe != null) Assert.True(Wears(host.Scene.Require(safe), Answers.Safe), $"{question}: {safe} does not look safe");
            }
            // The give-up look on any other button would tell the player something that is not so.
            var named = rows.Select(q => q.giveUp).ToHashSet();
            // Names are excused per scene, because the same name, such as exitYes, is used in
            // several. Objects lacking a Button or an Image are dropped first, since Wears
            // requires an Image and would fail on them.
            var others = host.Scene.AllObjects()
                .Where(o => o.GetComponent<Button>() != null && o.GetComponent<Image>() != null && Wears(o, Answers.GiveUp) && !named.Contains(o.Name))
                .Select(o => o.Name).ToList();
            Assert.True(others.Count == 0, $"{sceneName}: these give nothing up but wear the give-up look: {string.Join(", ", others)}");
        }
    }

    [Fact]
    public void Each_answer_picture_shows_the_fill_of_its_look()
    {
        foreach (var look in new[] { Answers.GiveUp, Answers.Safe })
        {
            var image = Raylib.LoadImage(Path.Combine(TestHost.AssetRoot, "Sprites", look.Picture + ".png"));
            try
            {
                // The middle of the face, under the gloss and above the rim.
                var seen = Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
                // The largest difference in one channel counts: a fill of (200, 60, 60) seen as
                // (220, 90, 60) gives 30 and passes, while 33 in any single channel fails. The
                // slack allows for shading in the picture.
                var far = Math.Max(Math.Abs(seen.R - look.Fill.R), Math.Max(Math.Abs(seen.G - look.Fill.G), Math.Abs(seen.B - look.Fill.B)));
                Assert.True(far <= 32, $"{look.Picture} shows {seen} at its middle, its look's fill is {look.Fill}");
            }
            finally
            {
                // The image lives in native memory that the garbage collector does not free, so it
                // is released even when the check fails.
                Raylib.UnloadImage(image);
            }
        }
    }
}
