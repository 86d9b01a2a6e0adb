/*
 * Builds a complete PNG in memory: signature, header chunk, one data chunk with all the pixels,
 * end chunk. CompressRows picks a filter for each row and deflates the result, and WriteChunk
 * frames each part with its length and CRC. Save encodes first and only then touches the disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ashblade.Engine;

/// <summary>Writes images as 8-bit RGBA PNG files, so generated art can be inspected and cached on disk.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using MemoryStream output = new();
        output.Write(Signature);

        // PNG integers are big-endian, whatever the machine's own byte order.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, CompressRows(image));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>Writes through a temporary file and a move, so a crash never leaves a half-written PNG behind.</summary>
    public static void Save(Image image, string path)
    {
        byte[] bytes = Encode(image);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    private static byte[] CompressRows(Image image)
    {
        int stride = image.Width * 4;
        // Each row gains a leading byte for its filter number: a 2 by 2 image has a stride of 8
        // and needs 18 bytes.
        byte[] filtered = new byte[(stride + 1) * image.Height];
        byte[] zeroRow = new byte[stride];
        byte[][] candidates = [new byte[stride], new byte[stride], new byte[stride], new byte[stride], new byte[stride]];
        // Rgba makes an image that keeps its pixels in a source load them and hold them
        // afterwards.
        ReadOnlySpan<byte> pixels = image.Rgba;
        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * stride, stride);
            // Prediction uses the unfiltered row above; the first row has none, so it reads zeros.
            ReadOnlySpan<byte> above = y > 0 ? pixels.Slice((y - 1) * stride, stride) : zeroRow;
            int best = 0;
            long bestScore = long.MaxValue;
            for (int filter = 0; filter < 5; filter++)
            {
                long score = ApplyFilter(filter, row, above, candidates[filter]);
                // A tie keeps the lower filter number.
                if (score < bestScore)
                {
                    bestScore = score;
                    best = filter;
                }
            }
            int offset = y * (stride + 1);
            filtered[offset] = (byte)best;
            candidates[best].CopyTo(filtered, offset + 1);
        }

        using MemoryStream compressed = new();
        // Disposing the zlib stream writes its last block and checksum, so this must end before
        // ToArray.
        using (ZLibStream zlib = new(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(filtered);
        }
        return compressed.ToArray();
    }

    /// <summary>Filters one row and scores it by the sum of the bytes read as signed values (smaller compresses better).</summary>
    private static long ApplyFilter(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Four bytes back is the same channel of the previous pixel; the first pixel has no
            // left neighbour and uses 0.
            int left = i >= 4 ? row[i - 4] : 0;
            int up = above[i];
            int upLeft = i >= 4 ? above[i - 4] : 0;
            int predictor = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, upLeft),
                _ => 0,
            };
            // The cast wraps modulo 256, which a decoder undoes by adding: 5 - 10 is stored as 251
            // and scores 5.
            byte value = (byte)(row[i] - predictor);
            output[i] = value;
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    internal static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c. With 10, 20 and 12, p is 18, the distances are
        // 8, 2 and 6, and b wins. Ties must go to a, then b, or decoders predict differently.
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The CRC covers type and data but not the length.
        uint crc = Crc32.Update(0xFFFFFFFFu, type);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
