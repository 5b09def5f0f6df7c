/*
 * Turns an image's pixels into a QOI byte stream in one pass, top left to bottom right. Each pixel
 * is compared with the one before it and with a 64-entry table of earlier colours, and the first
 * form that fits is written: run, table index, small difference, or the full colour. The previous
 * pixel, the table and the run length must change exactly as a QOI decoder changes its own, or
 * later pixels decode wrongly.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace VlogClicker.Desktop;

/// <summary>
/// RGBA pictures as QOI files, made in memory, so a kept picture is checked before it is written and
/// no worker thread goes through raylib's file export (its extension check shares static buffers).
/// </summary>
internal static class QoiEncoder
{
    private const int HeaderSize = 14;
    private static ReadOnlySpan<byte> End => [0, 0, 0, 0, 0, 0, 0, 1];

    /// <summary>The picture's QOI bytes (four channels, sRGB); the picture must be 8-bit RGBA.</summary>
    public static unsafe byte[] Encode(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) throw new ArgumentException("only 8-bit RGBA pictures are kept", nameof(image));
        int n = image.Width * image.Height;
        var pixels = new ReadOnlySpan<byte>(image.Data, n * 4);
        // At worst a pixel takes five bytes.
        var o = new byte[HeaderSize + n * 5 + End.Length];
        "qoif"u8.CopyTo(o);
        BinaryPrimitives.WriteUInt32BigEndian(o.AsSpan(4), (uint)image.Width);
        BinaryPrimitives.WriteUInt32BigEndian(o.AsSpan(8), (uint)image.Height);
        // Four channels; byte 13, the colour space, keeps the new array's zero, which means sRGB.
        o[12] = 4;
        var at = HeaderSize;
        Span<uint> seen = stackalloc uint[64];
        seen.Clear();
        byte pr = 0, pg = 0, pb = 0, pa = 255;
        var run = 0;
        for (var i = 0; i < n; i++)
        {
            byte r = pixels[4 * i], g = pixels[4 * i + 1], b = pixels[4 * i + 2], a = pixels[4 * i + 3];
            if (r == pr && g == pg && b == pb && a == pa)
            {
                // A run stops at 62 because lengths 63 and 64 would give 0xFE and 0xFF, the tags
                // of the full-colour forms. The last pixel also ends it, as no later pixel would
                // write it out.
                if (++run == 62 || i == n - 1)
                {
                    o[at++] = (byte)(0xC0 | (run - 1));
                    run = 0;
                }
                continue;
            }
            if (run > 0)
            {
                o[at++] = (byte)(0xC0 | (run - 1));
                run = 0;
            }
            var packed = (uint)(r | g << 8 | b << 16 | a << 24);
            var slot = (r * 3 + g * 5 + b * 7 + a * 11) % 64;
            // Different colours can share a slot, so the whole packed colour is compared.
            if (seen[slot] == packed) o[at++] = (byte)slot;
            else
            {
                seen[slot] = packed;
                // Differences wrap at a byte: from 255 to 1 is -254, kept as 2.
                int vr = (sbyte)(r - pr), vg = (sbyte)(g - pg), vb = (sbyte)(b - pb);
                int vgr = vr - vg, vgb = vb - vg;
                if (a != pa)
                {
                    o[at++] = 0xFF;
                    o[at++] = r;
                    o[at++] = g;
                    o[at++] = b;
                    o[at++] = a;
                }
                else if (vr is > -3 and < 2 && vg is > -3 and < 2 && vb is > -3 and < 2)
                    o[at++] = (byte)(0x40 | (vr + 2) << 4 | (vg + 2) << 2 | (vb + 2));
                else if (vgr is > -9 and < 8 && vg is > -33 and < 32 && vgb is > -9 and < 8)
                {
                    // Red and blue are stored relative to green's change: changes of 5, 4, 3 give
                    // 0xA4, 0x97.
                    o[at++] = (byte)(0x80 | (vg + 32));
                    o[at++] = (byte)((vgr + 8) << 4 | (vgb + 8));
                }
                else
                {
                    o[at++] = 0xFE;
                    o[at++] = r;
                    o[at++] = g;
                    o[at++] = b;
                }
            }
            (pr, pg, pb, pa) = (r, g, b, a);
        }
        End.CopyTo(o.AsSpan(at));
        at += End.Length;
        Array.Resize(ref o, at);
        return o;
    }
}
