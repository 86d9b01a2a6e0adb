using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Packs generated sprites onto square power-of-two atlas pages and points each sprite at its page.
/// Every sprite gets its edge pixels repeated <see cref="Extrude"/> pixels outward, and neighbouring
/// extruded borders keep <see cref="Padding"/> clear pixels between them, so bilinear sampling never
/// picks up a neighbour.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPageSize = 2048;
    public const int Padding = 2;
    public const int Extrude = 1;
    private const int MinPageSize = 16;

    /// <summary>
    /// Packs the sprites (sorted tallest first, then by name, so the layout never depends on input order),
    /// copies their pixels and relocates them. Pages are named "{name}-0", "{name}-1", ...
    /// </summary>
    /// <exception cref="ArgumentException">A sprite is too large for a page of <paramref name="maxPageSize"/>.</exception>
    public static List<Image> Pack(IReadOnlyList<Sprite> sprites, string name = "atlas", int maxPageSize = MaxPageSize)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (maxPageSize < MinPageSize || (maxPageSize & (maxPageSize - 1)) != 0)
        {
            throw new ArgumentException($"atlas page size {maxPageSize} must be a power of two of at least {MinPageSize}", nameof(maxPageSize));
        }

        HashSet<Sprite> seen = new(ReferenceEqualityComparer.Instance);
        List<Sprite> pending = [];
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
                KitLog.Warn($"sprite \"{sprite.Name}\" has source {source} outside its {sprite.Texture.Width}x{sprite.Texture.Height} image, leaving it out of the atlas");
                continue;
            }
            (int w, int h) = CellSize(sprite);
            if (w - Padding > maxPageSize || h - Padding > maxPageSize)
            {
                throw new ArgumentException(
                    $"sprite \"{sprite.Name}\" is {sprite.Source.Width}x{sprite.Source.Height} px and does not fit a {maxPageSize}x{maxPageSize} atlas page "
                    + $"(with {Extrude} px extrusion on each side); split it or draw it smaller",
                    nameof(sprites));
            }
            pending.Add(sprite);
        }
        pending = [.. pending.OrderByDescending(static s => s.Source.Height).ThenBy(static s => s.Name, StringComparer.Ordinal).ThenByDescending(static s => s.Source.Width)];

        List<Image> pages = [];
        while (pending.Count > 0)
        {
            (int size, List<(Sprite Sprite, int X, int Y)> placed) = PackPage(pending, maxPageSize);
            Image page = new(size, size, $"{name}-{pages.Count}");
            foreach ((Sprite sprite, int x, int y) in placed)
            {
                CopyExtruded(sprite, page, x, y);
            }
            foreach ((Sprite sprite, int x, int y) in placed)
            {
                sprite.Relocate(page, new RectInt(x, y, sprite.Source.Width, sprite.Source.Height));
            }
            HashSet<Sprite> done = new(placed.Select(static p => p.Sprite), ReferenceEqualityComparer.Instance);
            pending.RemoveAll(done.Contains);
            pages.Add(page);
        }
        return pages;
    }

    private static (int Width, int Height) CellSize(Sprite sprite) =>
        (sprite.Source.Width + (2 * Extrude) + Padding, sprite.Source.Height + (2 * Extrude) + Padding);

    /// <summary>
    /// The smallest page that takes every pending sprite; failing that, a full-size page filled with as
    /// many as fit, the rest left for the next page.
    /// </summary>
    private static (int Size, List<(Sprite Sprite, int X, int Y)> Placed) PackPage(List<Sprite> pending, int maxPageSize)
    {
        long area = 0;
        int largest = 0;
        foreach (Sprite sprite in pending)
        {
            (int w, int h) = CellSize(sprite);
            area += (long)w * h;
            largest = Math.Max(largest, Math.Max(w, h) - Padding);
        }
        int size = MinPageSize;
        while (size < maxPageSize && ((long)size * size < area || size < largest))
        {
            size *= 2;
        }

        for (; ; size *= 2)
        {
            bool isLast = size >= maxPageSize;
            // The trailing padding of the last row and column may hang over the page edge.
            SkylinePacker packer = new(size + Padding);
            List<(Sprite, int, int)> placed = [];
            bool allFit = true;
            foreach (Sprite sprite in pending)
            {
                (int w, int h) = CellSize(sprite);
                if (packer.TryPlace(w, h, out int x, out int y))
                {
                    placed.Add((sprite, x + Extrude, y + Extrude));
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
        RectInt source = sprite.Source;
        byte[] from = sprite.Texture.Rgba;
        byte[] to = page.Rgba;
        int fromStride = sprite.Texture.Width;
        for (int dy = -Extrude; dy < source.Height + Extrude; dy++)
        {
            int sy = source.Y + Math.Clamp(dy, 0, source.Height - 1);
            int ty = y + dy;
            for (int dx = -Extrude; dx < source.Width + Extrude; dx++)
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
