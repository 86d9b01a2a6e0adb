using Ashblade.Engine;

using EngineImage = Ashblade.Engine.Image;

namespace Ashblade.Desktop;

/// <summary>
/// An image as it goes onto a shared page: premultiplied, with its edge pixels repeated once all round, so a
/// filtered read at its border gets what clamping its own texture would give.
/// </summary>
internal static class PageBlock
{
    public static int ByteCount(EngineImage image) =>
        (image.Width + (2 * AtlasLayout.Ring)) * (image.Height + (2 * AtlasLayout.Ring)) * 4;

    /// <summary>Writes the block, row by row from the top, into <paramref name="block"/>; returns its length in bytes.</summary>
    public static int Fill(EngineImage image, Span<byte> block)
    {
        const int ring = AtlasLayout.Ring;
        int width = image.Width;
        int height = image.Height;
        int rowBytes = (width + (2 * ring)) * 4;
        ReadOnlySpan<byte> source = image.Rgba;
        for (int row = 0; row < height + (2 * ring); row++)
        {
            int sourceRow = Math.Clamp(row - ring, 0, height - 1);
            Span<byte> target = block.Slice(row * rowBytes, rowBytes);
            TextureCache.Premultiply(source.Slice(sourceRow * width * 4, width * 4), target.Slice(ring * 4, width * 4));
            for (int r = 0; r < ring; r++)
            {
                target.Slice(ring * 4, 4).CopyTo(target.Slice(r * 4, 4));
                target.Slice((ring + width - 1) * 4, 4).CopyTo(target.Slice((ring + width + r) * 4, 4));
            }
        }
        return rowBytes * (height + (2 * ring));
    }
}
