/*
 * Decodes PNG and MP3 bytes far enough to prove that they hold real content, and throws
 * InvalidDataException where a check fails. The PNG path walks the chunks, gathers the compressed
 * pixel data, inflates it and compares its length with what the header implies. The MP3 path skips
 * a leading tag, then hops from frame header to frame header, adding up each frame's duration. The
 * two paths share no state; the bitrate tables serve only the MP3 one.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace VlogClicker.Tests.Support;

/// <summary>Just enough decoding to tell that a picture or a sound really holds something.</summary>
public static class AssetDecoders
{
    /// <summary>Width and height of a PNG whose pixel data inflates to exactly what its header promises.</summary>
    public static (int width, int height) DecodePng(byte[] data)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0, depth = 0, pos = 8;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    depth = body[8];
                    // Samples per pixel by colour type; a palette picture (3) stores one index per
                    // pixel, so it counts as 1.
                    channels = body[9] switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException("colour type") };
                    if (body[12] != 0) throw new InvalidDataException("interlaced PNGs are not used by the game");
                    break;
                // One zlib stream may be split over several IDAT chunks, so the bodies are joined
                // in file order before inflating.
                case "IDAT": idat.Write(body); break;
            }
            // The 12 is the length, type and checksum fields, four bytes each, around the body.
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("empty picture");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Rounds up to whole bytes, since a row may end mid-byte: 10 pixels of 1 channel at depth
        // 1 give (10 + 7) / 8 = 2. Each row also carries one filter byte, so 4 such rows must
        // inflate to 3 * 4 = 12 bytes.
        var rowBytes = (width * channels * depth + 7) / 8;
        if (raw.Length != (long)(rowBytes + 1) * height) throw new InvalidDataException($"pixel data is {raw.Length} bytes, expected {(rowBytes + 1) * height}");
        return (width, height);
    }

    /// <summary>
    /// Kilobits per second, indexed by the header's four bitrate bits; index 15 is rejected before
    /// the lookup.
    /// </summary>
    private static readonly int[] Mpeg1Layer3Bitrates = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] Mpeg2Layer3Bitrates = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];

    /// <summary>Seconds of audio in an MP3, walking its frames from the first sync to the end.</summary>
    public static double Mp3Seconds(byte[] data)
    {
        var pos = 0;
        // An ID3v2 tag stores its size in four bytes of 7 bits each: 0, 0, 2, 1 means 2 * 128 + 1
        // = 257, so scanning starts at 267.
        if (data.Length > 10 && data[0] == 'I' && data[1] == 'D' && data[2] == '3')
            pos = 10 + ((data[6] & 0x7F) << 21 | (data[7] & 0x7F) << 14 | (data[8] & 0x7F) << 7 | (data[9] & 0x7F));
        double seconds = 0;
        var frames = 0;
        while (pos + 4 <= data.Length)
        {
            // Before the first frame, stray bytes are skipped one at a time; after it, anything
            // that is not a sync ends the audio, such as a trailing tag.
            if (data[pos] != 0xFF || (data[pos + 1] & 0xE0) != 0xE0)
            {
                if (frames > 0) break;
                pos++;
                continue;
            }
            var version = (data[pos + 1] >> 3) & 3;        // 3 = MPEG-1, 2 = MPEG-2, 0 = MPEG-2.5
            var layer = (data[pos + 1] >> 1) & 3;          // 1 = layer III
            var bitrateIndex = data[pos + 2] >> 4;
            var rateIndex = (data[pos + 2] >> 2) & 3;
            var padding = (data[pos + 2] >> 1) & 1;
            if (layer != 1 || bitrateIndex is 0 or 15 || rateIndex == 3 || version == 1) throw new InvalidDataException($"bad frame at {pos}");
            var sampleRate = new[] { 44100, 48000, 32000 }[rateIndex] / (version == 3 ? 1 : version == 2 ? 2 : 4);
            var bitrate = (version == 3 ? Mpeg1Layer3Bitrates : Mpeg2Layer3Bitrates)[bitrateIndex] * 1000;
            var samples = version == 3 ? 1152 : 576;
            // Integer division drops the fraction: 144 * 128000 / 44100 gives 417, and a set
            // padding bit makes it 418.
            var size = samples / 8 * bitrate / sampleRate + padding;
            seconds += (double)samples / sampleRate;
            frames++;
            pos += size;
        }
        if (frames == 0) throw new InvalidDataException("no audio frames");
        return seconds;
    }
}
