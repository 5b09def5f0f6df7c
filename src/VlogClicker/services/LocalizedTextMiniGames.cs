/*
 * Binds a label to LocalizationManagerMiniGames, whose CodeFilledKeys its refresh leaves
 * untouched.
 */
using VlogClicker.Platform;

namespace VlogClicker.Services;

public sealed class LocalizedTextMiniGames : LocalizedLabel<LocalizationManagerMiniGames>;
