using System.Globalization;
using Raylib_cs;
using VlogClicker.Platform;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>
/// Pictures shrunk for the window, kept in a folder between starts, so a later start reads them small
/// instead of decoding and shrinking the full pictures. Any thread.
/// </summary>
public sealed class ShrunkPictures(string folder, ILog log)
{
    private int keepFailed;

    public string Folder { get; } = folder;

    /// <summary>
    /// Where the shrunk picture is kept, named for its size and the picture file's size and time, so
    /// a changed picture or another window size is never read from it; null when that file cannot be asked.
    /// </summary>
    public string? PathFor(Sprite s, int width, int height)
    {
        try
        {
            var source = new FileInfo(s.Path);
            return Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{s.Name}-{width}x{height}-{source.Length:x}{source.LastWriteTimeUtc.Ticks:x}.qoi"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The kept picture, or no image when there is none of this size.</summary>
    public static Image Load(string path, int width, int height)
    {
        if (!File.Exists(path)) return default;
        var image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image) && image.Width == width && image.Height == height) return image;
        // Cut short or from elsewhere: made again from the picture.
        Raylib.UnloadImage(image);
        return default;
    }

    /// <summary>Writes the shrunk picture for the next start (whole or not at all), and drops what was kept of it at other sizes.</summary>
    public void Keep(Image image, string path, string sprite)
    {
        var part = path[..^4] + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".part.qoi";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Raylib.ExportImage(image, part)) throw new IOException("the picture could not be written");
            File.Move(part, path, overwrite: true);
            // Sprite names have no "-", so this is the same picture kept for another size or file.
            foreach (var old in Directory.GetFiles(Path.GetDirectoryName(path)!, sprite + "-*.qoi"))
                if (old != path && !old.EndsWith(".part.qoi", StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref keepFailed, 1) == 0) log.Warning($"Shrunk pictures cannot be kept in {Path.GetDirectoryName(path)}: {e.Message}");
            try
            {
                File.Delete(part);
            }
            catch (Exception f) when (f is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the part is never read.
            }
        }
    }
}
