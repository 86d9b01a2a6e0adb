using Microsoft.Xna.Framework.Graphics;

using EngineImage = Ashblade.Engine.Image;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Desktop;

/// <summary>
/// White silhouettes of the game's pictures, for hit flashes and rims: the same pixels at the same places with
/// every colour turned to white of the pixel's own coverage. Made from a picture the first time a flash or rim
/// needs it, and again whenever the picture has been painted over since.
/// </summary>
internal sealed class SilhouetteTextures : IDisposable
{
    private const int BandBytes = 256 * 1024;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineImage, (Texture2D Texture, int Version)> _silhouettes = [];
    private byte[] _scratch = [];

    public SilhouetteTextures(GraphicsDevice device) => _device = device;

    /// <summary>The silhouette of <paramref name="image"/>, laid out as the image is (a sprite's source cuts it alike).</summary>
    public Texture2D Of(EngineImage image)
    {
        if (_silhouettes.TryGetValue(image, out (Texture2D Texture, int Version) made) && made.Version == image.Version && !made.Texture.IsDisposed)
        {
            return made.Texture;
        }
        Texture2D texture = made.Texture is { IsDisposed: false } old && old.Width == image.Width && old.Height == image.Height
            ? old
            : new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        if (made.Texture is not null && made.Texture != texture)
        {
            made.Texture.Dispose();
        }
        // A band of rows at a time, read from wherever the image keeps its pixels.
        int rowBytes = image.Width * 4;
        int band = Math.Clamp(BandBytes / rowBytes, 1, image.Height);
        if (_scratch.Length < band * rowBytes)
        {
            _scratch = new byte[band * rowBytes];
        }
        for (int first = 0; first < image.Height; first += band)
        {
            int count = Math.Min(band, image.Height - first);
            int length = count * rowBytes;
            image.CopyRows(first, count, _scratch);
            for (int i = 0; i + 3 < length; i += 4)
            {
                byte a = _scratch[i + 3]; // white of that coverage, premultiplied: (a, a, a, a)
                _scratch[i] = a;
                _scratch[i + 1] = a;
                _scratch[i + 2] = a;
            }
            texture.SetData(0, new XnaRectangle(0, first, image.Width, count), _scratch, 0, length);
        }
        _silhouettes[image] = (texture, image.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach ((Texture2D texture, _) in _silhouettes.Values)
        {
            texture.Dispose();
        }
        _silhouettes.Clear();
    }
}
