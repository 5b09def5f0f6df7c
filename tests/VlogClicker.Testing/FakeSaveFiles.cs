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

    public string? Occupant() => Files.TryGetValue(FixedPath, out var there) && !State.SaveTransfer.IsSaveFile(there) ? $"{FixedPath} is there and is not a save" : null;

    /// <summary>When set, a read waits for it, as a slow or endless file keeps the desktop's reader.</summary>
    public TaskCompletionSource? Hold { get; set; }

    /// <summary>The reads asked for so far.</summary>
    public int Reads { get; private set; }

    public Task<(string? text, string? problem)> Read(string path)
    {
        Reads++;
        (string?, string?) Result() => Files.TryGetValue(path, out var text) ? (text, null) : (null, $"there is no file {path}");
        return Hold is { } hold ? hold.Task.ContinueWith(_ => Result(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default) : Task.FromResult(Result());
    }

    public void Dropped(string path) => dropped = path;

    public string? TakeDropped()
    {
        var d = dropped;
        dropped = null;
        return d;
    }
}
