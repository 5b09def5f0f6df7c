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

    private sealed class Atlas
    {
        public Font Font;
        public int Slots;
        public int[] GlyphOfSlot = [];
        public int LastUsed;
    }

    public FontAtlas(string path)
    {
        ttf = File.ReadAllBytes(path);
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

    /// <summary>Makes sure the atlas of this pixel size exists and holds every slot; before drawing.</summary>
    public void Prepare(int pixelSize)
    {
        if (!atlases.TryGetValue(pixelSize, out var a))
        {
            a = new Atlas();
            atlases[pixelSize] = a;
        }
        a.LastUsed = frame;
        if (a.Slots == codepoints.Count) return;
        if (a.Slots > 0) Raylib.UnloadFont(a.Font);
        Build(a, pixelSize);
    }

    private unsafe void Build(Atlas a, int pixelSize)
    {
        var cps = CollectionsMarshal.AsSpan(codepoints);
        fixed (byte* data = ttf)
        fixed (byte* type = ".ttf"u8)
        fixed (int* cp = cps)
            a.Font = Raylib.LoadFontFromMemory((sbyte*)type, data, ttf.Length, pixelSize, cp, cps.Length);
        a.Slots = cps.Length;
        // Glyphs come back in the order asked, but the slots are matched by value all the same.
        if (a.GlyphOfSlot.Length < a.Slots) a.GlyphOfSlot = new int[Math.Max(a.Slots, a.GlyphOfSlot.Length * 2)];
        Array.Fill(a.GlyphOfSlot, -1);
        for (var i = 0; i < a.Font.GlyphCount; i++)
            if (slots.TryGetValue(a.Font.Glyphs[i].Value, out var slot)) a.GlyphOfSlot[slot] = i;
        Raylib.SetTextureFilter(a.Font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Draws one line: glyphs at pen positions (canvas units from the line's top-left, times
    /// <paramref name="penScale"/> in pixels), rasterised at the whole pixel size nearest the drawn
    /// size. Unrotated lines sit on whole pixels at the glyphs' own size.
    /// </summary>
    public unsafe void DrawLine(ReadOnlySpan<int> lineSlots, ReadOnlySpan<float> penX, float penScale, Vector2 origin, float rotationDeg, float drawnSize, Color color)
    {
        var size = PixelSize(drawnSize);
        if (!atlases.TryGetValue(size, out var a) || a.Slots == 0) return;
        var font = a.Font;
        var pad = font.GlyphPadding;
        var rotated = MathF.Abs(rotationDeg) > 0.01f;
        var k = rotated ? drawnSize / size : 1f;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0);
            Rlgl.Rotatef(rotationDeg, 0, 0, 1);
        }
        var top = rotated ? 0 : MathF.Round(origin.Y);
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
            if (rotated)
                dst = new Rectangle(penX[i] * penScale + (glyph.OffsetX - pad) * k, (glyph.OffsetY - pad) * k, src.Width * k, src.Height * k);
            else
                dst = new Rectangle(MathF.Round(origin.X + penX[i] * penScale) + glyph.OffsetX - pad, top + glyph.OffsetY - pad, src.Width, src.Height);
            Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, color);
        }
        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>Lets go of atlases of sizes no longer drawn; once a frame.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (size, a) in atlases)
        {
            if (frame - a.LastUsed <= KeepUnused) continue;
            if (a.Slots > 0) Raylib.UnloadFont(a.Font);
            atlases.Remove(size);
        }
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values)
            if (a.Slots > 0) Raylib.UnloadFont(a.Font);
        atlases.Clear();
    }
}
