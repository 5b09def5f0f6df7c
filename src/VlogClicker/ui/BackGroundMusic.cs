using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.Ui;

/// <summary>
/// The keeper of the background music: the first one created plays the track for the rest of the
/// process, and a keeper in a scene loaded later removes its own object, so the music never starts twice.
/// The music switch stops and resumes it through the global audio pause.
/// </summary>
public sealed class BackGroundMusic : Behaviour
{
    public static BackGroundMusic? backgroundMusic;
    public float volume = 0.55f;

    public override void Awake()
    {
        if (backgroundMusic is { } living && !living.gameObject.IsDestroyed)
        {
            Scene.Destroy(gameObject);
            return;
        }
        backgroundMusic = this;
        // The track lives in the audio service, which outlasts every scene.
        Services.Audio.PlayMusic(Sounds.BackgroundMusic.Asset, volume);
    }
}
