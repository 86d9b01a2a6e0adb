using XnaColor = Microsoft.Xna.Framework.Color;

namespace Ashblade.Desktop;

internal static class ColorConvert
{
    /// <summary>An engine colour as a premultiplied tint, what the alpha-blended batch expects.</summary>
    public static XnaColor Premultiplied(Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Engine.Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
