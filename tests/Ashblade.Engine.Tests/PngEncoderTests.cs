/*
 * Checks PngEncoder by decoding its output with PngTestDecoder, pins Crc32 to a published value,
 * and saves twice to one path to see the file replaced.
 */
namespace Ashblade.Engine.Tests;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 40)]
    public void Encoded_image_decodes_to_the_same_pixels(int width, int height)
    {
        Image image = new(width, height, "pattern");
        // Gradients, noise-like bytes and flat runs make every row filter win somewhere.
        uint state = 12345;
        for (int i = 0; i < image.Rgba.Length; i++)
        {
            // The multiplication wraps at 32 bits. The blue channel takes the top byte, since the
            // low bits of such a generator repeat after short cycles.
            state = (state * 1664525u) + 1013904223u;
            int x = i / 4 % width;
            int y = i / 4 / width;
            // The index runs over bytes, four to a pixel: at width 7, i = 38 is channel 2 of pixel
            // 9, which is x = 2, y = 1.
            image.Rgba[i] = (i % 4) switch
            {
                0 => (byte)(x * 5),
                1 => (byte)(y * 9),
                2 => (byte)(state >> 24),
                _ => (byte)(y % 3 == 0 ? 255 : x * 3),
            };
        }

        (int w, int h, byte[] rgba) = PngTestDecoder.Decode(PngEncoder.Encode(image));

        Assert.Equal(width, w);
        Assert.Equal(height, h);
        Assert.Equal(image.Rgba, rgba);
    }

    [Fact]
    public void Crc_matches_the_known_check_value()
    {
        // The decoder checks chunks with this same Crc32, so a value from outside is needed to
        // show that it is the standard CRC-32.
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void Save_replaces_an_existing_file_and_leaves_no_temporary()
    {
        string directory = Path.Combine(Path.GetTempPath(), "ashblade-png-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(directory, "sub", "out.png");
        try
        {
            Image first = new(2, 2);
            Image second = new(3, 1);
            second.SetPixel(1, 0, Color.Red);
            // The "sub" folder does not exist yet, so Save has to create it. The two images differ
            // in size, which shows whose data is in the file.
            PngEncoder.Save(first, path);
            PngEncoder.Save(second, path);

            (int w, int h, byte[] rgba) = PngTestDecoder.Decode(File.ReadAllBytes(path));
            Assert.Equal((3, 1), (w, h));
            Assert.Equal(second.Rgba, rgba);
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
