using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>The looping background track; the global audio pause silences it with the sound switch.</summary>
public sealed class BackgroundMusic : Behaviour
{
    public const string Track = "Resources/Music/background_music.mp3";
    public float volume = 0.55f;

    public override void Start() => Services.Audio.PlayMusic(Track, volume);
}
