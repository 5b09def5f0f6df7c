/*
 * Checks how labels and pictures are drawn at changing scales, by reading back recorded draws, raw
 * pixels and files on disk. A renderer built over a sprite cache and a font atlas collects its
 * draws in a list, which a test inspects or hands to the cache for decoding. Shrinking is tried on
 * small generated images whose colours are known, and then on real sprites through the cache.
 */
using System.Numerics;
using Raylib_cs;
using VlogClicker.Desktop;
using VlogClicker.Platform;
using Image = Raylib_cs.Image;

namespace VlogClicker.Tests;

/// <summary>How the window draws: texts that scale keep their lines, and pictures shrunk for a small window keep their colours.</summary>
public class DesktopDrawingTests
{
    private static readonly string Font = Path.Combine(TestHost.AssetRoot, "Fonts", "game.ttf");

    [Fact]
    public void A_label_that_grows_in_an_animation_keeps_its_lines_and_is_laid_out_once()
    {
        using var fonts = new FontAtlas(Font);
        using var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog());
        var renderer = new RaylibRenderer(sprites, fonts);
        var label = new Text { text = "Your channel grows while you are away", fontSize = 40, wrap = true };
        var box = new Vector2(300, 120);
        // A pop-in: the same label drawn at the scales its panel passes through, overshoot and all.
        var scales = Enumerable.Range(0, 18).Select(i => 0.4f + 0.66f * MathF.Sin(i / 17f * MathF.PI * 0.6f)).Append(1f).ToArray();
        // Box and font size are multiplied by the same factor, from 0.4 up to about 1.06 and back
        // to 1, so the line breaks can stay the same in all nineteen draws.
        foreach (var k in scales)
            renderer.DrawText(label, new ScreenRect(new Vector2(540, 960), box * k, 0), label.fontSize * k, Rgba.White, Rgba.Clear, 0);

        var drawn = Enumerable.Range(0, renderer.List.Count).Select(i => renderer.List[i]).ToArray();
        Assert.Equal(scales, drawn.Select(c => c.TextScale), new ToleranceComparer(1e-4f));
        var layout = drawn[0].Text!;
        Assert.All(drawn, c => Assert.Same(layout, c.Text));
        Assert.All(drawn, c => Assert.Equal(1, c.Stamp));
        Assert.Equal(2, layout.Lines.Length);
        // The layout holds the label's own font size, not the 16 that the first draw asked for (40
        // × 0.4); the difference travels in TextScale.
        Assert.Equal(40, layout.Size);

