using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using EngineImage = Ashblade.Engine.Image;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Desktop;

/// <summary>
/// GPU copies of engine images, uploaded on first use and again when the image's version changes. Images go
/// onto shared pages, so a frame's quads share a texture whatever order the sorting puts them in (the parts of
/// different actors interleave by sorting order); an image too large for a page keeps a texture of its own.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int PageSize = AtlasLayout.TexturePageSize;

    /// <summary>Room for every picture of the game at once; a long session that somehow fills them starts over.</summary>
    private const int MaxPages = 6;

    /// <summary>About how much of a picture goes up in one call: a few dozen rows of a page.</summary>
    private const int BandBytes = 256 * 1024;

    private readonly GraphicsDevice _device;
    private readonly AtlasLayout _layout = new(PageSize, MaxPages);
    private readonly List<Texture2D> _pages = [];
    private readonly Dictionary<EngineImage, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineImage> _forgotten = [];
    private byte[] _scratch = [];

    public TextureCache(GraphicsDevice device) => _device = device;

    /// <summary>Shared pages in use, for the draw bench.</summary>
    public int PageCount => _pages.Count;

    /// <summary>
    /// Call before a frame draws anything. When the pages ran out of room during the last frame they are packed
    /// afresh here, between batches, so no quad already queued reads a page being rewritten.
    /// </summary>
    public void BeginFrame()
    {
        if (!_layout.IsFull)
        {
            return;
        }
        foreach ((EngineImage image, Entry entry) in _entries)
        {
            if (entry.Slot is not null || entry.UntilRepack)
            {
                _forgotten.Add(image);
            }
        }
        foreach (EngineImage image in _forgotten)
        {
            Entry entry = _entries[image];
            if (entry.Slot is null)
            {
                entry.Region.Texture.Dispose();
            }
            _entries.Remove(image);
        }
        _forgotten.Clear();
        _layout.Clear();
        Log.Info($"texture pages full; packing {PageSize}x{PageSize} pages afresh");
    }

    public TextureRegion Get(EngineImage image)
    {
        if (_entries.TryGetValue(image, out Entry entry))
        {
            if (entry.Version != image.Version)
            {
                Upload(image, entry);
                _entries[image] = entry with { Version = image.Version };
            }
            return entry.Region;
        }
        entry = Add(image);
        Upload(image, entry);
        _entries.Add(image, entry);
        return entry.Region;
    }

    private Entry Add(EngineImage image)
    {
        if (_layout.TryPlace(image, out AtlasSlot slot))
        {
            while (_pages.Count <= slot.Page)
            {
                _pages.Add(new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color));
            }
            return new Entry(new TextureRegion(_pages[slot.Page], slot.X, slot.Y), image.Version, slot, UntilRepack: false);
        }
        var own = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        return new Entry(new TextureRegion(own, 0, 0), image.Version, null, UntilRepack: _layout.IsFull);
    }

    /// <summary>
    /// Engine images carry straight alpha; the batch blends premultiplied, so multiply on the way up. The pixels go
    /// up a band of rows at a time through one small buffer, read from wherever the image keeps them (a cache
    /// file, for art read back), so the image need not hold a copy once its texture has it.
    /// </summary>
    private void Upload(EngineImage image, Entry entry)
    {
        (int x, int y, int ring) = (0, 0, 0);
        if (entry.Slot is AtlasSlot slot)
        {
            (x, y, _, _) = slot.Block(image.Width, image.Height);
            ring = AtlasLayout.Ring;
        }
        int rows = PageBlock.Rows(image, ring);
        int rowBytes = PageBlock.RowBytes(image, ring);
        int band = Math.Clamp(BandBytes / rowBytes, 1, rows);
        Scratch(band * rowBytes);
        for (int first = 0; first < rows; first += band)
        {
            int count = Math.Min(band, rows - first);
            int length = PageBlock.Fill(image, ring, first, count, _scratch);
            entry.Region.Texture.SetData(0, new XnaRectangle(x, y + first, rowBytes / 4, count), _scratch, 0, length);
        }
    }

    private void Scratch(int length)
    {
        if (_scratch.Length < length)
        {
            _scratch = new byte[length];
        }
    }

    internal static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            if (entry.Slot is null)
            {
                entry.Region.Texture.Dispose();
            }
        }
        foreach (Texture2D page in _pages)
        {
            page.Dispose();
        }
        _entries.Clear();
        _pages.Clear();
    }

    /// <summary>
    /// An uploaded image: on a page at <see cref="Slot"/>, or on its own texture (too large, or the pages were
    /// full, in which case it goes onto a page at the next repack).
    /// </summary>
    private readonly record struct Entry(TextureRegion Region, int Version, AtlasSlot? Slot, bool UntilRepack);
}
