using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>Draws one part around its joint and cuts the sprite down to its painted pixels, pivot on the joint.</summary>
internal static class SpriteCutter
{
    public static Sprite? Cut(string name, float reach, float pixelsPerUnit, Action<Pen> paint, Ink ink)
    {
        int size = (int)MathF.Ceiling(reach * 2f * pixelsPerUnit) + 4;
        var canvas = new Canvas(size, size);
        Vector2 joint = new(size * 0.5f, size * 0.5f);
        paint(new Pen(canvas, joint, pixelsPerUnit, 0f, ink));
        return Crop(canvas.ToImage(name), joint, name);
    }

    /// <summary>The painted part of <paramref name="image"/> as a sprite whose pivot is <paramref name="joint"/> (pixels, y down); null when nothing was painted.</summary>
    public static Sprite? Crop(Image image, Vector2 joint, string name)
    {
        int x0 = image.Width, y0 = image.Height, x1 = -1, y1 = -1;
        byte[] rgba = image.Rgba;
        for (int y = 0; y < image.Height; y++)
        {
            int row = y * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
            {
                if (rgba[row + (x * 4) + 3] != 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        if (x1 < 0)
        {
            return null;
        }
        int w = x1 - x0 + 1;
        int h = y1 - y0 + 1;
        var cut = new Image(w, h, name);
        for (int y = 0; y < h; y++)
        {
            Array.Copy(rgba, (((y0 + y) * image.Width) + x0) * 4, cut.Rgba, y * w * 4, w * 4);
        }
        var pivot = new Vector2((joint.X - x0) / w, (y1 + 1 - joint.Y) / h);
        return new Sprite(name, cut, new RectInt(0, 0, w, h), pivot);
    }
}
