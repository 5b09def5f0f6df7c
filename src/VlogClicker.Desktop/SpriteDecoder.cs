using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>
/// Decodes asked-for pictures on worker threads, each shrunk to its scale as it is decoded (or read
/// already shrunk from the kept ones), and hands them to the main thread to upload.
/// </summary>
internal sealed class SpriteDecoder
{
    private readonly ConcurrentQueue<Sprite> decoded = new();

    /// <summary>Where shrunk pictures are kept between starts; none when null.</summary>
    public ShrunkPictures? Kept { get; set; }

    /// <summary>Starts decoding those of the sprites no other batch has taken.</summary>
    public Task Start(List<Sprite> sprites)
    {
        // Largest first: one big picture decodes on one thread, so it must not start last. Half the
        // cores at most: the start's other work (the store, the scene, the window) must not wait.
        var batch = sprites.Where(s => Volatile.Read(ref s.Claimed) == 0).OrderByDescending(s => s.Size.X * s.Size.Y).ToArray();
        return batch.Length == 0 ? Task.CompletedTask : Task.Run(() => Parallel.ForEach(Partitioner.Create(batch, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, Decode));
    }

    /// <summary>A sprite decoded so far (its image in <see cref="Sprite.Decoded"/>, invalid when it could not be read).</summary>
    public bool TryTake([MaybeNullWhen(false)] out Sprite s) => decoded.TryDequeue(out s);

    private void Decode(Sprite s)
    {
        // Two batches may hold the same sprite (the remembered ones, the frame's): one decodes it.
        if (Interlocked.Exchange(ref s.Claimed, 1) != 0) return;
        s.Scale = s.WantScale;
        int width = Math.Max(1, (int)MathF.Round(s.Size.X * s.Scale)), height = Math.Max(1, (int)MathF.Round(s.Size.Y * s.Scale));
        var kept = s.Scale < 1 ? Kept?.PathFor(s, width, height) : null;
        var image = kept is { } k ? Kept!.Load(k, width, height) : default;
        if (!Raylib.IsImageValid(image))
        {
            image = Raylib.LoadImage(s.Path);
            if (!Raylib.IsImageValid(image))
            {
                decoded.Enqueue(s);
                return;
            }
            if (s.Scale < 1)
            {
                image = PictureShrink.To(image, width, height);
                if (kept != null) Kept!.Keep(image, kept, s.Name);
            }
        }
        s.Opaque = IsOpaque(image);
        if (s.WantMipmaps) Raylib.ImageMipmaps(ref image);
        s.Decoded = image;
        decoded.Enqueue(s);
    }

    private static unsafe bool IsOpaque(Image image)
    {
        var stride = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale => 0,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => -1,
        };
        if (stride <= 0) return stride == 0;
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * stride);
        for (var i = stride - 1; i < bytes.Length; i += stride)
            if (bytes[i] != 255) return false;
        return true;
    }
}
