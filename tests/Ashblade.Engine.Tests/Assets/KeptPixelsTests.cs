/*
 * Checks when Image and AudioClip read from an IByteSource and when they hold the data themselves.
 * CountingSource serves a byte array and counts its reads, so a test can tell a copy taken from
 * the source from one taken from memory. The Holds properties are read before anything asks for
 * the whole array, since asking loads it and changes the answer.
 */
using System.Runtime.InteropServices;

namespace Ashblade.Engine.Tests;

/// <summary>
/// Pictures and clips that keep their bytes in a source (a cache file in the game): copies come from the source
/// without the object holding them, asking for the array holds them for good, and handing the bytes over lets go.
/// </summary>
public sealed class KeptPixelsTests
{
    [Fact]
    public void Rows_are_copied_from_the_source_without_the_image_holding_them()
    {
        byte[] pixels = Pattern(5 * 3 * 4);
        var source = new CountingSource(pixels);
        var image = new Image(5, 3, "kept", source);

        byte[] rows = new byte[2 * 5 * 4];
        // Copies two rows starting at row 1. A row is 5 × 4 = 20 bytes, so the data begins at byte
        // 20, and one read must fetch both rows. Starting at row 2 would need a fourth row, which
        // a height of 3 does not have.
        image.CopyRows(1, 2, rows);

        Assert.Equal(pixels[20..], rows);
        Assert.False(image.HoldsPixels);
        Assert.Equal(1, source.Reads);
        Assert.Throws<ArgumentOutOfRangeException>(() => image.CopyRows(2, 2, rows));
    }

    [Fact]
    public void Asking_for_the_array_reads_it_once_and_edits_stay()
    {
        byte[] pixels = Pattern(4 * 4 * 4);
        var source = new CountingSource(pixels);
        var image = new Image(4, 4, "kept", source);

        // An edit needs the whole array, so this causes the single read. CopyRows then takes the
        // row from memory; reading the source again would lose the edit and raise the count to 2.
        // Pixel 1 occupies bytes 4 to 7.
        image.SetPixel(1, 0, new Color(1f, 0f, 0f, 1f));
        byte[] row = new byte[16];
        image.CopyRows(0, 1, row);

        Assert.True(image.HoldsPixels);
        Assert.Equal(1, source.Reads);
        Assert.Equal([255, 0, 0, 255], row[4..8]);
        Assert.Equal(pixels[..4], row[..4]);
    }

    [Fact]
    public void A_painted_image_handed_over_to_a_source_lets_go_of_its_pixels_and_reads_them_back()
    {
        var image = new Image(3, 2, "painted");
        Pattern(24).CopyTo(image.Rgba, 0);
        // The copy is taken while the image still holds its pixels, which gives the source and the
        // comparisons an array of their own.
        byte[] written = (byte[])image.Rgba.Clone();

        image.KeepPixelsIn(new CountingSource(written));

        Assert.False(image.HoldsPixels);
        byte[] back = new byte[24];
        image.CopyRows(0, 2, back);
        Assert.Equal(written, back);
        Assert.Equal(written, image.Rgba);
    }

    [Fact]
    public void A_clip_copies_its_samples_from_the_source_and_holds_them_only_when_asked()
    {
        float[] samples = [0f, 0.5f, -1f, 0.25f, 1f];
        // The source holds the raw bytes of the floats, four per sample, so a copy from sample 2
        // starts at byte 8. Length comes from the sample count and rate, without loading any
        // samples.
        var source = new CountingSource(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
        var clip = new AudioClip("kept", samples.Length, 22050, source);

        float[] tail = new float[3];
        clip.CopySamples(2, tail);

        Assert.Equal(samples[2..], tail);
        Assert.False(clip.HoldsSamples);
        Assert.Equal(5f / 22050f, clip.Length);
        Assert.Equal(samples, clip.Samples);
        Assert.True(clip.HoldsSamples);

        var painted = new AudioClip("painted", [0.1f, 0.2f]);
        painted.KeepSamplesIn(new CountingSource(MemoryMarshal.AsBytes(new[] { 0.1f, 0.2f }.AsSpan()).ToArray()));
        Assert.False(painted.HoldsSamples);
        Assert.Equal([0.1f, 0.2f], painted.Samples);
    }

    private static byte[] Pattern(int length)
    {
        byte[] bytes = new byte[length];
        for (int i = 0; i < length; i++)
        {
            // The cast keeps the low 8 bits: index 6 gives 233, and index 7 gives 270, stored as
            // 14. As 37 is odd, no value repeats within 256 bytes, so a copy from a wrong offset
            // shows up.
            bytes[i] = (byte)((i * 37) + 11);
        }
        return bytes;
    }

    private sealed class CountingSource(byte[] bytes) : IByteSource
    {
        public int Reads { get; private set; }

        /// <summary>
        /// Fills the whole destination or throws when the range runs past the array. The count goes
        /// up first, so a failed read is counted too.
        /// </summary>
        public void Read(long offset, Span<byte> destination)
        {
            Reads++;
            bytes.AsSpan((int)offset, destination.Length).CopyTo(destination);
        }
    }
}
