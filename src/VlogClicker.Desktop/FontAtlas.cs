using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace VlogClicker.Desktop;

/// <summary>
/// One font for every text, rasterised at each whole pixel size the window draws, so a glyph's
/// texels land one to one on the screen. Every character a text has used gets a slot; the glyph
/// atlases of all sizes hold the same slots and are made again when a new character arrives.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>An atlas nobody drew with for this many frames (an old window size) is let go.</summary>
    private const int KeepUnused = 600;

    private readonly byte[] ttf;
    private readonly FontMetrics metrics;
    private readonly List<int> codepoints = [];
    private readonly List<int> advances = [];
    private readonly Dictionary<int, int> slots = [];
    private readonly Dictionary<int, Atlas> atlases = [];
    private int frame;

    private const int Padding = 4;

    private sealed class Atlas
    {
        public Font Font;
        public int Slots;
        public int[] GlyphOfSlot = [];
        public int LastUsed;
        public Raster? Ready;
    }

    /// <summary>Glyphs rasterised and packed into a picture, not yet a texture.</summary>
    private sealed unsafe class Raster
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Image Image;
        public int Slots;
    }

    /// <summary>The font file's bytes, read once for the atlases and the character check alike.</summary>
    public ReadOnlySpan<byte> File => ttf;

    public FontAtlas(string path)
    {
        ttf = System.IO.File.ReadAllBytes(path);
        metrics = new FontMetrics(ttf);
        for (var c = 0x20; c < 0x7F; c++) Slot(c);
    }

    /// <summary>The character's slot, given to it the first time a text uses it.</summary>
    public int Slot(int codepoint)
    {
        if (slots.TryGetValue(codepoint, out var slot)) return slot;
        slot = codepoints.Count;
        codepoints.Add(codepoint);
        advances.Add(metrics.Advance(codepoint));
        slots[codepoint] = slot;
        return slot;
    }

    /// <summary>The slot's advance at <see cref="FontMetrics.LayoutSize"/> pixels.</summary>
    public int Advance(int slot) => advances[slot];

    /// <summary>The whole pixel size glyphs of this drawn size are rasterised at.</summary>
    public static int PixelSize(float drawnSize) => Math.Clamp((int)MathF.Round(drawnSize), 4, 512);

    /// <summary>
    /// The atlas a text drawn at this size uses: its own whole pixel size, except in the middle of
    /// a scale animation, where an atlas already made (the nearest at least as big, within twice the
    /// size) is drawn scaled, rather than glyphs rasterised for every size the animation passes.
    /// </summary>
    public int AtlasSize(float drawnSize, bool steady)
    {
        var exact = PixelSize(drawnSize);
        if (steady || atlases.TryGetValue(exact, out var own) && own.Slots > 0) return exact;
        int above = int.MaxValue, below = 0;
        foreach (var (size, a) in atlases)
        {
            if (a.Slots == 0) continue;
            if (size >= exact && size < above) above = size;
            if (size < exact && size > below) below = size;
        }
        if (above <= 2 * exact) return above;
        if (below > 0 && 2 * below >= exact) return below;
        return exact;
    }

    /// <summary>Makes sure the atlas of this pixel size exists and holds every slot; main thread, before drawing.</summary>
    public void Prepare(int pixelSize)
    {
        var a = AtlasOf(pixelSize);
        a.LastUsed = frame;
        if (a.Slots == codepoints.Count) return;
        if (a.Ready is not { } r || r.Slots != codepoints.Count)
        {
            Discard(a.Ready);
            r = Rasterise(pixelSize);
        }
        a.Ready = null;
        Upload(a, r, pixelSize);
    }

    /// <summary>
    /// Rasterises, on worker threads, the glyphs of every size a frame recorded ahead draws at this
    /// scale; the main thread only uploads them with the first frame.
    /// </summary>
    public void RasteriseAhead(DrawList list, float scale)
    {
        var sizes = new HashSet<int>();
        for (var i = 0; i < list.Count; i++)
            if (list[i] is { Kind: DrawKind.Text, Text: { } t }) sizes.Add(PixelSize(t.Size * scale));
        var todo = sizes.Select(size => (size, atlas: AtlasOf(size))).ToArray();
        Parallel.ForEach(todo, x => x.atlas.Ready = Rasterise(x.size));
    }

    private Atlas AtlasOf(int pixelSize)
    {
        if (!atlases.TryGetValue(pixelSize, out var a))
        {
            a = new Atlas();
            atlases[pixelSize] = a;
        }
        return a;
    }

    private unsafe Raster Rasterise(int pixelSize)
    {
        var cps = codepoints.ToArray();
        var r = new Raster { Slots = cps.Length };
        fixed (byte* data = ttf)
        fixed (int* cp = cps)
            r.Glyphs = Raylib.LoadFontData(data, ttf.Length, pixelSize, cp, cps.Length, FontType.Default);
        if (r.Glyphs == null) return r;
        Rectangle* recs = null;
        var packed = Raylib.GenImageFontAtlas(r.Glyphs, &recs, cps.Length, pixelSize, Padding, 0);
        r.Recs = recs;
        // The packed picture holds the pixels; the glyphs keep only their metrics.
        for (var i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(r.Glyphs[i].Image);
            r.Glyphs[i].Image = default;
        }
        r.Image = WhiteWithAlpha(packed);
        Raylib.UnloadImage(packed);
        return r;
    }

    /// <summary>The coverage as the alpha of white RGBA, the format sprites have, so both draw the same way.</summary>
    private static unsafe Image WhiteWithAlpha(Image coverage)
    {
        var n = coverage.Width * coverage.Height;
        var step = coverage.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        var src = (byte*)coverage.Data;
        var dst = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (var i = 0; i < n; i++)
        {
            dst[4 * i] = dst[4 * i + 1] = dst[4 * i + 2] = 255;
            dst[4 * i + 3] = src[step * i + step - 1];
        }
        return new Image { Data = dst, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private unsafe void Upload(Atlas a, Raster r, int pixelSize)
    {
        if (a.Slots > 0) Raylib.UnloadFont(a.Font);
        a.Slots = 0;
        if (r.Glyphs == null)
        {
            Discard(r);
            return;
        }
        var tex = Raylib.LoadTextureFromImage(r.Image);
        Raylib.UnloadImage(r.Image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        a.Font = new Font { BaseSize = pixelSize, GlyphCount = r.Slots, GlyphPadding = Padding, Texture = tex, Recs = r.Recs, Glyphs = r.Glyphs };
        a.Slots = r.Slots;
        // Glyphs come back in the order asked, but the slots are matched by value all the same.
        if (a.GlyphOfSlot.Length < a.Slots) a.GlyphOfSlot = new int[Math.Max(a.Slots, a.GlyphOfSlot.Length * 2)];
        Array.Fill(a.GlyphOfSlot, -1);
        for (var i = 0; i < r.Slots; i++)
            if (slots.TryGetValue(r.Glyphs[i].Value, out var slot)) a.GlyphOfSlot[slot] = i;
    }

    private static unsafe void Discard(Raster? r)
    {
        if (r == null) return;
        Raylib.UnloadImage(r.Image);
        if (r.Glyphs != null) Raylib.UnloadFontData(r.Glyphs, r.Slots);
        if (r.Recs != null) Raylib.MemFree(r.Recs);
    }

    /// <summary>
    /// Draws one line: glyphs at pen positions (canvas units from the line's top-left, times
    /// <paramref name="penScale"/> in pixels), rasterised at the whole pixel size nearest the drawn
    /// size, or from <paramref name="atlasSize"/> scaled. Unrotated lines at their own size sit on
    /// whole pixels.
    /// </summary>
    public unsafe void DrawLine(ReadOnlySpan<int> lineSlots, ReadOnlySpan<float> penX, float penScale, Vector2 origin, float rotationDeg, float drawnSize, int atlasSize, Color color)
    {
        var size = atlasSize;
        if (!atlases.TryGetValue(size, out var a) || a.Slots == 0) return;
        var font = a.Font;
        var pad = font.GlyphPadding;
        var turned = MathF.Abs(rotationDeg) > 0.01f || size != PixelSize(drawnSize);
        var k = turned ? drawnSize / size : 1f;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0);
            Rlgl.Rotatef(rotationDeg, 0, 0, 1);
        }
        var top = turned ? 0 : MathF.Round(origin.Y);
        for (var i = 0; i < lineSlots.Length; i++)
        {
            var slot = lineSlots[i];
            var g = slot < a.Slots ? a.GlyphOfSlot[slot] : -1;
            if (g < 0) continue;
            var rec = font.Recs[g];
            if (rec.Width <= 0) continue;
            var glyph = font.Glyphs[g];
            var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            Rectangle dst;
            if (turned)
                dst = new Rectangle(penX[i] * penScale + (glyph.OffsetX - pad) * k, (glyph.OffsetY - pad) * k, src.Width * k, src.Height * k);
            else
                dst = new Rectangle(MathF.Round(origin.X + penX[i] * penScale) + glyph.OffsetX - pad, top + glyph.OffsetY - pad, src.Width, src.Height);
            Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, color);
        }
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>Lets go of atlases of sizes no longer drawn; once a frame.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (size, a) in atlases)
        {
            if (frame - a.LastUsed <= KeepUnused) continue;
            if (a.Slots > 0) Raylib.UnloadFont(a.Font);
            Discard(a.Ready);
            atlases.Remove(size);
        }
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values)
        {
            if (a.Slots > 0) Raylib.UnloadFont(a.Font);
            Discard(a.Ready);
        }
        atlases.Clear();
    }
}
