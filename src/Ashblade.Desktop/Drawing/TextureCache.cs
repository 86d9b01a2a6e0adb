using Microsoft.Xna.Framework.Graphics;

using EngineImage = Ashblade.Engine.Image;

namespace Ashblade.Desktop;

/// <summary>
/// One GPU texture per engine image, uploaded on first use and again when the image's version changes.
/// Atlas pages are shared by many sprites, so sprite batches stay large.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineImage, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private byte[] _scratch = [];

    public TextureCache(GraphicsDevice device) => _device = device;

    public Texture2D Get(EngineImage image)
    {
        if (_textures.TryGetValue(image, out Entry entry) && entry.Version == image.Version)
        {
            return entry.Texture;
        }
        Texture2D texture = entry.Texture ?? new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        Upload(image, texture);
        _textures[image] = new Entry(texture, image.Version);
        return texture;
    }

    /// <summary>Engine images carry straight alpha; the batch blends premultiplied, so multiply on the way up.</summary>
    private void Upload(EngineImage image, Texture2D texture)
    {
        byte[] source = image.Rgba;
        if (_scratch.Length < source.Length)
        {
            _scratch = new byte[source.Length];
        }
        Premultiply(source, _scratch);
        texture.SetData(_scratch, 0, source.Length);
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
        foreach (Entry entry in _textures.Values)
        {
            entry.Texture.Dispose();
        }
        _textures.Clear();
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
