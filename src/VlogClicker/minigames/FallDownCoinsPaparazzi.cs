using VlogClicker.Scenes;

namespace VlogClicker.MiniGames;

/// <summary>One coin falling at its one speed.</summary>
public sealed class FallDownCoinsPaparazzi() : FallingThing(RunGameTable.CoinFallSpeed);
