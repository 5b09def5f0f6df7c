/*
 * Binds a label to LocalizationManager's table; Score.BindKey adds one where missing.
 */
using VlogClicker.Platform;

namespace VlogClicker.Services;

public sealed class LocalizedText : LocalizedLabel<LocalizationManager>;
