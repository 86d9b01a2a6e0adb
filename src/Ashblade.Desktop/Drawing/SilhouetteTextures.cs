using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ashblade.Desktop;

/// <summary>
/// White silhouettes of atlas pages, for hit flashes: the same pixels at the same places with every colour
/// turned to white of the pixel's own coverage. Made from a page the first time a flash is drawn from it.
/// </summary>
internal sealed class SilhouetteTextures : IDisposable
{
    private readonly Dictionary<Texture2D, Texture2D> _silhouettes = [];

    public Texture2D Of(Texture2D page)
    {
        if (_silhouettes.TryGetValue(page, out Texture2D? made) && !made.IsDisposed && !page.IsDisposed)
        {
            return made;
        }
        var pixels = new XnaColor[page.Width * page.Height];
        page.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++)
        {
            byte a = pixels[i].A; // pages are premultiplied: white of that coverage is (a, a, a, a)
            pixels[i] = new XnaColor(a, a, a, a);
        }
        var silhouette = new Texture2D(page.GraphicsDevice, page.Width, page.Height, false, SurfaceFormat.Color);
        silhouette.SetData(pixels);
        if (made is not null)
        {
            made.Dispose();
        }
        _silhouettes[page] = silhouette;
        return silhouette;
    }

    public void Dispose()
    {
        foreach (Texture2D t in _silhouettes.Values)
        {
            t.Dispose();
        }
        _silhouettes.Clear();
    }
}
