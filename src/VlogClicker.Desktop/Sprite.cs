using System.Buffers.Binary;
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

    /// <summary>Width and height from a PNG's header, or zero when the file is missing or no PNG.</summary>
    internal static Vector2 PngSize(string path)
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
}
