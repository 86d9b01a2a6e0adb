using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ashblade.Desktop;

/// <summary>Small textures the host makes itself: a white pixel and the soft dot for plain particles.</summary>
internal static class GeneratedTextures
{
    public const int SoftDotSize = 32;

    public static Texture2D WhitePixel(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([XnaColor.White]);
        return texture;
    }

    /// <summary>A round dot that fades out towards its rim, premultiplied.</summary>
    public static Texture2D SoftDot(GraphicsDevice device)
    {
        var pixels = new XnaColor[SoftDotSize * SoftDotSize];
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
                pixels[(y * SoftDotSize) + x] = new XnaColor(a, a, a, a);
            }
        }
        var texture = new Texture2D(device, SoftDotSize, SoftDotSize);
        texture.SetData(pixels);
        return texture;
    }
}
