using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>
/// Shrinks a picture with a three-lobe Lanczos filter, colours weighted by their alpha: as crisp as
/// the art drawn at full size, without the shimmer of the GPU's shrinking or the fringes of an average.
/// </summary>
public static class PictureShrink
{
    private const int Lobes = 3;

    // The loops run a few million times once per picture: compiled at once with full optimisation
    // (the ahead-compiled code of vector loops is several times slower here).
    /// <summary>The picture at the new size, as RGBA; the one given is let go. Other formats than RGB and RGBA come back as they were.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe Image To(Image image, int width, int height)
    {
        var channels = image.Format switch { PixelFormat.UncompressedR8G8B8A8 => 4, PixelFormat.UncompressedR8G8B8 => 3, _ => 0 };
        int w = image.Width, h = image.Height;
        if (channels == 0 || image.Mipmaps > 1 || width >= w || height >= h || width < 1 || height < 1) return image;
        var src = (byte*)image.Data;
        var across = Weights(w, width);
        var down = Weights(h, height);
        // Rows shrunk across, premultiplied, kept while a row of the result still reads them.
        var taps = down.Taps;
        var ring = new Vector4[taps][];
        for (var t = 0; t < taps; t++) ring[t] = new Vector4[width];
        var ringRow = new int[taps];
        Array.Fill(ringRow, -1);
        var line = new Vector4[w];
        var sum = new Vector4[width];
        var dst = (byte*)Raylib.MemAlloc((uint)(width * height * 4));
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sum);
            for (var t = 0; t < taps; t++)
            {
                var sy = down.Source[t * height + y];
                var shrunk = ring[sy % taps];
                if (ringRow[sy % taps] != sy)
                {
                    ringRow[sy % taps] = sy;
                    Premultiply(src + (long)sy * w * channels, channels, line);
                    Across(line, shrunk, across);
                }
                var k = down.Weight[t * height + y];
                for (var x = 0; x < width; x++) sum[x] += k * shrunk[x];
            }
            var o = dst + (long)y * width * 4;
            for (var x = 0; x < width; x++, o += 4)
            {
                var s = sum[x];
                var alpha = Math.Clamp(s.W, 0, 255);
                var back = alpha > 0.5f ? 255f / alpha : 0;
                o[0] = (byte)Math.Clamp(s.X * back + 0.5f, 0, 255);
                o[1] = (byte)Math.Clamp(s.Y * back + 0.5f, 0, 255);
                o[2] = (byte)Math.Clamp(s.Z * back + 0.5f, 0, 255);
                o[3] = (byte)(alpha + 0.5f);
            }
        }
        Raylib.UnloadImage(image);
        return new Image { Data = dst, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Premultiply(byte* row, int channels, Vector4[] line)
    {
        for (var i = 0; i < line.Length; i++, row += channels)
        {
            if (channels == 3)
            {
                line[i] = new Vector4(row[0], row[1], row[2], 255);
                continue;
            }
            var a = row[3] * (1f / 255f);
            line[i] = new Vector4(row[0] * a, row[1] * a, row[2] * a, row[3]);
        }
    }

    // Tap by tap over the whole row, so the pixels' sums do not wait on each other.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Across(Vector4[] line, Vector4[] into, Filter f)
    {
        Array.Clear(into);
        var n = into.Length;
        for (var t = 0; t < f.Taps; t++)
        {
            var weights = f.Weight.AsSpan(t * n, n);
            var index = f.Source.AsSpan(t * n, n);
            for (var x = 0; x < n; x++) into[x] += weights[x] * line[index[x]];
        }
    }

    /// <summary>
    /// For each new pixel along one side, tap by tap (tap t of pixel i at t × count + i): the source
    /// pixel it reads, clamped to the picture, and its weight; a pixel's weights sum to 1.
    /// </summary>
    private sealed record Filter(float[] Weight, int[] Source, int Taps);

    private static Filter Weights(int from, int to)
    {
        var scale = (float)from / to;
        var reach = Lobes * scale;
        var taps = (int)MathF.Ceiling(2 * reach) + 1;
        var weight = new float[to * taps];
        var source = new int[to * taps];
        for (var i = 0; i < to; i++)
        {
            var center = (i + 0.5f) * scale - 0.5f;
            var first = (int)MathF.Floor(center - reach) + 1;
            var total = 0f;
            for (var t = 0; t < taps; t++)
            {
                var w = Lanczos((first + t - center) / scale);
                weight[t * to + i] = w;
                source[t * to + i] = Math.Clamp(first + t, 0, from - 1);
                total += w;
            }
            for (var t = 0; t < taps; t++) weight[t * to + i] /= total;
        }
        return new Filter(weight, source, taps);
    }

    private static float Lanczos(float x)
    {
        x = MathF.Abs(x);
        if (x < 1e-5f) return 1;
        if (x >= Lobes) return 0;
        var px = MathF.PI * x;
        return Lobes * MathF.Sin(px) * MathF.Sin(px / Lobes) / (px * px);
    }
}
