/*
 * Decodes a PNG in two passes. Decode first walks the chunks, checking each CRC, taking the size
 * from IHDR and gathering the IDAT data, then inflates that data and undoes the row filters byte
 * by byte. Broken structure fails through xUnit asserts inside the decoder, so a caller's test
 * fails at the exact rule that was violated. Read wraps the same path for a file on disk and
 * returns a Picture for looking up pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ashblade.Engine.Tests;

/// <summary>
/// The tests' one PNG reader: just enough (8-bit RGBA, not interlaced) to check what the encoder wrote, the
/// encoder's own output and the screenshots the game saves with it.
/// </summary>
internal static class PngTestDecoder
{
    /// <summary>A decoded picture; <see cref="Rgb"/> reads one pixel.</summary>
    public sealed record Picture(int Width, int Height, byte[] Rgba)
    {
        public (int R, int G, int B) Rgb(int x, int y)
        {
            // Four bytes per pixel, rows from the top: at width 3, pixel (1, 2) starts at (2 * 3 +
            // 1) * 4 = 28.
            int i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static Picture Read(string path)
    {
        (int width, int height, byte[] rgba) = Decode(File.ReadAllBytes(path));
        return new Picture(width, height, rgba);
    }

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        Assert.Equal(signature, png[..8]);
        int width = 0;
        int height = 0;
        using MemoryStream idat = new();
        int pos = 8;
        bool ended = false;
        while (pos < png.Length)
        {
            // The length counts the data alone, not the type or the CRC.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            ReadOnlySpan<byte> data = png.AsSpan(pos + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The CRC covers the four type bytes and the data, hence the start at pos + 4 and the
            // extra 4 in the length.
            Assert.Equal(Crc32.Compute(png.AsSpan(pos + 4, length + 4)), stored);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // In order: bit depth 8, colour type 6 (RGBA), then compression, filter method
                    // and interlace, all 0.
                    Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..13].ToArray());
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the pieces are
                    // joined before inflating.
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            // 12 is the length field, the type and the CRC, 4 bytes each. Unknown chunk types are
            // stepped over too, after their CRC check.
            pos += 12 + length;
        }
        Assert.True(ended, "no IEND chunk");

        // Writing left the position at the end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using ZLibStream zlib = new(idat, CompressionMode.Decompress);
        using MemoryStream raw = new();
        zlib.CopyTo(raw);
        byte[] rows = raw.ToArray();
        int stride = width * 4;
        // Each row carries one filter byte before its pixels: a 2 by 2 image inflates to (8 + 1) *
        // 2 = 18 bytes.
        Assert.Equal((stride + 1) * height, rows.Length);

        byte[] rgba = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                int x = rows[(y * (stride + 1)) + 1 + i];
                // Neighbours are the same channel one pixel left (a), above (b) and above left
                // (c), read from bytes already decoded. Outside the image they count as 0.
                int a = i >= 4 ? rgba[(y * stride) + i - 4] : 0;
                int b = y > 0 ? rgba[((y - 1) * stride) + i] : 0;
                int c = i >= 4 && y > 0 ? rgba[((y - 1) * stride) + i - 4] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                };
                // The sum wraps modulo 256, as PNG filters require: 250 + 10 gives 4.
                rgba[(y * stride) + i] = (byte)(x + predictor);
            }
        }
        return (width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12 the estimate is
        // 18, the differences are 8, 2 and 6, and b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        // Ties go to a, then b, then c. Another order would decode some rows wrongly.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
