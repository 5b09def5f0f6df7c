using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>One sprite: its size from the file header at once, its texture once a frame draws it.</summary>
public sealed class Sprite(string name, string path)
{
    public string Name { get; } = name;
    internal string Path { get; } = path;
    public Vector2 Size { get; internal set; }
    public Texture2D? Texture { get; internal set; }
    /// <summary>Every pixel fully opaque: drawn without blending, and what it covers is not drawn.</summary>
    public bool Opaque { get; internal set; }
    public bool HasMipmaps { get; internal set; }
    internal bool Tried;
    internal bool Queued;
    internal int Claimed;
    internal bool WantMipmaps;
    internal Image Decoded;
    /// <summary>The share of the picture's pixels its texture keeps (see <see cref="SpriteCache.TexelScale"/>).</summary>
    internal float Scale = 1;
    internal float WantScale = 1;
}

/// <summary>
/// Sprite textures by name. Pictures a frame needs are decoded together on worker threads and
/// uploaded on the main thread; only sprites drawn well below their own size get mipmaps. In a
/// window that shows the canvas smaller than its own size, a picture drawn at its own size on the
/// canvas is shrunk to the window's scale as it is decoded: one good filter instead of the GPU's,
/// drawn one to one, and a fraction of the memory. Pictures drawn at other sizes stay whole.
/// </summary>
public sealed class SpriteCache(string spriteFolder, VlogClicker.Platform.ILog log) : IDisposable
{
    /// <summary>
    /// Drawn at less than this share of its pixels, a sprite needs mipmaps not to shimmer; above it,
    /// plain bilinear filtering is sharper.
    /// </summary>
    public const float MipmapsBelow = 0.35f;

    /// <summary>Mipmap levels are picked one level finer than the textbook: as crisp as the old two-step shrink.</summary>
    private const int LodBiasPercent = -100;
    private const int TextureLodBias = 0x4000;

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> pending = [];
    private readonly ConcurrentQueue<Sprite> decoded = new();
    private Task? remembering;
    private string? firstFrameList;
    private Dictionary<Sprite, (bool mipmaps, bool shrunk)>? firstFrame;
    private const string ScaleLine = "scale ";
    /// <summary>A window this close to the canvas's size draws the pictures as they are.</summary>
    private const float ShrinkBelow = 0.9f;
    /// <summary>A new window size is waited out this many frames (a resize drag) before pictures are made again.</summary>
    private const int SettleFrames = 30;
    private float wantedScale = 1;
    private float viewScale = 1;
    private int keepFailed;

    /// <summary>Where pictures shrunk for the window are kept, so a later start reads them small; none when null.</summary>
    public string? ShrunkFolder { get; init; }

    /// <summary>The scale the last start's window showed the canvas at, when its list said.</summary>
    public float? RememberedViewScale { get; private set; }
    private int settling;

    /// <summary>
    /// The share of a picture's pixels its texture keeps: the scale the target shows the canvas at,
    /// or 1 near full size. Main thread, or the start before the window draws.
    /// </summary>
    public float TexelScale { get; private set; } = 1;

    public static float TexelScaleFor(float viewScale) => viewScale < ShrinkBelow ? MathF.Round(viewScale, 4) : 1;

    /// <summary>
    /// Follows the target's scale once it has stayed the same for a while (at once when
    /// <paramref name="now"/>, for a screenshot); pictures of the old scale are made again as drawn.
    /// </summary>
    public void Target(float viewScale, bool now)
    {
        this.viewScale = viewScale;
        var wanted = TexelScaleFor(viewScale);
        if (wanted == TexelScale)
        {
            settling = 0;
            return;
        }
        if (wanted != wantedScale) settling = 0;
        wantedScale = wanted;
        if (now || ++settling >= SettleFrames)
        {
            TexelScale = wanted;
            settling = 0;
        }
    }

