#pragma warning disable RS0030 // the save files the player carries live here
using System.Text;
using VlogClicker.State;

namespace VlogClicker.Platform.Desktop;

/// <summary>Save files on the desktop: the fixed one in the data folder, and files dropped on the window.</summary>
public sealed class DesktopSaveFiles(string dataDir) : ISaveFiles
{
    public const string FileName = "VlogClicker-save.json";
    private string? dropped;

    // The data folder is the one folder the game knows it may write; it is shown with its full path.
    public string FixedPath { get; } = Path.Combine(dataDir, FileName);

    public string? Write(string text) => WriteTo(FixedPath, text);

    /// <summary>Writes beside the target and then moves it in, so a failed write leaves the old file whole.</summary>
    public static string? WriteTo(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var part = full + ".part";
        try
        {
            File.WriteAllText(part, text, new UTF8Encoding(false));
            File.Move(part, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try { File.Delete(part); }
            catch (Exception) { /* nothing was there to remove */ }
            return e.Message;
        }
    }

    public (string? text, string? problem) Read(string path) => ReadFrom(path);

    public static (string? text, string? problem) ReadFrom(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, $"there is no file {info.FullName}");
            if (info.Length > SaveTransfer.LargestFile) return (null, $"{info.FullName} is {info.Length} bytes, far larger than any save");
            // A file that is not UTF-8 text is refused, not read with its bytes replaced.
            return (File.ReadAllText(info.FullName, new UTF8Encoding(false, throwOnInvalidBytes: true)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return (null, e.Message);
        }
    }

    public void Dropped(string path) => Volatile.Write(ref dropped, path);

    public string? TakeDropped() => Interlocked.Exchange(ref dropped, null);
}
