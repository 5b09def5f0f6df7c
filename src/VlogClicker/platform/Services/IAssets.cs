namespace VlogClicker.Platform;

/// <summary>The read-only asset folder.</summary>
public interface IAssets
{
    /// <summary>Whole text of an asset, or null when the file is missing or unreadable.</summary>
    string? ReadText(string relativePath);
    bool Exists(string relativePath);
}
