/*
 * Draws a plain background with an icon, a text and a progress bar, then hands the bar's Slider to
 * a LoadingSceneScript on the managers object, which drives it.
 */
using VlogClicker.MiniGames;
using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>Builds the loading scene "LoadScene": a calm screen with the loading bar every change of scene passes.</summary>
public static class LoadingScene
{
    public const string Name = "LoadScene";

    public static void Build(Scene scene)
    {
        var (_, _, managers) = MiniGameKit.Managers(scene);
        var back = UiKit.Full(scene, scene.Root, "loadingBackground");
        UiKit.Box(back, UiKit.Navy, 0);
        UiKit.Sprite(scene, back, "loadingIcon", "iconMiniGames", 540, 760, 300, 300);
        MiniGameKit.Label(scene, back, "loadingText", 540, 1000, 800, 110, 70, "loading", Rgba.White);
        var track = UiKit.At(scene, back, "loadSlider", 540, 1130, 760, 56);
        UiKit.Box(track, UiKit.Paper.WithAlpha(0.18f), 28, UiKit.Paper.WithAlpha(0.5f), 4, raycast: false);
        var fill = UiKit.Full(scene, track, "loadSliderFill");
        // With its right anchor at 0 the fill has no width, so the bar starts empty; the 1 keeps
        // it as tall as the track.
        fill.AnchorMax = new System.Numerics.Vector2(0, 1);
        UiKit.Box(fill, UiKit.Gold, 28, raycast: false);
        var slider = track.AddComponent(new Slider { fill = fill });
        managers.AddComponent(new LoadingSceneScript { loadSlider = slider });
    }
}
