/*
 * Signals GetLocalizedValue's failed lookup; label refreshes and reminder building catch and log
 * it.
 */
namespace VlogClicker.Services;

public sealed class MissingLocalizationKeyException(string key)
    : KeyNotFoundException($"Localized text with key \"{key}\" not found")
{
    public string Key { get; } = key;
}
