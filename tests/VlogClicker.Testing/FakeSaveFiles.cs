using VlogClicker.Platform;

namespace VlogClicker.Testing;

/// <summary>Save files in memory, by path, with the fixed one where a Linux desktop puts it.</summary>
public sealed class FakeSaveFiles : ISaveFiles
{
    public Dictionary<string, string> Files { get; } = [];
    private string? dropped;

    public string FixedPath => "/home/player/.local/share/VlogClicker/VlogClicker-save.json";

    /// <summary>When set, every write fails with this reason.</summary>
    public string? WriteFails { get; set; }

    public string? Write(string text)
    {
        if (WriteFails != null) return WriteFails;
        Files[FixedPath] = text;
        return null;
    }

    public (string? text, string? problem) Read(string path) =>
        Files.TryGetValue(path, out var text) ? (text, null) : (null, $"there is no file {path}");

    public void Dropped(string path) => dropped = path;

    public string? TakeDropped()
    {
        var d = dropped;
        dropped = null;
        return d;
    }
}
