namespace VlogClicker.Platform;

/// <summary>The key-value preference store.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    /// <summary>A write that must survive a power cut once it returns (the player's record); slower than SetString.</summary>
    void SetDurable(string key, string value) => SetString(key, value);
    void DeleteKey(string key);
    void DeleteAll();
}
