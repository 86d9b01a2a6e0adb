using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Copies generated sprites onto square atlas pages where <see cref="AtlasLayout"/> puts them, and points each
/// sprite at its page. Every sprite gets its edge pixels repeated <see cref="AtlasLayout.Ring"/> pixel outward and
/// <see cref="AtlasLayout.Gap"/> clear pixels beyond, so bilinear sampling never picks up a neighbour. A page is
/// at most <see cref="AtlasLayout.LargestImage"/> on a side, so the host's texture pages always take it; sprites
/// that do not all fit spill onto further pages.
/// </summary>
public static class SpriteAtlas
{
    public const int MaxPageSize = AtlasLayout.LargestImage;
    private const int MinPageSize = 16;

    /// <summary>
    /// Packs the sprites (sorted tallest first, then by name, so the layout never depends on input order),
    /// copies their pixels and relocates them. Pages are named "{name}-0", "{name}-1", ...
    /// </summary>
    /// <exception cref="ArgumentException">A sprite is too large for a page of <paramref name="maxPageSize"/>.</exception>
    public static List<Image> Pack(IReadOnlyList<Sprite> sprites, string name = "atlas", int maxPageSize = MaxPageSize)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (maxPageSize < MinPageSize || maxPageSize > MaxPageSize)
        {
            throw new ArgumentException($"atlas page size {maxPageSize} must be between {MinPageSize} and {MaxPageSize}", nameof(maxPageSize));
        }

        HashSet<Sprite> seen = new(ReferenceEqualityComparer.Instance);
        List<Sprite> pending = [];
        var fitCheck = new AtlasLayout(maxPageSize, 1);
        foreach (Sprite sprite in sprites)
        {
            if (!seen.Add(sprite))
            {
                continue;
            }
            RectInt source = sprite.Source;
            if (source.Width <= 0 || source.Height <= 0 || source.X < 0 || source.Y < 0
                || source.Right > sprite.Texture.Width || source.Bottom > sprite.Texture.Height)
            {
                Log.Warning($"content kit: sprite \"{sprite.Name}\" has source {source} outside its {sprite.Texture.Width}x{sprite.Texture.Height} image, leaving it out of the atlas");
                continue;
            }
            if (!fitCheck.Fits(source.Width, source.Height))
            {
                throw new ArgumentException(
                    $"sprite \"{sprite.Name}\" is {source.Width}x{source.Height} px and does not fit a {maxPageSize}x{maxPageSize} atlas page "
                    + $"(with {AtlasLayout.Ring} px extrusion on each side); split it or draw it smaller",
                    nameof(sprites));
            }
            pending.Add(sprite);
        }
        pending = [.. pending.OrderByDescending(static s => s.Source.Height).ThenBy(static s => s.Name, StringComparer.Ordinal).ThenByDescending(static s => s.Source.Width)];

        List<Image> pages = [];
        while (pending.Count > 0)
        {
            (int size, List<(Sprite Sprite, AtlasSlot Slot)> placed) = PackPage(pending, maxPageSize);
            Image page = new(size, size, $"{name}-{pages.Count}");
            foreach ((Sprite sprite, AtlasSlot slot) in placed)
            {
                CopyExtruded(sprite, page, slot.X, slot.Y);
            }
            foreach ((Sprite sprite, AtlasSlot slot) in placed)
            {
                sprite.Relocate(page, new RectInt(slot.X, slot.Y, sprite.Source.Width, sprite.Source.Height));
            }
            HashSet<Sprite> done = new(placed.Select(static p => p.Sprite), ReferenceEqualityComparer.Instance);
            pending.RemoveAll(done.Contains);
            pages.Add(page);
        }
        return pages;
    }

    /// <summary>
    /// The smallest page (a power of two, or the largest page) that takes every pending sprite; failing that, a
    /// largest page filled with as many as fit, the rest left for the next page.
    /// </summary>
    private static (int Size, List<(Sprite Sprite, AtlasSlot Slot)> Placed) PackPage(List<Sprite> pending, int maxPageSize)
    {
        long area = 0;
        int largest = 0;
        foreach (Sprite sprite in pending)
        {
            int w = sprite.Source.Width + (2 * AtlasLayout.Ring);
            int h = sprite.Source.Height + (2 * AtlasLayout.Ring);
            area += (long)(w + AtlasLayout.Gap) * (h + AtlasLayout.Gap);
            largest = Math.Max(largest, Math.Max(w, h));
        }
        int size = MinPageSize;
        while (size < maxPageSize && ((long)size * size < area || size < largest))
        {
            size *= 2;
        }

        for (; ; size *= 2)
        {
            size = Math.Min(size, maxPageSize);
            bool isLast = size == maxPageSize;
            var layout = new AtlasLayout(size, 1);
            List<(Sprite, AtlasSlot)> placed = [];
            bool allFit = true;
            foreach (Sprite sprite in pending)
            {
                if (layout.TryPlace(sprite.Source.Width, sprite.Source.Height, out AtlasSlot slot))
                {
                    placed.Add((sprite, slot));
                }
                else
                {
                    allFit = false;
                    if (!isLast)
                    {
                        break;
                    }
                }
            }
            if (allFit || isLast)
            {
                return (size, placed);
            }
        }
    }

    /// <summary>Copies the sprite's pixels to (x, y) on the page and repeats its border pixels outward.</summary>
    private static void CopyExtruded(Sprite sprite, Image page, int x, int y)
    {
        const int extrude = AtlasLayout.Ring;
        RectInt source = sprite.Source;
        byte[] from = sprite.Texture.Rgba;
        byte[] to = page.Rgba;
        int fromStride = sprite.Texture.Width;
        for (int dy = -extrude; dy < source.Height + extrude; dy++)
        {
            int sy = source.Y + Math.Clamp(dy, 0, source.Height - 1);
            int ty = y + dy;
            for (int dx = -extrude; dx < source.Width + extrude; dx++)
            {
                int sx = source.X + Math.Clamp(dx, 0, source.Width - 1);
                int fromIndex = ((sy * fromStride) + sx) * 4;
                int toIndex = ((ty * page.Width) + x + dx) * 4;
                to[toIndex] = from[fromIndex];
                to[toIndex + 1] = from[fromIndex + 1];
                to[toIndex + 2] = from[fromIndex + 2];
                to[toIndex + 3] = from[fromIndex + 3];
            }
        }
    }
}
