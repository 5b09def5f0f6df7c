using System.Text;
using Raylib_cs;

namespace VlogClicker.Desktop;

/// <summary>One font for every text; when a text needs a character the atlas lacks, the atlas is made again with it.</summary>
public sealed class FontAtlas : IDisposable
{
    public const int BaseSize = 96;
    private readonly string path;
    private readonly HashSet<int> codepoints = [];
    private bool dirty;

    public FontAtlas(string path)
    {
        this.path = path;
        for (var c = 0x20; c < 0x7F; c++) codepoints.Add(c);
        for (var c = 0xA0; c < 0x180; c++) codepoints.Add(c);
        for (var c = 0x400; c < 0x460; c++) codepoints.Add(c);
        foreach (var c in "ƏəЁё…—–«»„“”‘’€₽№∞←↑→↓") codepoints.Add(c);
        Build();
    }

    public Font Font { get; private set; }

    /// <summary>Counts rebuilds, so measured text layouts know when to measure again.</summary>
    public int Generation { get; private set; }

    /// <summary>Makes sure every character of the text is in the atlas (rebuilt at the next frame's start).</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value)) dirty = true;
    }

    /// <summary>Rebuilds the atlas if new characters arrived; called between frames.</summary>
    public void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        Raylib.UnloadFont(Font);
        Build();
        Generation++;
    }

    private void Build()
    {
        var cps = codepoints.ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, cps, cps.Length);
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        Font = font;
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
