/*
 * Encodes one picture per call as the PNG signature followed by the IHDR, IDAT and IEND chunks.
 * Write gathers the compressed rows in memory first, since WriteChunk puts a chunk's length ahead
 * of its data. The output is only written forwards and stays open for the caller.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ashblade.Desktop;

/// <summary>Writes RGBA8 pixels (top row first) as an opaque 8-bit RGB PNG.</summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4)
        {
            throw new ArgumentException("not enough pixels for the picture's size", nameof(rgba));
        }
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type RGB
        WriteChunk(output, "IHDR", header);
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last bytes, so this block must end before IDAT goes
        // out; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // A filter byte, then three bytes a pixel: a width of 2 gives 7. Alpha is dropped, not
            // blended.
            byte[] row = new byte[1 + (width * 3)];
            for (int y = 0; y < height; y++)
            {
                row[0] = 0; // no filter
                ReadOnlySpan<byte> source = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0; x < width; x++)
                {
                    row[1 + (x * 3)] = source[x * 4];
                    row[2 + (x * 3)] = source[(x * 4) + 1];
                    row[3 + (x * 3)] = source[(x * 4) + 2];
                }
                zlib.Write(row);
            }
        }
        // The buffer can be longer than what was written, hence the cut to Length.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; it is carried from one call to the
        // next and inverted once at the end.
        uint crc = Crc(0xFFFFFFFFu, typeBytes);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Eight shifts, lowest bit first, matching the right shift in Crc.
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
