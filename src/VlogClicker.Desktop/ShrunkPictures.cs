using System.Buffers.Binary;
using System.Globalization;
using Raylib_cs;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>
/// Pictures shrunk for the window, kept in a folder between starts, so a later start reads them small
/// instead of decoding and shrinking the full pictures. Any thread.
/// </summary>
public sealed class ShrunkPictures(string folder, ILog log)
{
    private const int QoiHeader = 14;
    /// <summary>After the QOI data, which readers of QOI stop at: its length and its checksum, each four bytes.</summary>
    private const int TrailerSize = 8;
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

    /// <summary>
    /// The kept picture, or no image when there is none of this size. One that is cut short, of
    /// another size or changed in any byte (a crash or a full disk while it was written, a bad sector)
    /// is not drawn: the caller makes it again from the picture, and the log says so.
    /// </summary>
    public Image Load(string path, int width, int height)
    {
        // No QOI picture of this size is longer than five bytes a pixel and its ends; a pipe is not waited for.
        var read = RegularFile.Read(path, QoiHeader + 5L * width * height + 8 + TrailerSize);
        if (read.Kind is RegularFile.Kind.Missing or RegularFile.Kind.Failed) return default;
        var file = read.Data ?? [];
        var image = Whole(file, width, height) is { } length ? Decode(file, length) : default;
        if (Raylib.IsImageValid(image) && image.Width == width && image.Height == height) return image;
        Raylib.UnloadImage(image);
        log.Warning($"The kept shrunk picture {Path.GetFileName(path)} is damaged; it is made again");
        return default;
    }

    /// <summary>
    /// The length of the QOI data when the file holds all of it, for a picture of this size, with the
    /// checksum it was written with; otherwise null.
    /// </summary>
    private static int? Whole(ReadOnlySpan<byte> file, int width, int height)
    {
        if (file.Length < QoiHeader + TrailerSize || !file.StartsWith("qoif"u8)) return null;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(file[^TrailerSize..]);
        var sum = BinaryPrimitives.ReadUInt32LittleEndian(file[^(TrailerSize / 2)..]);
        if (length != file.Length - TrailerSize
            || BinaryPrimitives.ReadUInt32BigEndian(file[4..]) != width || BinaryPrimitives.ReadUInt32BigEndian(file[8..]) != height
            || Fnv1a(file[..(int)length]) != sum) return null;
        return (int)length;
    }

    private static unsafe Image Decode(byte[] file, int length)
    {
        fixed (byte* data = file)
        fixed (byte* type = ".qoi\0"u8)
            return Raylib.LoadImageFromMemory((sbyte*)type, data, length);
    }

    /// <summary>32-bit FNV-1a: any one changed byte changes it.</summary>
    private static uint Fnv1a(ReadOnlySpan<byte> data)
    {
        var hash = 2166136261u;
        foreach (var b in data) hash = (hash ^ b) * 16777619u;
        return hash;
    }

    /// <summary>Writes the shrunk picture for the next start (whole or not at all), and drops what was kept of it at other sizes.</summary>
    public void Keep(Image image, string path, string sprite)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        var ours = "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".part.qoi";
        var part = path[..^4] + ours;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var qoi = QoiEncoder.Encode(image);
            Span<byte> trailer = stackalloc byte[TrailerSize];
            BinaryPrimitives.WriteUInt32LittleEndian(trailer, (uint)qoi.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(trailer[(TrailerSize / 2)..], Fnv1a(qoi));
            using (var f = RegularFile.OpenWrite(part, FileMode.Create))
            {
                f.Write(qoi);
                f.Write(trailer);
            }
            File.Move(part, path, overwrite: true);
            // Sprite names have no "-", so this is the same picture kept for another size or file. One
            // game holds the folder, so a part that is not this process's was left by a killed game.
            foreach (var old in Directory.GetFiles(Path.GetDirectoryName(path)!, sprite + "-*.qoi"))
                if (old != path && !old.EndsWith(ours, StringComparison.Ordinal)) File.Delete(old);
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