        label.text = "A new line";
        renderer.DrawText(label, new ScreenRect(new Vector2(540, 960), box, 0), label.fontSize, Rgba.White, Rgba.Clear, 0);
        // Changed text refills the same layout object, so the reference taken before the change
        // now reports a second generation.
        Assert.Equal(2, layout.Generation);
        Assert.Equal(1, layout.Lines.Length);
    }

    [Fact]
    public void A_flat_picture_keeps_its_colour_and_shrinks_to_the_asked_size()
    {
        var image = Raylib.GenImageColor(64, 40, new Color(30, 140, 220, 255));
        // Without an alpha channel the source has three bytes a pixel; the result must still have
        // four, which Pixels relies on.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var shrunk = PictureShrink.To(image, 30, 19);
        try
        {
            Assert.Equal((30, 19, PixelFormat.UncompressedR8G8B8A8), (shrunk.Width, shrunk.Height, shrunk.Format));
            // Exactly opaque still, so it hides what lies under it and is drawn without blending.
            Assert.All(Pixels(shrunk), p => Assert.True(Near(p, (30, 140, 220, 255), 1) && p.a == 255, $"pixel {p}"));
        }
        finally
        {
            Raylib.UnloadImage(shrunk);
        }
    }

    [Fact]
    public void A_shape_against_clear_pixels_grows_no_fringe()
    {
        // Left half clear white, right half opaque red: the edge may fade out, but stays red.
        var image = Raylib.GenImageColor(40, 8, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 20, 0, 20, 8, new Color(255, 0, 0, 255));
        // Each new column covers 40 / 19 ≈ 2.1 old ones, so the border at x = 20 falls inside new
        // column 9 (about 18.9 to 21.1), which has to mix clear with red. A plain average of the
        // channels would pull the white in and turn it pink.
        var shrunk = PictureShrink.To(image, 19, 4);
        try
        {
            var seen = Pixels(shrunk).Where(p => p.a > 8).ToArray();
            Assert.NotEmpty(seen);
            Assert.All(seen, p => Assert.True(p.r >= 250 && p.g <= 4 && p.b <= 4, $"pixel {p}"));
            // Proves that a blended edge was among the pixels judged above.
            Assert.Contains(seen, p => p.a < 250);
        }
        finally
        {
            Raylib.UnloadImage(shrunk);
        }
    }

    [Fact]
    public void Detail_finer_than_the_new_pixels_averages_instead_of_shimmering()
    {
        // One-pixel black and white stripes shrunk to under half: every new pixel is a grey, not a stripe.
        var image = Raylib.GenImageColor(64, 16, new Color(255, 255, 255, 255));
        for (var x = 0; x < 64; x += 2) Raylib.ImageDrawRectangle(ref image, x, 0, 1, 16, new Color(0, 0, 0, 255));
        var shrunk = PictureShrink.To(image, 30, 7);
        try
        {
            // i % 30 is the column; 3 to 26 are judged and those at the borders skipped. About two
            // stripes fall on each new pixel, so its red lies near 127.
            Assert.All(Pixels(shrunk).Where((_, i) => i % 30 is > 2 and < 27), p => Assert.InRange(p.r, 90, 165));
        }
        finally
        {
            Raylib.UnloadImage(shrunk);
        }
    }

    /// <summary>
    /// A scale of 0.95 is remembered as it stands but leaves the texel scale at 1. A missing,
    /// unreadable or zero scale gives null and a texel scale of 1.
    /// </summary>
    [Theory]
    [InlineData("scale 0.47037038\nroom shrunk\n", 0.47037038f, 0.4704f)]
    [InlineData("scale 0.95\nroom\n", 0.95f, 1f)]
    [InlineData("room mipmaps\n", null, 1f)]
    [InlineData("scale many\nroom\n", null, 1f)]
    [InlineData("scale 0\nroom\n", null, 1f)]
    public void The_remembered_list_gives_the_last_window_scale_when_it_has_a_good_one(string list, float? remembered, float texels)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, list);
        try
        {
            using var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog());
            sprites.DecodeRemembered(file);
            Assert.Equal(remembered, sprites.RememberedViewScale);
            Assert.Equal(texels, sprites.TexelScale);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Only_pictures_drawn_at_their_own_size_are_shrunk_to_the_window()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            using (var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog()) { ShrunkFolder = folder })
            using (var fonts = new FontAtlas(Font))
            {
                var renderer = new RaylibRenderer(sprites, fonts);
                // The coin (128 px) at its own size, the speech bubble (600 × 300) at a third of it.
                renderer.DrawSprite("coin", new ScreenRect(new Vector2(100, 100), new Vector2(128, 128), 0), Rgba.White);
                renderer.DrawSprite("speechBubble", new ScreenRect(new Vector2(500, 500), new Vector2(200, 100), 0), Rgba.White);
                // At a window scale of 0.5 the coin becomes 128 × 0.5 = 64 pixels wide and is
                // written to the folder; the bubble must leave no file there.
                sprites.DecodeAhead(renderer.List, 0.5f);
                Assert.Equal(0.5f, sprites.TexelScale);
            }
            Assert.Equal((64, 64), Dimensions(Assert.Single(Directory.GetFiles(folder, "coin-*"))));
            Assert.Empty(Directory.GetFiles(folder, "speechBubble-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_new_window_scale_is_followed_once_it_has_held_for_half_a_second_and_a_screenshot_at_once()
    {
        using var sprites = new SpriteCache(Path.Combine(TestHost.AssetRoot, "Sprites"), new RecordingLog());
        sprites.Target(0.95f, now: true);
        Assert.Equal(1f, sprites.TexelScale);
        // A resize drag: the scale changes every few frames and the pictures stay as they are.
        for (var i = 0; i < 40; i++) sprites.Target(i < 20 ? 0.6f : 0.5f, now: false);
        Assert.Equal(1f, sprites.TexelScale);
        // The drag ended with twenty calls at 0.5; nine more make 29, one short of the thirty
        // equal calls in a row that switch the scale, half a second at 60 frames a second.
        for (var i = 0; i < 9; i++) sprites.Target(0.5f, now: false);
        Assert.Equal(1f, sprites.TexelScale);
        sprites.Target(0.5f, now: false);
        Assert.Equal(0.5f, sprites.TexelScale);
        sprites.Target(1f, now: true);
        Assert.Equal(1f, sprites.TexelScale);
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

    private static bool Near((int r, int g, int b, int a) p, (int r, int g, int b, int a) q, int by) =>
        Math.Abs(p.r - q.r) <= by && Math.Abs(p.g - q.g) <= by && Math.Abs(p.b - q.b) <= by && Math.Abs(p.a - q.a) <= by;

    /// <summary>
    /// Copies the pixels row by row out of native memory, so the list outlives UnloadImage. It
    /// steps four bytes a pixel without looking at the format, so the image must be R8G8B8A8.
    /// </summary>
    private static unsafe List<(int r, int g, int b, int a)> Pixels(Image image)
    {
        var data = (byte*)image.Data;
        var all = new List<(int, int, int, int)>();
        for (var i = 0; i < image.Width * image.Height; i++) all.Add((data[4 * i], data[4 * i + 1], data[4 * i + 2], data[4 * i + 3]));
        return all;
    }

    private sealed class ToleranceComparer(float by) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= by;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
