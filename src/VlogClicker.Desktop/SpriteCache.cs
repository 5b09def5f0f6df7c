using System.Numerics;
using Raylib_cs;

namespace VlogClicker.Desktop;

/// <summary>Sprite textures by name, loaded on first use with mipmaps and smooth filtering.</summary>
public sealed class SpriteCache(string spriteFolder, VlogClicker.Platform.ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var t)) return t;
        var path = Path.Combine(spriteFolder, name + ".png");
        Texture2D? loaded = null;
        if (File.Exists(path))
        {
            var tex = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(tex))
            {
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                loaded = tex;
            }
        }
        if (loaded == null) log.Warning($"Sprite {name} is missing");
        textures[name] = loaded;
        return loaded;
    }

    public Vector2 Size(string name) => Get(name) is { } t ? new Vector2(t.Width, t.Height) : Vector2.Zero;

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
    }
}
