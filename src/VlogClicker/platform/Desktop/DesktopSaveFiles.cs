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

    public string? Occupant() => Occupant(FixedPath, SaveTransfer.IsSaveFile);

    /// <summary>
    /// Why the file at <paramref name="path"/> is not one to replace: something other than a regular
    /// file, or one that <paramref name="earlier"/> does not take for an earlier output of the same
    /// kind. Null when nothing is there or it is such an output.
    /// </summary>
    public static string? Occupant(string path, Func<string, bool> earlier) =>
        Occupant(path, SaveTransfer.LargestFile, bytes => Text(bytes) is { } text && earlier(text));

    /// <summary>The same for an output that is not text: <paramref name="earlier"/> judges the file's bytes, at most <paramref name="limit"/> of them.</summary>
    public static string? Occupant(string path, long limit, Func<byte[], bool> earlier)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"{full} is a folder";
        if (!File.Exists(full)) return null;
        if (RegularFile.IsSpecial(full)) return $"{full} is not a regular file (a pipe, a socket or a device)";
        var read = RegularFile.Read(full, limit);
        return read.Data != null && earlier(read.Data) ? null : $"{full} is there and is not what the game wrote";
    }

    /// <summary>
    /// Writes beside the target and then moves it in, so a failed write leaves the old file whole.
    /// Never over a pipe or a device, which the move would take away from whoever made it.
    /// </summary>
    public static string? WriteTo(string path, string text) => WriteTo(path, new UTF8Encoding(false).GetBytes(text));

    /// <inheritdoc cref="WriteTo(string, string)"/>
    public static string? WriteTo(string path, byte[] data)
    {
        var full = Path.GetFullPath(path);
        if (RegularFile.IsSpecial(full)) return $"{full} is not a regular file (a pipe, a socket or a device)";
        // A name of our own beside it: a file the player keeps as "NAME.part" is not ours to overwrite.
        var part = $"{full}.{Environment.ProcessId}.part";
        try
        {
            using (var stream = new FileStream(part, FileMode.CreateNew, FileAccess.Write))
                stream.Write(data);
            File.Move(part, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try { if (File.Exists(part)) File.Delete(part); }
            catch (Exception) { /* nothing was there to remove */ }
            return e.Message;
        }
    }

    /// <summary>Off the frame: the file may be large, slow, or something that never ends.</summary>
    public Task<(string? text, string? problem)> Read(string path) => Task.Run(() => ReadFrom(path));

    public static (string? text, string? problem) ReadFrom(string path)
    {
        var read = RegularFile.Read(path, SaveTransfer.LargestFile);
        if (read.Kind == RegularFile.Kind.TooLarge) return (null, $"{Path.GetFullPath(path)} is larger than any save ({SaveTransfer.LargestFile} bytes)");
        if (read.Data == null) return (null, read.Problem);
        try
        {
            // A file that is not UTF-8 text is refused, not read with its bytes replaced.
            return (Strict.GetString(read.Data), null);
        }
        catch (DecoderFallbackException e)
        {
            return (null, $"it is not text ({e.Message})");
        }
    }

    private static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    private static string? Text(byte[] bytes)
    {
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public void Dropped(string path) => Volatile.Write(ref dropped, path);

    public string? TakeDropped() => Interlocked.Exchange(ref dropped, null);
}
