/*
 * Finds a font file on the machine and checks its layout before a parser sees it. FindFirst
 * returns the path and bytes of the first candidate it can read, and FontLoad then passes those
 * bytes to TablesFit. The check comes after the choice, so a file that fails it is reported and
 * later candidates are not tried.
 */
namespace Ashblade.Desktop;

/// <summary>Common TrueType files per platform, best first.</summary>
internal static class FontFiles
{
    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/usr/share/fonts/gnu-free/FreeSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        @"C:\Windows\Fonts\tahoma.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/SFNS.ttf",
    ];

    /// <summary>The first candidate that exists and reads, or null.</summary>
    public static (string Path, byte[] Data)? FindFirst(IReadOnlyList<string> candidates)
    {
        // List order decides; a missing file or a failed read moves on to the next path.
        foreach (string path in candidates)
        {
            try
            {
                if (File.Exists(path))
                {
                    return (path, File.ReadAllBytes(path));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable: try the next one.
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the bytes start like a TrueType or OpenType font (or a collection of them) whose table directory and
    /// every table it lists lie inside the file.
    /// </summary>
    public static bool TablesFit(byte[] data)
    {
        // Both kinds of header take 12 bytes, so the reads at 0 and 8 below stay inside the array.
        if (data.Length < 12)
        {
            return false;
        }
        uint tag = ReadUInt32(data, 0);
        if (tag == 0x74746366) // "ttcf": a collection, a directory of fonts
        {
            // Held as a long so that a huge count cannot wrap in the multiplication. Three fonts
            // need 12 + 3 * 4 = 24 bytes.
            long fonts = ReadUInt32(data, 8);
            if (12 + (fonts * 4) > data.Length || fonts == 0)
            {
                return false;
            }
            for (int i = 0; i < fonts; i++)
            {
                // One font that does not fit rejects the whole collection.
                if (!FontTablesFit(data, ReadUInt32(data, 12 + (i * 4))))
                {
                    return false;
                }
            }
            return true;
        }
        // TrueType 1.0, Apple's "true", OpenType's "OTTO" and "typ1".
        return tag is 0x00010000 or 0x74727565 or 0x4F54544F or 0x74797031 && FontTablesFit(data, 0);
    }

    /// <summary>
    /// The start is a long because a collection's offset can be any 32-bit value.
    /// </summary>
    private static bool FontTablesFit(byte[] data, long start)
    {
        if (start + 12 > data.Length)
        {
            return false;
        }
        // Big-endian count: bytes 00 0C mean 12 tables, whose directory needs 12 * 16 = 192 bytes
        // after the 12-byte header.
        int tables = (data[start + 4] << 8) | data[start + 5];
        long directory = start + 12;
        if (directory + (tables * 16L) > data.Length)
        {
            return false;
        }
        for (int i = 0; i < tables; i++)
        {
            // The directory check above keeps each entry inside the array, so the casts to int
            // lose nothing.
            long entry = directory + (i * 16L);
            // Offsets count from the start of the file, not of the font, and the sum is done in
            // longs so it cannot wrap.
            long offset = ReadUInt32(data, (int)entry + 8);
            long length = ReadUInt32(data, (int)entry + 12);
            if (offset + length > data.Length)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Reads big-endian: 00 01 00 00 gives 0x00010000. Callers must first make sure that four bytes
    /// exist at the position.
    /// </summary>
    private static uint ReadUInt32(byte[] data, long at) =>
        ((uint)data[at] << 24) | ((uint)data[at + 1] << 16) | ((uint)data[at + 2] << 8) | data[at + 3];
}
