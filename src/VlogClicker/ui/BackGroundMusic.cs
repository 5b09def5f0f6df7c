using VlogClicker.Platform;
using VlogClicker.Scenes;
using VlogClicker.Services;

namespace VlogClicker.Ui;

/// <summary>
/// The keeper of the background music: the first one created plays the track for the rest of the
/// process, and a keeper in a scene loaded later removes its own object, so the music never starts twice.
/// The music switch stops and resumes it through the global audio pause; the player's music slider sets its loudness.
/// </summary>
public sealed class BackGroundMusic : Behaviour
{
    public static BackGroundMusic? backgroundMusic;
    public float volume = 0.55f;

    public override void Awake()
    {
        // Read again with every playing screen: a full reset in between took the stored options away.
        PlayerOptions.Load(Services.Preferences, Services.Log);
        if (backgroundMusic is { } living && !living.gameObject.IsDestroyed)
        {
            ApplyVolume(Services);
            Scene.Destroy(gameObject);
            return;
        }
        backgroundMusic = this;
        // The track lives in the audio service, which outlasts every scene.
        Services.Audio.PlayMusic(Sounds.BackgroundMusic.Asset, volume * PlayerOptions.MusicVolume);
    }

    /// <summary>The playing track at the track's own loudness times the player's music slider.</summary>
    public static void ApplyVolume(PlatformServices s)
    {
        if (backgroundMusic is { } m) s.Audio.SetMusicVolume(m.volume * PlayerOptions.MusicVolume);
    }
}
