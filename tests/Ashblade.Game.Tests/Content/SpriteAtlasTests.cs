/*
 * Tests packing sprites into square atlas pages. SpriteAtlas.Pack returns the page images and also
 * changes the sprites it is given, pointing their Texture and Source at the new place. The tests
 * therefore record pixels, or know them from how the image was filled, before packing and read
 * them back through the sprite afterwards with PixelsOf. They also check the copied border and
 * clear gap around a sprite, the page sizes and names, and that finished pages can in turn be
 * placed on the host's 2048 px texture pages by an AtlasLayout.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes.Duel;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Content;

public class SpriteAtlasTests
{
    /// <summary>
    /// The least distance between two source rectangles: a ring of copied border pixels around each
    /// of them, plus the clear gap between the rings.
    /// </summary>
    private const int Gap = AtlasLayout.Gap + (2 * AtlasLayout.Ring);

    [Theory]
    [InlineData(1, 40, 2046)]
    [InlineData(2, 120, 2046)]
    [InlineData(3, 60, 256)] // forces several pages
    public void PackedSpritesKeepTheirPixelsAndNeverCrowdEachOther(int seed, int count, int maxPage)
    {
        List<Sprite> sprites = RandomSprites(seed, count, maxSide: 90);
        // Must be taken before Pack, which moves the sprites. The sprites are also the keys, so
        // their hash must not change when Texture and Source do.
        Dictionary<Sprite, byte[]> before = sprites.ToDictionary(s => s, PixelsOf);

        List<Image> pages = SpriteAtlas.Pack(sprites, "test", maxPage);

        Assert.All(pages, page =>
        {
            Assert.Equal(page.Width, page.Height);
            Assert.True(page.Width <= maxPage, $"page size {page.Width}");
        });
        foreach (Sprite sprite in sprites)
        {
            Assert.Contains(sprite.Texture, pages);
            RectInt r = sprite.Source;
            // Source covers the sprite's own pixels only, so the ring around it must still fit
            // inside the page on all four sides.
            Assert.True(r.X >= AtlasLayout.Ring && r.Y >= AtlasLayout.Ring
                && r.Right + AtlasLayout.Ring <= sprite.Texture.Width && r.Bottom + AtlasLayout.Ring <= sprite.Texture.Height,
                $"{sprite.Name} at {r} leaves no room for its extruded border");
            Assert.Equal(before[sprite], PixelsOf(sprite));
        }
        for (int i = 0; i < sprites.Count; i++)
        {
            for (int j = i + 1; j < sprites.Count; j++)
            {
                Sprite a = sprites[i];
                Sprite b = sprites[j];
                // Coordinates are comparable only within one page.
                if (a.Texture != b.Texture)
                {
                    continue;
                }
                // Being clear along one axis is enough; sprites side by side may share rows.
                bool apart = a.Source.Right + Gap <= b.Source.X || b.Source.Right + Gap <= a.Source.X
                    || a.Source.Bottom + Gap <= b.Source.Y || b.Source.Bottom + Gap <= a.Source.Y;
                Assert.True(apart, $"{a.Name} {a.Source} and {b.Name} {b.Source} are closer than {Gap} px");
            }
        }
        if (maxPage == 256)
        {
            Assert.True(pages.Count > 1);
        }
    }

    [Fact]
    public void Border_pixels_are_extruded_and_the_padding_beyond_stays_clear()
    {
        Image image = new(3, 2, "tile");
        // Gives the 24 bytes the values 10 to 33, so no two pixels match and a border copied from
        // the wrong pixel is caught.
        for (int i = 0; i < image.Rgba.Length; i++)
        {
            image.Rgba[i] = (byte)(10 + i);
        }
        Sprite sprite = Sprite.FromImage(image);
        Sprite other = Sprite.FromImage(Solid(3, 2, "other", 200));

        Image page = SpriteAtlas.Pack([sprite, other])[0];

        RectInt r = sprite.Source;
        Assert.Equal(page.GetPixel(r.X, r.Y), page.GetPixel(r.X - 1, r.Y - 1));
        Assert.Equal(page.GetPixel(r.Right - 1, r.Y), page.GetPixel(r.Right, r.Y));
        Assert.Equal(page.GetPixel(r.X + 1, r.Bottom - 1), page.GetPixel(r.X + 1, r.Bottom));
        Assert.Equal(page.GetPixel(r.Right - 1, r.Bottom - 1), page.GetPixel(r.Right, r.Bottom));
        // Column r.Right holds the copied edge pixel, so p starts at 1 to look at the padding
        // beyond it.
        for (int p = 1; p <= AtlasLayout.Gap; p++)
        {
            // A sprite packed against the page's right side has fewer columns to check.
            if (r.Right + p < page.Width)
            {
                bool otherThere = other.Source.Contains(r.Right + p, r.Y) || other.Source.Contains(r.Right + p - 1, r.Y) || other.Source.Contains(r.Right + p + 1, r.Y);
                Assert.False(otherThere);
                Assert.Equal(Color.Clear, page.GetPixel(r.Right + p, r.Y));
            }
        }
    }

    [Fact]
    public void Sprites_that_overflow_one_page_spill_onto_pages_the_host_takes()
    {
        // Nine 1000 px sprites: two a row and two rows on a page, so three pages, the last one small.
        List<Sprite> sprites = [.. Enumerable.Range(0, 9).Select(i => Sprite.FromImage(Solid(1000, 1000, $"big{i}", (byte)(i + 1))))];

        List<Image> pages = SpriteAtlas.Pack(sprites, "skills");

        // Four sprites fit on a page, so nine split 4 + 4 + 1, and the last page shrinks to 1024.
        // The page number is appended to the name given to Pack.
        Assert.Equal(["skills-0", "skills-1", "skills-2"], pages.Select(p => p.Name));
        Assert.Equal([2046, 2046, 1024], pages.Select(p => p.Width));
        var texturePages = new AtlasLayout(2048, maxPages: 8);
        Assert.All(pages, page => Assert.True(texturePages.TryPlace(page, out _), $"{page.Name} does not go onto a texture page"));
        for (int i = 0; i < sprites.Count; i++)
        {
            // The fill value i + 1 differs per sprite and is never 0, so swapped sprites and blank
            // areas both show up.
            Assert.Equal(Solid(1000, 1000, "", (byte)(i + 1)).Rgba, PixelsOf(sprites[i]));
        }
    }

    [Fact]
    public void Every_atlas_of_the_game_goes_onto_the_hosts_texture_pages()
    {
        var texturePages = new AtlasLayout(2048, maxPages: 64);
        // One layout takes the pages of all these sets together, so they must fit its 64 pages as
        // a whole. A new set of sprites is covered only once it is added to this chain.
        IEnumerable<Sprite> all = SkillArt.All.Concat(PropArt.All).Concat(UiSkin.All).Concat(FeelArt.All).Concat(Enum.GetValues<DuelSprite>().Select(DuelArt.Get));

        // Many sprites share a page, and a page should be placed only once.
        foreach (Image page in all.Select(s => s.Texture).Distinct())
        {
            Assert.True(page.Width <= 2046 && page.Height <= 2046, $"{page.Name} is {page.Width}x{page.Height} px");
            Assert.True(texturePages.TryPlace(page, out _), $"{page.Name} does not go onto a texture page");
        }
    }

    [Fact]
    public void Layout_does_not_depend_on_input_order()
    {
        List<Sprite> forward = RandomSprites(9, 50, 70);
        // Generated again from the same seed rather than copied from forward, because Pack changes
        // the sprite objects and the two runs must not share them.
        List<Sprite> backward = RandomSprites(9, 50, 70);
        backward.Reverse();

        List<Image> a = SpriteAtlas.Pack(forward);
        List<Image> b = SpriteAtlas.Pack(backward);

        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Rgba, b[i].Rgba);
        }
        // The two lists hold different objects, so sprites are matched by name, which is unique
        // within a list.
        Dictionary<string, RectInt> placed = forward.ToDictionary(s => s.Name, s => s.Source);
        Assert.All(backward, s => Assert.Equal(placed[s.Name], s.Source));
    }

    [Fact]
    public void Few_small_sprites_get_a_small_page()
    {
        List<Image> pages = SpriteAtlas.Pack([Sprite.FromImage(Solid(20, 20, "a", 1)), Sprite.FromImage(Solid(20, 20, "b", 2))]);

        Assert.Single(pages);
        Assert.Equal(64, pages[0].Width);
    }

    [Fact]
    public void Sprite_larger_than_a_page_is_refused_by_name()
    {
        Sprite huge = Sprite.FromImage(Solid(300, 10, "banner", 5));

        ArgumentException error = Assert.Throws<ArgumentException>(() => SpriteAtlas.Pack([huge], maxPageSize: 256));

        Assert.Contains("banner", error.Message);
        Assert.Contains("256", error.Message);
    }

    private static Image Solid(int w, int h, string name, byte value)
    {
        Image image = new(w, h, name);
        Array.Fill(image.Rgba, value);
        return image;
    }

    private static List<Sprite> RandomSprites(int seed, int count, int maxSide)
    {
        // The same seed gives the same sizes, pixels and names, provided the draws stay in this
        // order: width, height, then the bytes.
        SeededRandom random = new((ulong)seed);
        List<Sprite> sprites = [];
        for (int i = 0; i < count; i++)
        {
            int w = random.Range(1, maxSide);
            int h = random.Range(1, maxSide);
            Image image = new(w, h, $"s{i:D3}");
            for (int p = 0; p < image.Rgba.Length; p++)
            {
                image.Rgba[p] = (byte)random.NextUInt();
            }
            sprites.Add(new Sprite(image.Name, image, new RectInt(0, 0, w, h), new Vector2(0.5f, 0f)));
        }
        return sprites;
    }

    private static byte[] PixelsOf(Sprite sprite)
    {
        RectInt r = sprite.Source;
        byte[] pixels = new byte[r.Width * r.Height * 4];
        for (int y = 0; y < r.Height; y++)
        {
            // Copies row by row because the page is usually wider than the sprite. With Source at
            // (5, 3) on a 64 px wide page, the first row starts at byte (3 × 64 + 5) × 4 = 788.
            // Before packing, Source starts at (0, 0) of the sprite's own image, so the same code
            // serves both sides of a comparison.
            Array.Copy(sprite.Texture.Rgba, (((r.Y + y) * sprite.Texture.Width) + r.X) * 4, pixels, y * r.Width * 4, r.Width * 4);
        }
        return pixels;
    }
}
