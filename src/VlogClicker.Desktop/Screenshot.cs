using Raylib_cs;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// What --screenshot writes: always a PNG, written beside its place and moved in as an export is, so
/// it never goes into a pipe or a device, nor leaves half a picture where an earlier one was.
/// </summary>
public static class Screenshot
{
    /// <summary>Far above any canvas PNG (the canvas unpacked is about 6 MB); a larger file is no earlier screenshot.</summary>
    public const long Largest = 16 * 1024 * 1024;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether a file is a PNG, as an earlier screenshot is (which a later one may replace).</summary>
    public static bool IsPng(byte[] file) => file.AsSpan().StartsWith(Signature);

    /// <summary>Saves the picture as a PNG at <paramref name="path"/>: null when done, else why not.</summary>
    public static unsafe string? Save(Image image, string path)
    {
        byte[] png;
        var size = 0;
        fixed (byte* type = ".png\0"u8)
        {
            var data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return "the picture could not be made into a PNG";
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return DesktopSaveFiles.WriteTo(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
