using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.MiniGames;

/// <summary>The mini-games' sound effects: their asset paths, and the one play that honours the sound switch.</summary>
public static class MiniGameSounds
{
    public const string Click = "Resources/Music/click_btn.mp3";
    public const string Lose = "Resources/Music/lose_sound.mp3";
    public const string Coin = "Resources/Music/take_coin.mp3";
    public const string Bell = "Resources/Music/boxing_bell.mp3";
    public const string Countdown = "Resources/Music/321.mp3";
    public const string Go = "Resources/Music/go.mp3";

    public static readonly string[] All = [Click, Lose, Coin, Bell, Countdown, Go];

    /// <summary>Plays an effect only while the main game's sound is switched on.</summary>
    public static void Play(PlatformServices s, int handle)
    {
        if (Score.musicIsOn) s.Audio.PlayEffect(handle);
    }
}
