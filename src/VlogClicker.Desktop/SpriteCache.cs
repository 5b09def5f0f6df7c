using System.Numerics;
using Raylib_cs;

namespace VlogClicker.Desktop;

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
    private readonly SpriteDecoder decoder = new();
    private readonly StartupList startup = new(log);
    private readonly WindowScale scale = new();
    private Task? remembering;

    /// <summary>Where pictures shrunk for the window are kept, so a later start reads them small; none when null.</summary>
    public string? ShrunkFolder
    {
        get => decoder.Kept?.Folder;
        init => decoder.Kept = value is null ? null : new ShrunkPictures(value, log);
    }

    /// <summary>The scale the last start's window showed the canvas at, when its list said.</summary>
    public float? RememberedViewScale { get; private set; }

    /// <summary>
    /// The share of a picture's pixels its texture keeps: the scale the target shows the canvas at,
    /// or 1 near full size. Main thread, or the start before the window draws.
    /// </summary>
    public float TexelScale => scale.TexelScale;

    public static float TexelScaleFor(float viewScale) => WindowScale.TexelScaleFor(viewScale);

    /// <summary>
    /// Follows the target's scale once it has stayed the same for a while (at once when
    /// <paramref name="now"/>, for a screenshot); pictures of the old scale are made again as drawn.
    /// </summary>
    public void Target(float viewScale, bool now) => scale.Follow(viewScale, now);

    /// <summary>The sprite by name; its size is known at once, its texture after <see cref="UploadPending"/>.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        s = new Sprite(name, Path.Combine(spriteFolder, name + ".png"));
        s.Size = Sprite.PngSize(s.Path);
        if (s.Size == Vector2.Zero) log.Warning($"Sprite {name} is missing");
        sprites[name] = s;
        return s;
    }

    public Vector2 Size(string name) => Get(name).Size;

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
        var ideal = scale.Shrinks(drawnShare);
        var shrink = s.Texture == null ? ideal : s.Scale < 1;
        var small = drawnShare / (shrink ? TexelScale : 1) < MipmapsBelow;
        if (startup.Recording) startup.Note(s, drawnShare / (ideal ? TexelScale : 1) < MipmapsBelow, ideal);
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
    public Task DecodePending() => decoder.Start(pending);

    /// <summary>
    /// Decodes, before the window can draw, the pictures a frame recorded ahead draws at this scale;
    /// any thread. The main thread uploads them meanwhile (<see cref="UploadDecoded"/>) or with the
    /// first shown frame.
    /// </summary>
    public void DecodeAhead(DrawList list, float viewScale)
    {
        scale.Expect(viewScale);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            // Queued only: the main thread may be uploading meanwhile, and textures are its alone.
            if (c.Kind == DrawKind.Sprite && c.Sprite is { Size: { X: > 0, Y: > 0 } size, Texture: null } s)
            {
                var share = MathF.Min(c.Rect.Size.X / size.X, c.Rect.Size.Y / size.Y) * viewScale;
                var shrink = scale.Shrinks(share);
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
        if (startup.Read(listFile) is not { } read) return;
        var (remembered, list) = read;
        if (remembered is { } viewScale)
        {
            RememberedViewScale = viewScale;
            scale.Expect(viewScale);
        }
        foreach (var e in list) Queue(Get(e.Name), e.Mipmaps, e.Shrunk && TexelScale < 1);
        if (pending.Count > 0) remembering = DecodePending();
    }

    /// <summary>Writes which sprites the first frame drew, for the next start; after that frame.</summary>
    public void RememberFirstFrame() => startup.Write(scale.ViewScale);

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
        while (decoder.TryTake(out var s))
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

    public void Dispose()
    {
        remembering?.Wait();
        while (decoder.TryTake(out var d)) Raylib.UnloadImage(d.Decoded);
        foreach (var s in sprites.Values)
            if (s.Texture is { } tex) Raylib.UnloadTexture(tex);
        sprites.Clear();
    }
}
