/*
 * Builds tiny font files byte by byte and checks that FontFiles.TablesFit accepts those whose
 * table directory and tables lie inside the file and refuses the rest. Font and Collection lay out
 * the bytes through Write, and Files pairs each result with the expected answer. A second test
 * runs the same check on real fonts.
 */
namespace Ashblade.Desktop.Tests.Robustness;

public class FontFileCheckTests
{
    private static byte[] Font(uint tag, int tables, int fileLength, uint tableOffset, uint tableLength)
    {
        byte[] data = new byte[fileLength];
        Write(data, 0, tag);
        data[4] = (byte)(tables >> 8);
        data[5] = (byte)tables;
        // Records are 16 bytes each from byte 12, and writing stops at the file's end: with 3
        // tables in 40 bytes only the first fits (12 to 28), while the header still claims 3.
        for (int i = 0; i < tables && 12 + (i * 16) + 16 <= fileLength; i++)
        {
            Write(data, 12 + (i * 16) + 8, tableOffset);
            Write(data, 12 + (i * 16) + 12, tableLength);
        }
        return data;
    }

    /// <summary>
    /// Stores the highest byte first, as font files do.
    /// </summary>
    private static void Write(byte[] data, int at, uint value)
    {
        data[at] = (byte)(value >> 24);
        data[at + 1] = (byte)(value >> 16);
        data[at + 2] = (byte)(value >> 8);
        data[at + 3] = (byte)value;
    }

    /// <summary>
    /// The near-4 GB case guards against wrap-around: 0xFFFFFFF0 + 0x20 is 0x10 in 32 bits, which
    /// would seem to lie inside 100 bytes.
    /// </summary>
    public static TheoryData<string, byte[], bool> Files => new()
    {
        { "eight stray bytes", [1, 2, 3, 4, 5, 6, 7, 8], false },
        { "empty", [], false },
        { "a font whose tables all lie inside", Font(0x00010000, 2, 200, 44, 100), true },
        { "an OpenType font", Font(0x4F54544F, 1, 100, 28, 50), true },
        { "a directory longer than the file", Font(0x00010000, 3, 40, 0, 0), false },
        { "a table that runs past the end", Font(0x00010000, 2, 200, 150, 60), false },
        { "a table offset near 4 GB", Font(0x00010000, 1, 100, 0xFFFFFFF0, 0x20), false },
        { "not a font at all", Font(0x89504E47, 1, 100, 28, 50), false },
        { "a collection whose font lies past the end", Collection(0x1000), false },
        { "a collection whose font fits", Collection(16), true },
    };

    /// <summary>
    /// The font sits at byte 16 of 76 whatever fontOffset says, so 16 finds it and 0x1000 points
    /// past the end.
    /// </summary>
    private static byte[] Collection(uint fontOffset)
    {
        byte[] font = Font(0x00010000, 1, 60, 28, 20);
        byte[] data = new byte[16 + font.Length];
        Write(data, 0, 0x74746366);
        Write(data, 8, 1);
        Write(data, 12, fontOffset);
        font.CopyTo(data, 16);
        // The collection's tables are measured from the start of the file.
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_a_file_whose_table_directory_fits_reaches_the_font_parser(string file, byte[] data, bool fits) =>
        Assert.True(FontFiles.TablesFit(data) == fits, $"{file}: expected {(fits ? "usable" : "refused")}");

    [Fact]
    public void The_fonts_found_on_this_machine_pass_the_check()
    {
        foreach (string path in FontFiles.Candidates)
        {
            if (File.Exists(path))
            {
                Assert.True(FontFiles.TablesFit(File.ReadAllBytes(path)), path);
            }
        }
    }
}