    /// <summary>The sprite by name; its size is known at once, its texture after <see cref="UploadPending"/>.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        s = new Sprite(name, Path.Combine(spriteFolder, name + ".png"));
        s.Size = PngSize(s.Path);
        if (s.Size == Vector2.Zero) log.Warning($"Sprite {name} is missing");
        sprites[name] = s;
        return s;
    }

    public Vector2 Size(string name) => Get(name).Size;

    /// <summary>Whether a picture drawn at this share of its pixels is made at the window's scale.</summary>
    private bool Shrinks(float drawnShare) => TexelScale < 1 && MathF.Abs(drawnShare - TexelScale) < 0.1f * TexelScale;

    /// <summary>Asks for the sprite's texture at this drawn share of its pixels; main thread.</summary>
    public void Need(Sprite s, float drawnShare)
    {
        // A shrunk picture is made again when the window's scale changed or it is drawn well bigger
        // than it was made for (not for the overshoot of a panel that pops open).
        if (s.Texture is { } old && s.Scale < 1 && (s.Scale != TexelScale || drawnShare > 1.25f * s.Scale))
        {
            Raylib.UnloadTexture(old);
            s.Texture = null;
            s.HasMipmaps = false;
            s.Tried = s.Queued = s.WantMipmaps = false;
            s.Claimed = 0;
        }
        var ideal = Shrinks(drawnShare);
        var shrink = s.Texture == null ? ideal : s.Scale < 1;
        var small = drawnShare / (shrink ? TexelScale : 1) < MipmapsBelow;
        if (firstFrame != null)
        {
            // What the next start should make, even where this one made something else.
            var smallIdeal = drawnShare / (ideal ? TexelScale : 1) < MipmapsBelow;
            firstFrame[s] = firstFrame.TryGetValue(s, out var was) ? (was.mipmaps || smallIdeal, was.shrunk && ideal) : (smallIdeal, ideal);
        }
        if (s.Texture is { } tex)
        {
            if (!small || s.HasMipmaps) return;
            // Drawn smaller than when it was loaded: the chain is made now, once.
            Raylib.GenTextureMipmaps(ref tex);
            Filter(tex, mipmaps: true);
            s.Texture = tex;
            s.HasMipmaps = true;
            return;
        }
        Queue(s, small, shrink);
    }

    private void Queue(Sprite s, bool small, bool shrink)
    {
        if (s.Tried || s.Size == Vector2.Zero) return;
        if (!s.Queued)
        {
            pending.Add(s);
            s.WantScale = shrink ? TexelScale : 1;
        }
        s.Queued = true;
        s.WantMipmaps |= small;
    }

    public bool HasPending => pending.Count > 0;

    /// <summary>Starts decoding the asked-for pictures on worker threads.</summary>
    public Task DecodePending()
    {
        // Largest first: one big picture decodes on one thread, so it must not start last. Half the
        // cores at most: the start's other work (the store, the scene, the window) must not wait.
        var batch = pending.Where(s => Volatile.Read(ref s.Claimed) == 0).OrderByDescending(s => s.Size.X * s.Size.Y).ToArray();
        return batch.Length == 0 ? Task.CompletedTask : Task.Run(() => Parallel.ForEach(Partitioner.Create(batch, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, Decode));
    }

    /// <summary>
    /// Decodes, before the window can draw, the pictures a frame recorded ahead draws at this scale;
    /// any thread. The main thread uploads them meanwhile (<see cref="UploadDecoded"/>) or with the
    /// first shown frame.
    /// </summary>
    public void DecodeAhead(DrawList list, float scale)
    {
        TexelScale = wantedScale = TexelScaleFor(scale);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            // Queued only: the main thread may be uploading meanwhile, and textures are its alone.
            if (c.Kind == DrawKind.Sprite && c.Sprite is { Size: { X: > 0, Y: > 0 } size, Texture: null } s)
            {
                var share = MathF.Min(c.Rect.Size.X / size.X, c.Rect.Size.Y / size.Y) * scale;
                var shrink = Shrinks(share);
                Queue(s, share / (shrink ? TexelScale : 1) < MipmapsBelow, shrink);
            }
        }
        DecodePending().Wait();
    }

    /// <summary>
    /// Starts decoding, on worker threads, the sprites the first frame of the last start drew (kept in
    /// <paramref name="listFile"/>), before anything else of the game exists; later starts usually
    /// draw the same. Missing or unreadable, the file is simply not used.
    /// </summary>
    public void DecodeRemembered(string listFile)
    {
        string[] lines;
        try
        {
            lines = File.Exists(listFile) ? File.ReadAllLines(listFile) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The list of sprites to load early could not be read: {e.Message}");
            return;
        }
        // The first line has the scale that start's window showed the canvas at; without it, none.
        if (lines.Length > 0 && lines[0].StartsWith(ScaleLine, StringComparison.Ordinal)
            && float.TryParse(lines[0].AsSpan(ScaleLine.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
            && scale is > 0.05f and < 10)
        {
            RememberedViewScale = scale;
            TexelScale = wantedScale = TexelScaleFor(scale);
        }
        foreach (var line in lines)
        {
            if (line.StartsWith(ScaleLine, StringComparison.Ordinal)) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || parts[0].Contains('/') || parts[0].Contains('\\')) continue;
            Queue(Get(parts[0]), parts.AsSpan(1).Contains("mipmaps"), parts.AsSpan(1).Contains("shrunk") && TexelScale < 1);
        }
        if (pending.Count > 0) remembering = DecodePending();
        firstFrameList = listFile;
        firstFrame = [];
    }

    /// <summary>Writes which sprites the first frame drew, for the next start; after that frame.</summary>
    public void RememberFirstFrame()
    {
        if (firstFrame == null || firstFrameList == null) return;
        var text = ScaleLine + viewScale.ToString(CultureInfo.InvariantCulture) + "\n" + string.Concat(firstFrame.Select(p => p.Key.Name + (p.Value.mipmaps ? " mipmaps" : "") + (p.Value.shrunk ? " shrunk" : "") + "\n"));
        firstFrame = null;
        WriteLater(firstFrameList, text);
    }

    // Apart, so that the early return above makes no closure each frame.
    private void WriteLater(string path, string text)
    {
        _ = Task.Run(() =>
        {
            try
            {
                File.WriteAllText(path, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The list of sprites to load early could not be written: {e.Message}");
            }
        });
    }

    /// <summary>Uploads the asked-for pictures; main thread, after <see cref="DecodePending"/> finished.</summary>
    public void UploadPending()
    {
        remembering?.Wait();
        remembering = null;
        UploadDecoded();
        pending.Clear();
    }

    /// <summary>Uploads the pictures decoded so far; main thread, also while decoding goes on.</summary>
    public void UploadDecoded()
    {
        while (decoded.TryDequeue(out var s))
        {
            s.Tried = true;
            if (!Raylib.IsImageValid(s.Decoded))
            {
                log.Warning($"Sprite {s.Name} could not be read");
                continue;
            }
            var tex = Raylib.LoadTextureFromImage(s.Decoded);
            Raylib.UnloadImage(s.Decoded);
            s.Decoded = default;
            if (!Raylib.IsTextureValid(tex))
            {
                log.Warning($"Sprite {s.Name} could not be made a texture");
                continue;
            }
            s.HasMipmaps = tex.Mipmaps > 1;
            Filter(tex, s.HasMipmaps);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            s.Texture = tex;
        }
    }

    private static void Filter(Texture2D tex, bool mipmaps)
    {
        Raylib.SetTextureFilter(tex, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        if (mipmaps) Rlgl.TextureParameters(tex.Id, TextureLodBias, LodBiasPercent);
    }

    private void Decode(Sprite s)
    {
        // Two batches may hold the same sprite (the remembered ones, the frame's): one decodes it.
        if (Interlocked.Exchange(ref s.Claimed, 1) != 0) return;
        s.Scale = s.WantScale;
        int width = Math.Max(1, (int)MathF.Round(s.Size.X * s.Scale)), height = Math.Max(1, (int)MathF.Round(s.Size.Y * s.Scale));
        var kept = s.Scale < 1 ? KeptShrunk(s, width, height) : null;
        var image = kept is { } k ? LoadKept(k, width, height) : default;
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
                if (kept != null) Keep(image, kept, s.Name);
            }
        }
        s.Opaque = IsOpaque(image);
        if (s.WantMipmaps) Raylib.ImageMipmaps(ref image);
        s.Decoded = image;
        decoded.Enqueue(s);
    }

    /// <summary>
    /// Where the shrunk picture is kept between starts, named for the scale and the picture file's
    /// size and time, so a changed picture or another window size is never read from it.
    /// </summary>
    private string? KeptShrunk(Sprite s, int width, int height)
    {
        if (ShrunkFolder is not { } folder) return null;
        try
        {
            var source = new FileInfo(s.Path);
            return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{s.Name}-{width}x{height}-{source.Length:x}{source.LastWriteTimeUtc.Ticks:x}.qoi"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Image LoadKept(string path, int width, int height)
    {
        if (!File.Exists(path)) return default;
        var image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image) && image.Width == width && image.Height == height) return image;
        // Cut short or from elsewhere: made again from the picture.
        Raylib.UnloadImage(image);
        return default;
    }

    /// <summary>Writes the shrunk picture for the next start (whole or not at all), and drops what was kept of it at other sizes.</summary>
    private void Keep(Image image, string path, string sprite)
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

    /// <summary>Width and height from a PNG's header, or zero when the file is missing or no PNG.</summary>
    private static Vector2 PngSize(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> head = stackalloc byte[24];
            if (f.Read(head) < 24 || head[1] != 'P' || head[2] != 'N' || head[3] != 'G') return Vector2.Zero;
            return new Vector2(BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Vector2.Zero;
        }
    }

    public void Dispose()
    {
        remembering?.Wait();
        while (decoded.TryDequeue(out var d)) Raylib.UnloadImage(d.Decoded);
        foreach (var s in sprites.Values)
            if (s.Texture is { } tex) Raylib.UnloadTexture(tex);
        sprites.Clear();
    }
}
