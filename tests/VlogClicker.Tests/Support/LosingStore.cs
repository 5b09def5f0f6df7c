using VlogClicker.Platform;

namespace VlogClicker.Tests.Support;

/// <summary>A store that says it took every write, and drops those of keys that begin with <paramref name="lost"/> (a disk that lies).</summary>
public sealed class LosingStore(MemoryPreferences inner, string lost) : IPreferences
{
    public bool HasKey(string key) => inner.HasKey(key);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value) => Write(key, value, inner.SetString);
    public void SetDurable(string key, string value) => Write(key, value, inner.SetDurable);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();

    private void Write(string key, string value, Action<string, string> write)
    {
        if (!key.StartsWith(lost, StringComparison.Ordinal)) write(key, value);
    }
}
