using Microsoft.Xna.Framework.Graphics;

using EngineImage = Ashblade.Engine.Image;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ashblade.Desktop;

/// <summary>
/// Small pictures the host makes itself: a white pixel and the soft dot for plain particles. They are engine
/// images, so they share the texture pages with the game's art.
/// </summary>
internal static class GeneratedTextures
{
    public const int SoftDotSize = 32;

    /// <summary>A white pixel as its own texture, for the built-in font's squares.</summary>
    public static Texture2D WhitePixel(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([XnaColor.White]);
        return texture;
    }

    public static EngineImage WhitePixelImage()
    {
        var image = new EngineImage(1, 1, "host/white");
        image.Rgba.AsSpan().Fill(255);
        return image;
    }

    /// <summary>A round white dot whose alpha fades out towards its rim.</summary>
    public static EngineImage SoftDot()
    {
        var image = new EngineImage(SoftDotSize, SoftDotSize, "host/soft-dot");
        byte[] rgba = image.Rgba;
        float radius = SoftDotSize * 0.5f;
        for (int y = 0; y < SoftDotSize; y++)
        {
            for (int x = 0; x < SoftDotSize; x++)
            {
                float dx = (x + 0.5f - radius) / radius;
                float dy = (y + 0.5f - radius) / radius;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float a = Math.Clamp(1f - d, 0f, 1f);
                a = a * a * (3f - (2f * a)) * Math.Min(1f, 2f * (1f - d));
                int i = ((y * SoftDotSize) + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = 255;
                rgba[i + 2] = 255;
                rgba[i + 3] = new XnaColor(a, a, a, a).A;
            }
        }
        return image;
    }
}
