namespace Ashblade.Engine;

/// <summary>Where an image sits on a shared page: the page and the spot of its top-left pixel.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y)
{
    /// <summary>The image with its repeated edge ring around it, as uploaded: (x, y, width, height).</summary>
    public (int X, int Y, int Width, int Height) Block(int width, int height) =>
        (X - AtlasLayout.Ring, Y - AtlasLayout.Ring, width + (2 * AtlasLayout.Ring), height + (2 * AtlasLayout.Ring));
}
