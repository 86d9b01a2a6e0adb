using Ashblade.Engine;

using EngineImage = Ashblade.Engine.Image;

namespace Ashblade.Desktop;

/// <summary>
/// An image as it goes onto a texture: premultiplied, with its edge pixels repeated <c>ring</c> times all round
/// (once on a shared page, so a filtered read at its border gets what clamping its own texture would give; not
/// at all on a texture of its own). Filled a band of rows at a time, straight from wherever the image keeps its
/// pixels, so no copy of a whole picture is made on the way up.
/// </summary>
internal static class PageBlock
{
    public static int ByteCount(EngineImage image) => RowBytes(image, AtlasLayout.Ring) * Rows(image, AtlasLayout.Ring);

    /// <summary>Rows of the block: the image's own and the ring above and below.</summary>
    public static int Rows(EngineImage image, int ring) => image.Height + (2 * ring);

    public static int RowBytes(EngineImage image, int ring) => (image.Width + (2 * ring)) * 4;

    /// <summary>Writes the whole block for a shared page, row by row from the top; returns its length in bytes.</summary>
    public static int Fill(EngineImage image, Span<byte> block) => Fill(image, AtlasLayout.Ring, 0, Rows(image, AtlasLayout.Ring), block);

    /// <summary>
    /// Writes block rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1
    /// into <paramref name="band"/>; returns the band's length in bytes.
    /// </summary>
    public static int Fill(EngineImage image, int ring, int firstRow, int rowCount, Span<byte> band)
    {
        int width = image.Width;
        int height = image.Height;
        int rowBytes = RowBytes(image, ring);
        for (int i = 0; i < rowCount; i++)
        {
            int row = firstRow + i;
            Span<byte> target = band.Slice(i * rowBytes, rowBytes);
            Span<byte> pixels = target.Slice(ring * 4, width * 4);
            int sourceRow = Math.Clamp(row - ring, 0, height - 1);
            if (i > 0 && sourceRow == Math.Clamp(row - 1 - ring, 0, height - 1))
            {
                // The ring above or below repeats the edge row just written.
                band.Slice((i - 1) * rowBytes, rowBytes).CopyTo(target);
                continue;
            }
            image.CopyRows(sourceRow, 1, pixels);
            TextureCache.Premultiply(pixels, pixels);
            for (int r = 0; r < ring; r++)
            {
                pixels[..4].CopyTo(target.Slice(r * 4, 4));
                pixels.Slice((width - 1) * 4, 4).CopyTo(target.Slice((ring + width + r) * 4, 4));
            }
        }
        return rowBytes * rowCount;
    }
}
