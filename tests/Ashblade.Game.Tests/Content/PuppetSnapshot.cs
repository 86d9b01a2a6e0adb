/*
 * Draws sprite renderers in software so that tests can examine a posed figure as pixels. Render
 * gathers the renderers under a root, sorts them and lets Draw blend each one onto the image,
 * while Coverage reports the solid pixels of a single renderer. Both work backwards: an output
 * pixel's centre is taken to world space, then into the sprite's local space, then to a texel.
 * World height grows upwards while image rows run downwards, so rows are flipped on the way.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Content;

/// <summary>Paints the live sprite renderers under a root into an image, as the host would draw them (nearest sampling).</summary>
internal static class PuppetSnapshot
{
    /// <summary>
    /// Passing an existing image lets several roots be painted onto one picture. That image's own
    /// size then applies, and the upper world corner has no further effect.
    /// </summary>
    public static Image Render(GameObject root, Vector2 worldMin, Vector2 worldMax, float pixelsPerUnit, Image? into = null)
    {
        int width = (int)((worldMax.X - worldMin.X) * pixelsPerUnit);
        int height = (int)((worldMax.Y - worldMin.Y) * pixelsPerUnit);
        Image image = into ?? new Image(width, height, "snapshot");
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers);
        // Lower orders are painted first and get covered by higher ones. List.Sort promises
        // nothing about equal orders, so overlapping parts need distinct ones.
        renderers.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (SpriteRenderer renderer in renderers)
        {
            if (renderer.Sprite is null || !renderer.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            Draw(renderer, image, worldMin, pixelsPerUnit);
        }
        return image;
    }

    /// <summary>
    /// The world pixels (columns and rows from <paramref name="worldMin"/>, <paramref name="pixelsPerUnit"/> to a
    /// unit) where the renderer's sprite is more than half opaque.
    /// </summary>
    public static HashSet<(int X, int Y)> Coverage(SpriteRenderer renderer, Vector2 worldMin, float pixelsPerUnit)
    {
        var covered = new HashSet<(int X, int Y)>();
        if (renderer.Sprite is null || !renderer.GameObject.ActiveInHierarchy)
        {
            return covered;
        }
        Sprite sprite = renderer.Sprite;
        Transform t = renderer.Transform;
        Quaternion inverse = Quaternion.Inverse(t.Rotation);
        Vector3 scale = t.LossyScale;
        Bounds bounds = renderer.Bounds;
        RectInt source = sprite.Source;
        // This range is not limited to an image, so returned positions may be negative when the
        // sprite reaches below or left of the world corner.
        int x0 = (int)MathF.Floor((bounds.Min.X - worldMin.X) * pixelsPerUnit);
        int x1 = (int)MathF.Ceiling((bounds.Max.X - worldMin.X) * pixelsPerUnit);
        int y0 = (int)MathF.Floor((bounds.Min.Y - worldMin.Y) * pixelsPerUnit);
        int y1 = (int)MathF.Ceiling((bounds.Max.Y - worldMin.Y) * pixelsPerUnit);
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                var world = new Vector3(worldMin.X + ((px + 0.5f) / pixelsPerUnit), worldMin.Y + ((py + 0.5f) / pixelsPerUnit), t.Position.Z);
                // Undoes the transform in reverse: position first, then rotation, then scale.
                Vector3 local = Vector3.Transform(world - t.Position, inverse) / scale;
                // The pivot moves the origin to the sprite's lower left corner. With a width of 10
                // and a pivot of 0.5, local 0 falls on column 5.
                int sx = (int)MathF.Floor((local.X * sprite.PixelsPerUnit) + (sprite.Pivot.X * source.Width));
                int sy = (int)MathF.Floor((local.Y * sprite.PixelsPerUnit) + (sprite.Pivot.Y * source.Height));
                if (sx < 0 || sy < 0 || sx >= source.Width || sy >= source.Height)
                {
                    continue;
                }
                // The renderer's tint counts as well, so a faded sprite can cover nothing.
                if (sprite.Texture.GetPixel(source.X + sx, source.Y + (source.Height - 1 - sy)).A * renderer.Color.A > 0.5f)
                {
                    covered.Add((px, py));
                }
            }
        }
        return covered;
    }

    private static void Draw(SpriteRenderer renderer, Image image, Vector2 worldMin, float ppu)
    {
        Sprite sprite = renderer.Sprite!;
        Transform t = renderer.Transform;
        Quaternion inverse = Quaternion.Inverse(t.Rotation);
        Vector3 scale = t.LossyScale;
        Bounds bounds = renderer.Bounds;
        // Limited to the image so that Draw never writes outside it; the extra pixel at the upper
        // ends makes up for the cast rounding down.
        int x0 = Math.Max(0, (int)((bounds.Min.X - worldMin.X) * ppu));
        int x1 = Math.Min(image.Width - 1, (int)((bounds.Max.X - worldMin.X) * ppu) + 1);
        int y0 = Math.Max(0, (int)((bounds.Min.Y - worldMin.Y) * ppu));
        int y1 = Math.Min(image.Height - 1, (int)((bounds.Max.Y - worldMin.Y) * ppu) + 1);
        RectInt source = sprite.Source;
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                var world = new Vector3(worldMin.X + ((px + 0.5f) / ppu), worldMin.Y + ((py + 0.5f) / ppu), t.Position.Z);
                Vector3 local = Vector3.Transform(world - t.Position, inverse) / scale;
                float u = (local.X * sprite.PixelsPerUnit) + (sprite.Pivot.X * source.Width);
                float v = (local.Y * sprite.PixelsPerUnit) + (sprite.Pivot.Y * source.Height);
                int sx = (int)MathF.Floor(u);
                int sy = (int)MathF.Floor(v);
                if (sx < 0 || sy < 0 || sx >= source.Width || sy >= source.Height)
                {
                    continue;
                }
                Color c = sprite.Texture.GetPixel(source.X + sx, source.Y + (source.Height - 1 - sy)) * renderer.Color;
                if (c.A <= 0f)
                {
                    continue;
                }
                // Pixel rows were counted from the bottom of the world, so row 0 lands on the
                // image's last row.
                int iy = image.Height - 1 - py;
                Color d = image.GetPixel(px, iy);
                // Normal blending with colours not premultiplied, hence the division by the
                // resulting alpha. Half opaque white over solid black gives alpha 1 and a mid grey
                // of 0.5.
                float a = c.A + (d.A * (1f - c.A));
                Color blended = a > 0f
                    ? new Color(((c.R * c.A) + (d.R * d.A * (1f - c.A))) / a, ((c.G * c.A) + (d.G * d.A * (1f - c.A))) / a, ((c.B * c.A) + (d.B * d.A * (1f - c.A))) / a, a)
                    : Color.Clear;
                image.SetPixel(px, iy, blended);
            }
        }
    }
}
