using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.Scenes;

public enum SoundKind { Music, Effect }

/// <summary>One sound of the game: its asset and whether it is the music or an effect.</summary>
public sealed record Sound(string Asset, SoundKind Kind);

/// <summary>
/// Every sound the game plays, and the one way an effect is played: through <see cref="Play"/>,
/// which plays nothing while the music switch is off and plays the rest at the player's effects loudness.
/// The music stops by the global audio pause.
/// </summary>
public static class Sounds
{
    public static readonly Sound BackgroundMusic = new("Resources/Music/background_music.mp3", SoundKind.Music);

    public static readonly Sound Tap = new("Resources/Music/click_1.mp3", SoundKind.Effect);
    public static readonly Sound Button = new("Resources/Music/click_btn.mp3", SoundKind.Effect);
    public static readonly Sound Fanfare = new("Resources/Music/fanfare.mp3", SoundKind.Effect);
    public static readonly Sound Achievement = new("Resources/Music/achievement.mp3", SoundKind.Effect);
    /// <summary>A soft, low thud: a press the game turns down.</summary>
    public static readonly Sound Refused = new("Resources/Music/refused.mp3", SoundKind.Effect);
    public static readonly Sound ManVoice = new("Resources/Music/voice_male.mp3", SoundKind.Effect);
    public static readonly Sound WomanVoice = new("Resources/Music/voice_female.mp3", SoundKind.Effect);

    // The mini-games'.
    public static readonly Sound Lose = new("Resources/Music/lose_sound.mp3", SoundKind.Effect);
    public static readonly Sound Coin = new("Resources/Music/take_coin.mp3", SoundKind.Effect);
    public static readonly Sound Bell = new("Resources/Music/boxing_bell.mp3", SoundKind.Effect);
    public static readonly Sound Countdown = new("Resources/Music/321.mp3", SoundKind.Effect);
    public static readonly Sound Go = new("Resources/Music/go.mp3", SoundKind.Effect);

    public static readonly IReadOnlyList<Sound> All =
        [BackgroundMusic, Tap, Button, Fanfare, Achievement, Refused, ManVoice, WomanVoice, Lose, Coin, Bell, Countdown, Go];

    /// <summary>Loads an effect into the sound-effect player; the handle is what <see cref="Play"/> takes.</summary>
    public static int Load(PlatformServices s, Sound effect) => s.Audio.LoadEffect(effect.Asset);

    /// <summary>Plays a loaded effect at the player's effects loudness, or nothing at all while the music switch is off.</summary>
    public static void Play(PlatformServices s, int handle, float volume = 1f)
    {
        if (Score.musicIsOn) s.Audio.PlayEffect(handle, volume * PlayerOptions.EffectsVolume);
    }
}
