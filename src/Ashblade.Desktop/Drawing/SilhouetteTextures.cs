using Microsoft.Xna.Framework.Graphics;

using EngineImage = Ashblade.Engine.Image;

namespace Ashblade.Desktop;

/// <summary>
/// White silhouettes of the game's pictures, for hit flashes and rims: the same pixels at the same places with
/// every colour turned to white of the pixel's own coverage. Made from a picture the first time a flash or rim
/// needs it, and again whenever the picture has been painted over since.
/// </summary>
internal sealed class SilhouetteTextures : IDisposable
{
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
        byte[] rgba = image.Rgba;
        if (_scratch.Length < rgba.Length)
        {
            _scratch = new byte[rgba.Length];
        }
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3]; // white of that coverage, premultiplied: (a, a, a, a)
            _scratch[i] = a;
            _scratch[i + 1] = a;
            _scratch[i + 2] = a;
            _scratch[i + 3] = a;
        }
        Texture2D texture = made.Texture is { IsDisposed: false } old && old.Width == image.Width && old.Height == image.Height
            ? old
            : new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        if (made.Texture is not null && made.Texture != texture)
        {
            made.Texture.Dispose();
        }
        texture.SetData(_scratch, 0, rgba.Length);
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
