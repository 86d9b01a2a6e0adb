using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A float RGBA drawing surface (premultiplied internally) for generating sprites. Pixel coordinates,
/// origin top-left, y down; a pixel's centre is at (x + 0.5, y + 0.5). Not thread-safe, but canvases
/// share nothing, so many can be drawn in parallel.
/// </summary>
public sealed partial class Canvas
{
    private readonly Vector4[] _pixels;
    private readonly CoverageMask _mask = new();
    private readonly CoverageMask _secondMask = new();
    private Vector4[] _shadeRow = [];

    // The rows this canvas may paint: all of them, or one band of a canvas shared with other bands.
    private readonly int _top;
    private readonly int _bottom;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 16L * 1024 * 1024)
        {
            Log.Warning($"content kit: canvas size {width}x{height} is not usable, using 1x1");
            width = 1;
            height = 1;
        }
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
        _bottom = height;
    }

    private Canvas(Canvas whole, int top, int bottom)
    {
        Width = whole.Width;
        Height = whole.Height;
        _pixels = whole._pixels;
        _top = Math.Clamp(top, 0, whole.Height);
        _bottom = Math.Clamp(bottom, _top, whole.Height);
    }

    /// <summary>
    /// A view of rows [<paramref name="top"/>, <paramref name="bottom"/>) that paints into this canvas's pixels and
    /// nowhere else. Every pixel is worked out from its own row alone, so bands painted on separate threads with the
    /// same drawing calls in the same order come out exactly as the whole canvas would. Fills and rim lights keep to
    /// the band; the whole-canvas effects (clear, blur, shadow, glow) are not for bands.
    /// </summary>
    internal Canvas Band(int top, int bottom) => new(this, top, bottom);

    public int Width { get; }
    public int Height { get; }

    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    public void Clear() => Array.Clear(_pixels);

    public void Clear(Color colour) => Array.Fill(_pixels, Paint.Premultiply(colour));

    /// <summary>The straight-alpha colour of a pixel; outside the canvas is transparent.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }
        Vector4 p = _pixels[(y * Width) + x];
        return p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear;
    }

    /// <summary>Fills a shape. <paramref name="opacity"/> scales the paint's alpha.</summary>
    public void Fill(Shape shape, Paint paint, BlendMode blend = BlendMode.Normal, float opacity = 1f)
    {
        if (PrepareMask(_mask, shape, 0f))
        {
            shape.Rasterize(_mask, 0f, Vector2.Zero);
            Composite(_mask, paint, blend, opacity);
        }
    }

    /// <summary>Copies into an engine image (straight alpha, rounded to bytes).</summary>
    public Image ToImage(string name)
    {
        Image image = new(Width, Height, name);
        CopyRows(image, 0, Height);
        return image;
    }

    /// <summary>Rows [<paramref name="top"/>, <paramref name="bottom"/>) of <see cref="ToImage"/>, into an image of the canvas's size.</summary>
    internal void CopyRows(Image image, int top, int bottom)
    {
        byte[] rgba = image.Rgba;
        int end = Math.Clamp(bottom, 0, Height) * Width;
        for (int i = Math.Clamp(top, 0, Height) * Width; i < end; i++)
        {
            Vector4 p = _pixels[i];
            float a = Math.Clamp(p.W, 0f, 1f);
            int o = i * 4;
            if (a <= 0f)
            {
                continue;
            }
            float inverse = 1f / a;
            rgba[o] = ToByte(p.X * inverse);
            rgba[o + 1] = ToByte(p.Y * inverse);
            rgba[o + 2] = ToByte(p.Z * inverse);
            rgba[o + 3] = ToByte(a);
        }
    }

    /// <summary>The canvas as a sprite; pivot is normalised from the bottom-left corner, as the engine expects.</summary>
    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) =>
        new(name, ToImage(name), new RectInt(0, 0, Width, Height), pivot, pixelsPerUnit);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    /// <summary>Sizes the mask to the shape's bounds (grown by <paramref name="expand"/>) clipped to the canvas.</summary>
    private bool PrepareMask(CoverageMask mask, Shape shape, float expand)
    {
        shape.GetBounds(expand, out Vector2 min, out Vector2 max);
        return PrepareMask(mask, min, max);
    }

    private bool PrepareMask(CoverageMask mask, Vector2 min, Vector2 max)
    {
        if (!(min.X <= max.X) || !(min.Y <= max.Y))
        {
            mask.Reset(0, 0, 0, 0);
            return false;
        }
        int x0 = Math.Clamp((int)MathF.Floor(Math.Clamp(min.X, -1e6f, 1e6f)), 0, Width);
        int y0 = Math.Clamp((int)MathF.Floor(Math.Clamp(min.Y, -1e6f, 1e6f)), _top, _bottom);
        int x1 = Math.Clamp((int)MathF.Ceiling(Math.Clamp(max.X, -1e6f, 1e6f)), 0, Width);
        int y1 = Math.Clamp((int)MathF.Ceiling(Math.Clamp(max.Y, -1e6f, 1e6f)), _top, _bottom);
        mask.Reset(x0, y0, x1 - x0, y1 - y0);
        return !mask.IsEmpty;
    }

    private void Composite(CoverageMask mask, Paint paint, BlendMode blend, float opacity)
    {
        if (mask.IsEmpty || !(opacity > 0f))
        {
            return;
        }
        opacity = MathF.Min(opacity, 1f);
        if (_shadeRow.Length < mask.Width)
        {
            _shadeRow = new Vector4[mask.Width];
        }
        Span<Vector4> shade = _shadeRow.AsSpan(0, mask.Width);
        for (int y = mask.Y; y < mask.Y + mask.Height; y++)
        {
            Span<float> coverage = mask.Row(y);
            if (!coverage.ContainsAnyExcept(0f))
            {
                continue;
            }
            paint.Shade(y, mask.X, shade);
            Span<Vector4> row = _pixels.AsSpan((y * Width) + mask.X, mask.Width);
            if (blend == BlendMode.Normal)
            {
                PaintOver(row, shade, coverage, opacity);
                continue;
            }
            for (int i = 0; i < row.Length; i++)
            {
                float c = coverage[i];
                if (c <= 0f)
                {
                    continue;
                }
                row[i] = Blend(row[i], shade[i] * (c * opacity), blend);
            }
        }
    }

    /// <summary>The common case of the loop in <see cref="Composite"/>, source-over without a blend switch per pixel.</summary>
    private static void PaintOver(Span<Vector4> row, ReadOnlySpan<Vector4> shade, ReadOnlySpan<float> coverage, float opacity)
    {
        for (int i = 0; i < row.Length; i++)
        {
            float c = coverage[i];
            if (c <= 0f)
            {
                continue;
            }
            Vector4 src = shade[i] * (c * opacity);
            row[i] = src + (row[i] * (1f - src.W));
        }
    }

    private static Vector4 Blend(Vector4 dst, Vector4 src, BlendMode blend)
    {
        switch (blend)
        {
            case BlendMode.Atop:
                return (src * dst.W) + (dst * (1f - src.W));
            case BlendMode.Behind:
                return dst + (src * (1f - dst.W));
            case BlendMode.Add:
                Vector4 sum = Vector4.Min(dst + src, Vector4.One);
                // Keep colour within alpha so the premultiplied pixel stays valid.
                return new Vector4(Vector3.Min(new Vector3(sum.X, sum.Y, sum.Z), new Vector3(sum.W)), sum.W);
            case BlendMode.Erase:
                return dst * (1f - src.W);
            default:
                return src + (dst * (1f - src.W));
        }
    }
}
