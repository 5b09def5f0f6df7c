/*
 * Carries one key and value of LocalizationData.items, deserialized as public fields.
 */
namespace VlogClicker.Services;

public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}
