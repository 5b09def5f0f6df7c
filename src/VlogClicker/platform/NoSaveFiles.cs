namespace VlogClicker.Platform;

/// <summary>Where the machine gives no files: nothing is written or read.</summary>
public sealed class NoSaveFiles : ISaveFiles
{
    public string FixedPath => "";
    public string? Write(string text) => "no files on this machine";
    public string? Occupant() => null;
    public Task<(string? text, string? problem)> Read(string path) => Task.FromResult<(string?, string?)>((null, "no files on this machine"));
    public void Dropped(string path) { }
    public string? TakeDropped() => null;
}
