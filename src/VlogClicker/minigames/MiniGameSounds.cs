/*
 * Holds asset names for loading, as PVPManager.Awake does when it keeps the handles LoadEffect
 * returns; Play takes such a handle, not a name.
 */
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>The rows of the sound table the mini-games play.</summary>
public static class MiniGameSounds
{
    public static readonly string Click = Sounds.Button.Asset;
    public static readonly string Lose = Sounds.Lose.Asset;
    public static readonly string Coin = Sounds.Coin.Asset;
    public static readonly string Bell = Sounds.Bell.Asset;
    public static readonly string Countdown = Sounds.Countdown.Asset;
    public static readonly string Go = Sounds.Go.Asset;

    /// <summary>
    /// Static initializers run in textual order, so this stays below the names; above them it would
    /// collect nulls.
    /// </summary>
    public static readonly string[] All = [Click, Lose, Coin, Bell, Countdown, Go];

    public static void Play(PlatformServices s, int handle) => Sounds.Play(s, handle);
}
