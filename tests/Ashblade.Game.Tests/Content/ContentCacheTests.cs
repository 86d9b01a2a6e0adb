/*
 * Exercises ContentStore on temporary folders: a test asks for a sheet, image or sound by name and
 * parameters, flushes, then opens another store on the same folder as a later launch would.
 * Painters that count their calls, throw or return different art reveal whether an entry was read
 * or painted. FlushAll has to come before a test inspects the folder, opens the second store or
 * expects pixels to be let go. Other cases damage an entry, change the build, block the folder or
 * resolve the platform's cache path, and the helpers at the end make predictable art and broken
 * bytes.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Tests;

/// <summary>
/// The content cache through stores of their own (a folder per test), so painters can be counted: what goes
/// in comes back byte for byte in a later launch, and a damaged, stale or unwritable entry is painted again.
/// </summary>
public sealed class ContentCacheTests
{
    /// <summary>
    /// Stores opened with the same build text can read each other's entries; the stale-entry test
    /// passes two different texts instead.
    /// </summary>
    private const string Build = "build-a";

    [Fact]
    public void A_later_launch_reads_back_the_same_pixels_cuts_and_samples_without_painting()
    {
        using var folder = new TempDirectory();
        int painted = 0;
        var first = new ContentStore(folder.Path, Build);
        PaintedSheet sheet = first.Sheet("test/sheet", "two parts", () => { painted++; return Sheet(); });
        Image picture = first.Image("test/picture", "5x3", () => { painted++; return Picture(5, 3, 40); });
        AudioClip clip = first.Sound("test/sound", "", () => { painted++; return new AudioClip("beep", [0f, 0.5f, -1f, 0.25f], 22050); });
        ContentStore.FlushAll();
        Assert.Equal(3, painted);

        var later = new ContentStore(folder.Path, Build);
        // These painters throw, so a missed entry cannot quietly hand back freshly painted art
        // that happens to match.
        PaintedSheet sheetBack = later.Sheet("test/sheet", "two parts", () => throw new InvalidOperationException("painted again"));
        Image pictureBack = later.Image("test/picture", "5x3", () => throw new InvalidOperationException("painted again"));
        AudioClip clipBack = later.Sound("test/sound", "", () => throw new InvalidOperationException("painted again"));

        // The three requests all land in the first counter and none in the second, which agrees
        // with painters that never ran.
        Assert.Equal((3, 0), later.Counts);
        Assert.Equal(sheet.Pages[0].Rgba, sheetBack.Pages[0].Rgba);
        Assert.Equal("atlas-0", sheetBack.Pages[0].Name);
        // An empty slot has to survive the round trip, because dropping it would shift the index
        // of the sprites after it.
        Assert.Null(sheetBack.Sprites[1]);
        Sprite part = sheetBack.Sprites[0]!;
        // The sprite must point at the very page object in the returned sheet, not at a second
        // image with equal pixels.
        Assert.Same(sheetBack.Pages[0], part.Texture);
        Assert.Equal(("arm", new RectInt(2, 1, 3, 4), new Vector2(0.25f, 0.75f), 50f), (part.Name, part.Source, part.Pivot, part.PixelsPerUnit));
        Assert.Equal(picture.Rgba, pictureBack.Rgba);
        Assert.Equal((5, 3, "test-picture"), (pictureBack.Width, pictureBack.Height, pictureBack.Name));
        Assert.Equal(clip.Samples, clipBack.Samples);
        Assert.Equal(("beep", 22050), (clipBack.Name, clipBack.SampleRate));
    }

    [Fact]
    public void Art_read_back_stays_in_its_entry_until_drawn_and_painted_art_lets_go_once_kept()
    {
        using var folder = new TempDirectory();
        var first = new ContentStore(folder.Path, Build);
        Image painted = first.Image("test/kept", "6x4", () => Picture(6, 4, 9));
        AudioClip sound = first.Sound("test/kept-sound", "", () => new AudioClip("hum", [0.5f, -0.5f, 0.25f], 22050));
        ContentStore.FlushAll();
        // Once flushed, painted art no longer holds its data in memory; the copies further down
        // show that it can still be fetched.
        Assert.False(painted.HoldsPixels);
        Assert.False(sound.HoldsSamples);

        var later = new ContentStore(folder.Path, Build);
        Image back = later.Image("test/kept", "6x4", () => throw new InvalidOperationException("painted again"));
        AudioClip soundBack = later.Sound("test/kept-sound", "", () => throw new InvalidOperationException("painted again"));
        Assert.False(back.HoldsPixels);
        Assert.False(soundBack.HoldsSamples);

        // Deleting the cache folder while the game runs takes nothing from what it read.
        Directory.Delete(folder.Path, recursive: true);
        // Six by four pixels at four bytes each make 96 bytes, which rows 0 to 3 fill completely.
        byte[] rows = new byte[6 * 4 * 4];
        back.CopyRows(0, 4, rows);
        Assert.Equal(Picture(6, 4, 9).Rgba, rows);
        painted.CopyRows(0, 4, rows);
        Assert.Equal(Picture(6, 4, 9).Rgba, rows);
        float[] samples = new float[3];
        soundBack.CopySamples(0, samples);
        Assert.Equal([0.5f, -0.5f, 0.25f], samples);
        // Copying rows or samples out must not leave the whole picture or clip held in memory
        // afterwards.
        Assert.False(back.HoldsPixels);
        Assert.False(soundBack.HoldsSamples);
    }

    [Fact]
    public void Other_parameters_are_another_entry_and_both_are_kept()
    {
        using var folder = new TempDirectory();
        var store = new ContentStore(folder.Path, Build);
        store.Image("test/portrait", "128 px", () => Picture(2, 2, 1));
        store.Image("test/portrait", "192 px", () => Picture(3, 3, 2));
        ContentStore.FlushAll();

        var later = new ContentStore(folder.Path, Build);
        // The painters here would give a width of 9, so widths 2 and 3 prove that both entries
        // were read and not mixed up.
        Assert.Equal(2, later.Image("test/portrait", "128 px", () => Picture(9, 9, 9)).Width);
        Assert.Equal(3, later.Image("test/portrait", "192 px", () => Picture(9, 9, 9)).Width);
        Assert.Equal((2, 0), later.Counts);
    }

    /// <summary>
    /// Each name selects a branch in Damaged; "longer" has no case of its own and takes the default
    /// one.
    /// </summary>
    public static TheoryData<string> Damage => ["truncated", "payload byte", "header byte", "checksum byte", "empty", "garbage", "longer"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_painted_again_with_one_log_line_and_then_kept_whole(string damage)
    {
        using var folder = new TempDirectory();
        // The log checks filter by this name, so a fresh GUID keeps messages about other entries
        // from being counted.
        string name = $"test/damaged-{Guid.NewGuid():N}";
        var store = new ContentStore(folder.Path, Build);
        Image original = store.Image(name, "", () => Picture(16, 8, 7));
        ContentStore.FlushAll();
        string file = Assert.Single(Directory.GetFiles(folder.Path));
        byte[] bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, Damaged(bytes, damage));

        using var capture = new LogCapture();
        int painted = 0;
        // A new store on the same folder has to go to the damaged file, since the first store
        // already has the picture.
        Image again = new ContentStore(folder.Path, Build).Image(name, "", () => { painted++; return Picture(16, 8, 7); });
        ContentStore.FlushAll();

        Assert.Equal(1, painted);
        // The first picture keeps its pixels in the entry this test damaged in place: compare with a fresh painting.
        Assert.Equal(Picture(16, 8, 7).Rgba, again.Rgba);
        Assert.False(original.HoldsPixels);
        Assert.Single(capture.Messages, m => m.Contains(name, StringComparison.Ordinal));
        Assert.Contains(capture.Messages, m => m.Contains(name, StringComparison.Ordinal) && m.Contains("damaged", StringComparison.Ordinal));
        // Repainting the same picture must restore the same file byte for byte, so what is written
        // may depend on nothing that varies between runs, such as the time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void An_entry_from_another_build_is_stale_said_once_removed_and_repainted()
    {
        using var folder = new TempDirectory();
        new ContentStore(folder.Path, "build-old").Image("test/stale", "", () => Picture(4, 4, 1));
        ContentStore.FlushAll();
        string old = Assert.Single(Directory.GetFiles(folder.Path));

        using var capture = new LogCapture();
        int painted = 0;
        // The old build painted shade 1 and this one paints shade 2, so the first byte tells which
        // picture came back.
        Image fresh = new ContentStore(folder.Path, "build-new").Image("test/stale", "", () => { painted++; return Picture(4, 4, 2); });
        ContentStore.FlushAll();

        Assert.Equal(1, painted);
        Assert.Equal(2, fresh.Rgba[0]);
        Assert.Single(capture.Messages, m => m.Contains("\"test/stale\" was made by another build", StringComparison.Ordinal));
        // A single file under a different name shows both that the old entry was removed and that
        // the build takes part in the file name.
        string now = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.NotEqual(old, now);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_paints_anyway_and_says_so_once()
    {
        using var folder = new TempDirectory();
        // An ordinary file at the folder's path makes creating the folder fail without touching
        // permissions, which differ between platforms.
        string blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the cache folder should be");
        var store = new ContentStore(blocked, Build);

        using var capture = new LogCapture();
        Image a = store.Image("test/blocked-a", "", () => Picture(2, 2, 5));
        Image b = store.Image("test/blocked-b", "", () => Picture(2, 2, 6));
        ContentStore.FlushAll();

        Assert.Equal((5, 6), (a.Rgba[0], b.Rgba[0]));
        // Two pictures fail to be kept, yet one message is expected for the folder as a whole.
        Assert.Single(capture.Messages, m => m.Contains($"cannot write to {blocked}", StringComparison.Ordinal));
        Assert.Equal("a file where the cache folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void No_temporary_file_is_left_beside_the_entries()
    {
        using var folder = new TempDirectory();
        var store = new ContentStore(folder.Path, Build);
        for (int i = 0; i < 8; i++)
        {
            // Lambdas in a for loop share one i, so each painter gets its own copy and keeps its
            // shade whenever the store calls it.
            int shade = i;
            store.Image($"test/many-{i}", "", () => Picture(32, 32, shade));
        }
        ContentStore.FlushAll();

        string[] files = Directory.GetFiles(folder.Path);
        // A leftover temporary file would push the count past eight or fail the extension check.
        Assert.Equal(8, files.Length);
        Assert.All(files, f => Assert.EndsWith(ContentStore.Extension, f));
    }

    /// <summary>
    /// Windows uses the local application data folder, macOS uses Library/Caches under home, and
    /// other systems use the XDG folder. A relative XDG value is ignored just like a missing one,
    /// and both fall back to .cache under home.
    /// </summary>
    [Theory]
    [InlineData(true, false, @"C:\Users\ann\AppData\Local", null, @"C:\Users\ann", @"C:\Users\ann\AppData\Local/Ashblade/Cache")]
    [InlineData(false, true, null, null, "/Users/ann", "/Users/ann/Library/Caches/Ashblade")]
    [InlineData(false, false, null, "/var/cache/ann", "/home/ann", "/var/cache/ann/Ashblade")]
    [InlineData(false, false, null, "relative/cache", "/home/ann", "/home/ann/.cache/Ashblade")]
    [InlineData(false, false, null, null, "/home/ann", "/home/ann/.cache/Ashblade")]
    public void The_cache_lives_in_the_platforms_cache_folder(bool windows, bool macOS, string? localAppData, string? xdg, string home, string expected)
    {
        string path = CacheFolder.Resolve(windows, macOS, localAppData, xdg, home);

        // Slashes are evened out because the separator put in may follow the machine running the
        // test, not the platform the case describes.
        Assert.Equal(expected.Replace('\\', '/'), path.Replace('\\', '/'));
    }

    /// <summary>
    /// Byte i is shade + 7 * i, wrapped to 8 bits: shade 40 gives 40, 47, 54 and so on. The first
    /// byte equals the shade, which lets tests tell pictures apart by Rgba[0].
    /// </summary>
    private static Image Picture(int width, int height, int shade)
    {
        var image = new Image(width, height, "test-picture");
        for (int i = 0; i < image.Rgba.Length; i++)
        {
            image.Rgba[i] = (byte)(shade + (i * 7));
        }
        image.Rgba[0] = (byte)shade;
        return image;
    }

    /// <summary>
    /// The pixels are copied into a page named "atlas-0" because Picture names its own image
    /// "test-picture". The arm covers x 2 to 4 and y 1 to 4, inside the 8x8 page, and the second
    /// slot is deliberately null.
    /// </summary>
    private static PaintedSheet Sheet()
    {
        var page = new Image(8, 8, "atlas-0");
        Picture(8, 8, 3).Rgba.CopyTo(page.Rgba, 0);
        var arm = new Sprite("arm", page, new RectInt(2, 1, 3, 4), new Vector2(0.25f, 0.75f), 50f);
        return new PaintedSheet([page], [arm, null]);
    }

    /// <summary>
    /// Works on a clone, so the caller's bytes stay whole for comparison with the rewritten file.
    /// XOR with 0x55 flips four bits, so the chosen byte is sure to change whatever it held.
    /// </summary>
    private static byte[] Damaged(byte[] bytes, string damage)
    {
        byte[] copy = (byte[])bytes.Clone();
        switch (damage)
        {
            case "truncated":
                // Needs an entry of at least 40 bytes; a shorter one would make the range end
                // negative and throw.
                return copy[..(copy.Length - 40)];
            case "payload byte":
                copy[copy.Length - 40] ^= 0x55;
                return copy;
            case "header byte":
                copy[20] ^= 0x55;
                return copy;
            case "checksum byte":
                copy[^1] ^= 0x55;
                return copy;
            case "empty":
                return [];
            case "garbage":
                return [.. Enumerable.Range(0, 300).Select(static i => (byte)(i * 31))];
            // Adds one zero byte after otherwise intact content, so the entry must also be
            // rejected for its length. A name added to Damage without a case lands here too.
            default:
                return [.. copy, 0];
        }
    }
}
