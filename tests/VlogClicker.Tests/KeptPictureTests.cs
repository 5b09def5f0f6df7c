using System.Numerics;
using Raylib_cs;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using Image = Raylib_cs.Image;

namespace VlogClicker.Tests;

/// <summary>Pictures shrunk for a small window are kept between starts, and a damaged kept one is never drawn.</summary>
public class KeptPictureTests
{
    private static readonly string SpriteFolder = Path.Combine(TestHost.AssetRoot, "Sprites");

    public enum Damage { CutInHalf, GarbageAfterHeader, FlippedByte }

    [Theory]
    [InlineData(Damage.CutInHalf)]
    [InlineData(Damage.GarbageAfterHeader)]
    [InlineData(Damage.FlippedByte)]
    public void A_damaged_kept_picture_is_made_again_and_drawn_as_a_fresh_one(Damage damage)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var fresh = DrawnCoin(folder, new RecordingLog());
            var kept = Assert.Single(Directory.GetFiles(folder));
            var whole = File.ReadAllBytes(kept);
            File.WriteAllBytes(kept, Damaged(whole, damage));
            // As a QOI file alone it still reads as a coin of the right size, with other pixels.
            Assert.NotEqual(fresh, Read(kept, 64, 64));

            var log = new RecordingLog();
            Assert.Equal(fresh, DrawnCoin(folder, log));
            Assert.Equal(whole, File.ReadAllBytes(kept));
            Assert.Single(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal) && l.Contains(Path.GetFileName(kept), StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_whole_kept_picture_is_drawn_as_it_was_kept()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The coin upside down, kept where the coin's shrunk picture goes: the next start draws it so.
            var fresh = DrawnCoin(folder, new RecordingLog());
            var kept = Assert.Single(Directory.GetFiles(folder));
            var image = Raylib.LoadImage(Path.Combine(SpriteFolder, "coin.png"));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageResize(ref image, 64, 64);
            Raylib.ImageFlipVertical(ref image);
            var upsideDown = Bytes(image);
            var log = new RecordingLog();
            new ShrunkPictures(folder, log).Keep(image, kept, "coin");
            Raylib.UnloadImage(image);
            Assert.NotEqual(fresh, upsideDown);

            Assert.Equal(upsideDown, DrawnCoin(folder, log));
            Assert.Empty(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_shrunk_picture_is_kept_for_the_next_start_and_made_again_when_the_kept_one_is_bad()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var kept = Path.Combine(folder, "kept");
        var list = Path.Combine(folder, "list.txt");
        // Drawn at half size in the last start's window; another picture's and an old size's files lie
        // beside it, and the half-written file of a game killed while it kept one.
        File.WriteAllText(list, "scale 0.5\ncoin shrunk\n");
        Directory.CreateDirectory(kept);
        File.WriteAllText(Path.Combine(kept, "coin-100x100-0.qoi"), "an old size");
        File.WriteAllText(Path.Combine(kept, "coin_big-10x10-0.qoi"), "another picture");
        File.WriteAllText(Path.Combine(kept, "coin-64x64-0.999999.part.qoi"), "half written");
        try
        {
            Decode();
            var made = Assert.Single(Directory.GetFiles(kept, "coin-*"));
            Assert.Equal((64, 64), Dimensions(made));
            Assert.True(File.Exists(Path.Combine(kept, "coin_big-10x10-0.qoi")));

            // Cut short (a crash while writing it, say): the next start makes it again.
            File.WriteAllBytes(made, File.ReadAllBytes(made)[..40]);
            Decode();
            Assert.Equal((64, 64), Dimensions(Assert.Single(Directory.GetFiles(kept, "coin-*"))));

            // A whole picture of another size under its name is not taken for it either.
            var other = Raylib.GenImageColor(10, 10, new Color(0, 0, 0, 255));
            Assert.True(Raylib.ExportImage(other, made));
            Raylib.UnloadImage(other);
            Decode();
            Assert.Equal((64, 64), Dimensions(made));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        void Decode()
        {
            using var sprites = new SpriteCache(SpriteFolder, new RecordingLog()) { ShrunkFolder = kept };
            sprites.DecodeRemembered(list);
        }
    }

    private static byte[] Damaged(byte[] whole, Damage damage)
    {
        var bytes = whole.ToArray();
        switch (damage)
        {
            case Damage.CutInHalf:
                return bytes[..(bytes.Length / 2)];
            case Damage.GarbageAfterHeader:
                new Random(7).NextBytes(bytes.AsSpan(14));
                return bytes;
            default:
                bytes[bytes.Length / 2] ^= 0x10;
                return bytes;
        }
    }

    /// <summary>The pixels the coin's texture gets in a window at half the canvas's size.</summary>
    private static byte[] DrawnCoin(string kept, ILog log)
    {
        using var sprites = new SpriteCache(SpriteFolder, log) { ShrunkFolder = kept };
        var coin = sprites.Get("coin");
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = new ScreenRect(new Vector2(100, 100), coin.Size, 0), Color = Rgba.White, Sprite = coin });
        sprites.DecodeAhead(list, 0.5f);
        Assert.Equal((64, 64, PixelFormat.UncompressedR8G8B8A8), (coin.Decoded.Width, coin.Decoded.Height, coin.Decoded.Format));
        return Bytes(coin.Decoded);
    }

    private static byte[] Read(string file, int width, int height)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            return Bytes(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (int, int) Dimensions(string file)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[] Bytes(Image image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
}
