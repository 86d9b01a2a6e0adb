/*
 * Checks that AtlasLayout finds room for images on shared square pages and that PageBlock's pixels
 * survive there. The main theory first places the images, then Write copies each block into plain
 * byte arrays standing for the pages, and only then are all pixels compared with
 * TextureCache.Premultiply's result. The other tests look at the layout alone: refusal of
 * oversized images, running out of pages, and filling a shelf. Noise and Write depend on each
 * other, since Write tells used space from free by its non-zero bytes.
 */
using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// The host's shared texture pages, checked on the CPU: blocks are written where the layout says, exactly as
/// the cache uploads them, and every image must then read back unchanged with its clamped edge ring.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AtlasPagesTests
{
    private const int Page = 64;

    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10 })]
    [InlineData(new[] { 1, 62, 3, 30, 30, 5, 7, 20, 40, 2 })]
    [InlineData(new[] { 62, 62, 62 })]
    [InlineData(new[] { 31, 8, 31, 8, 31, 8, 16, 16, 16, 16, 4, 60 })]
    public void Every_image_lands_on_its_page_unchanged_with_its_edge_repeated(int[] sizes)
    {
        // Sixteen pages leave room for each set of sizes; three 62 px squares, for instance, need
        // a page each, as 62 plus the ring on both sides is 64.
        var layout = new AtlasLayout(Page, maxPages: 16);
        var placed = new List<(Image Image, AtlasSlot Slot)>();
        for (int i = 0; i < sizes.Length; i++)
        {
            // Wide and tall pictures alike: the width is the size, the height the next one along.
            Image image = Noise(sizes[i], sizes[(i + 1) % sizes.Length], seed: i);
            Assert.True(layout.TryPlace(image, out AtlasSlot slot), $"no room for image {i}");
            placed.Add((image, slot));
        }
        byte[][] pages = new byte[layout.PageCount][];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = new byte[Page * Page * 4];
        }
        // All blocks are written before any is checked, so a later block that spoiled an earlier
        // one would show in the comparison below.
        foreach ((Image image, AtlasSlot slot) in placed)
        {
            Write(pages[slot.Page], image, slot);
        }

        foreach ((Image image, AtlasSlot slot) in placed)
        {
            byte[] expected = new byte[image.Rgba.Length];
            TextureCache.Premultiply(image.Rgba, expected);
            // The loops start outside the picture, and clamping turns those positions into the
            // nearest edge pixel: x = -1 is compared with column 0. The slot's X and Y therefore
            // name the picture's own corner, not the ring's.
            for (int y = -AtlasLayout.Ring; y < image.Height + AtlasLayout.Ring; y++)
            {
                for (int x = -AtlasLayout.Ring; x < image.Width + AtlasLayout.Ring; x++)
                {
                    int from = ((Math.Clamp(y, 0, image.Height - 1) * image.Width) + Math.Clamp(x, 0, image.Width - 1)) * 4;
                    int at = (((slot.Y + y) * Page) + slot.X + x) * 4;
                    Assert.True(expected.AsSpan(from, 4).SequenceEqual(pages[slot.Page].AsSpan(at, 4)),
                        $"{image.Name} pixel ({x}, {y}) differs on page {slot.Page}");
                }
            }
        }
    }

    [Theory]
    [InlineData(63, 10)]
    [InlineData(10, 63)]
    [InlineData(200, 200)]
    public void An_image_too_large_for_a_page_keeps_its_own_texture_with_one_log_line(int width, int height)
    {
        EngineServices.ResetAll();
        var layout = new AtlasLayout(Page, maxPages: 4);
        using var log = new LogCapture();

        bool shared = layout.TryPlace(new Image(width, height, "huge-backdrop"), out _);

        Assert.False(shared);
        // An image too large for even an empty page does not count as running out of room, so the
        // layout goes on taking others.
        Assert.False(layout.IsFull);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Contains("huge-backdrop", log.Messages[0]);
        Assert.True(layout.TryPlace(new Image(62, 62, "largest that fits"), out AtlasSlot slot));
        Assert.Equal(new AtlasSlot(0, AtlasLayout.Ring, AtlasLayout.Ring), slot);
    }

    [Fact]
    public void Pages_that_run_out_of_room_say_so_and_fill_again_after_a_clear()
    {
        var layout = new AtlasLayout(Page, maxPages: 2);
        int placed = 0;
        // A 28 px square fits an empty page, so the first refusal can only mean that both pages
        // are used up.
        while (layout.TryPlace(new Image(28, 28, $"tile {placed}"), out _))
        {
            placed++;
        }

        // 28 px with its ring and gap takes 31 of the 65 px a row may use: two by two on each page.
        Assert.Equal(8, placed);
        Assert.True(layout.IsFull);
        layout.Clear();
        Assert.False(layout.IsFull);
        Assert.True(layout.TryPlace(new Image(28, 28, "after"), out AtlasSlot slot));
        Assert.Equal(0, slot.Page);
    }

    [Fact]
    public void Short_images_fill_a_shelf_beside_taller_ones_before_a_new_page_opens()
    {
        var layout = new AtlasLayout(Page, maxPages: 4);
        // With its ring the tall image covers 42 by 62 px, leaving 2 rows beneath it but 22
        // columns beside it, so the small one, 12 px with its ring, must go beside it.
        Assert.True(layout.TryPlace(new Image(40, 60, "tall"), out _));
        Assert.True(layout.TryPlace(new Image(10, 10, "small"), out AtlasSlot small));

        Assert.Equal(0, small.Page);
        Assert.Equal(1, layout.PageCount);
    }

    private static void Write(byte[] page, Image image, AtlasSlot slot)
    {
        byte[] block = new byte[PageBlock.ByteCount(image)];
        PageBlock.Fill(image, block);
        (int x0, int y0, int width, int height) = slot.Block(image.Width, image.Height);
        Assert.True(x0 >= 0 && y0 >= 0 && x0 + width <= Page && y0 + height <= Page, $"{image.Name} block leaves the page");
        for (int y = 0; y < height; y++)
        {
            int at = (((y0 + y) * Page) + x0) * 4;
            // Pages start zeroed and a written pixel has a non-zero alpha, so any non-zero byte
            // here belongs to a block placed earlier.
            Assert.True(page.AsSpan(at, width * 4).IndexOfAnyExcept((byte)0) < 0, $"{image.Name} overlaps another block");
            block.AsSpan(y * width * 4, width * 4).CopyTo(page.AsSpan(at));
        }
    }

    /// <summary>Random colours with every alpha, so premultiplying and any mix-up of pixels show.</summary>
    private static Image Noise(int width, int height, int seed)
    {
        var image = new Image(width, height, $"noise {seed} {width}x{height}");
        new Random(seed).NextBytes(image.Rgba);
        for (int i = 3; i < image.Rgba.Length; i += 4)
        {
            // Alpha 0 would premultiply to four zero bytes, which the overlap check in Write would
            // take for free space.
            image.Rgba[i] = Math.Max(image.Rgba[i], (byte)1);
        }
        return image;
    }
}
