using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>Outlines, rim lights, blur, drop shadows and glows.</summary>
public sealed partial class Canvas
{
    /// <summary>Paints the shape grown by <paramref name="width"/> pixels: the outline band once the shape is painted on top.</summary>
    public void FillDilated(Shape shape, float width, Paint paint, BlendMode blend = BlendMode.Normal)
    {
        if (PrepareMask(_mask, shape, width))
        {
            shape.Rasterize(_mask, width, Vector2.Zero);
            Composite(_mask, paint, blend, 1f);
        }
    }

    /// <summary>The cartoon look: the shape in <paramref name="fill"/> with a band of <paramref name="outline"/> around it.</summary>
    public void FillWithOutline(Shape shape, Paint fill, Paint outline, float outlineWidth)
    {
        FillDilated(shape, outlineWidth, outline);
        Fill(shape, fill);
    }

    /// <summary>
    /// A crescent of light just inside the edge facing <paramref name="towardLight"/>: the shape minus itself
    /// shifted away from the light by <paramref name="width"/> pixels. Painted atop, so it never leaves the body.
    /// </summary>
    public void RimHighlight(Shape shape, Paint paint, Vector2 towardLight, float width, BlendMode blend = BlendMode.Atop)
    {
        float length = towardLight.Length();
        if (!(length > 1e-6f) || !(width > 0f) || !PrepareMask(_mask, shape, 0f))
        {
            return;
        }
        Vector2 shift = -towardLight / length * width;
        shape.Rasterize(_mask, 0f, Vector2.Zero);
        _secondMask.Reset(_mask.X, _mask.Y, _mask.Width, _mask.Height);
        shape.Rasterize(_secondMask, 0f, shift);
        float[] inside = _mask.Data;
        float[] shifted = _secondMask.Data;
        int count = _mask.Width * _mask.Height;
        for (int i = 0; i < count; i++)
        {
            inside[i] *= 1f - shifted[i];
        }
        Composite(_mask, paint, blend, 1f);
    }

    /// <summary>Softens the whole canvas (three box passes, close to a gaussian of the same radius).</summary>
    public void Blur(float radius)
    {
        int r = BoxRadius(radius);
        if (r == 0)
        {
            return;
        }
        float[] channel = new float[_pixels.Length];
        float[] scratch = new float[_pixels.Length];
        for (int c = 0; c < 4; c++)
        {
            for (int i = 0; i < _pixels.Length; i++)
            {
                channel[i] = _pixels[i][c];
            }
            BoxBlur(channel, scratch, Width, Height, r);
            for (int i = 0; i < _pixels.Length; i++)
            {
                _pixels[i][c] = channel[i];
            }
        }
    }

    /// <summary>A blurred, tinted copy of the current silhouette put behind it, moved by <paramref name="offset"/>.</summary>
    public void AddDropShadow(Vector2 offset, float blurRadius, Color colour) => AddBlurredSilhouette(offset, blurRadius, colour, 1f, BlendMode.Behind);

    /// <summary>A soft halo of <paramref name="colour"/> around the current silhouette; <paramref name="strength"/> above 1 pushes it further out.</summary>
    public void AddGlow(float radius, Color colour, float strength = 1f) => AddBlurredSilhouette(Vector2.Zero, radius, colour, strength, BlendMode.Behind);

    private void AddBlurredSilhouette(Vector2 offset, float blurRadius, Color colour, float strength, BlendMode blend)
    {
        int dx = (int)MathF.Round(float.IsFinite(offset.X) ? Math.Clamp(offset.X, -Width, Width) : 0f);
        int dy = (int)MathF.Round(float.IsFinite(offset.Y) ? Math.Clamp(offset.Y, -Height, Height) : 0f);
        float[] alpha = new float[_pixels.Length];
        for (int y = 0; y < Height; y++)
        {
            int sy = y - dy;
            if ((uint)sy >= (uint)Height)
            {
                continue;
            }
            for (int x = 0; x < Width; x++)
            {
                int sx = x - dx;
                if ((uint)sx < (uint)Width)
                {
                    alpha[(y * Width) + x] = _pixels[(sy * Width) + sx].W;
                }
            }
        }
        int r = BoxRadius(blurRadius);
        if (r > 0)
        {
            BoxBlur(alpha, new float[alpha.Length], Width, Height, r);
        }
        Vector4 tint = Paint.Premultiply(colour);
        float gain = float.IsFinite(strength) ? Math.Max(0f, strength) : 1f;
        for (int i = 0; i < _pixels.Length; i++)
        {
            float a = MathF.Min(alpha[i] * gain, 1f);
            if (a > 0f)
            {
                _pixels[i] = Blend(_pixels[i], tint * a, blend);
            }
        }
    }

    private static int BoxRadius(float radius) => float.IsFinite(radius) ? Math.Clamp((int)MathF.Round(radius / 1.7f), 0, 256) : 0;

    /// <summary>Three separable box passes; outside the canvas counts as transparent.</summary>
    private static void BoxBlur(float[] data, float[] scratch, int width, int height, int radius)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            BoxPass(data, scratch, width, height, radius, horizontal: true);
            BoxPass(scratch, data, width, height, radius, horizontal: false);
        }
    }

    private static void BoxPass(float[] source, float[] target, int width, int height, int radius, bool horizontal)
    {
        int lines = horizontal ? height : width;
        int length = horizontal ? width : height;
        int step = horizontal ? 1 : width;
        float inverse = 1f / ((2 * radius) + 1);
        for (int line = 0; line < lines; line++)
        {
            int start = horizontal ? line * width : line;
            double sum = 0;
            for (int i = 0; i <= Math.Min(radius, length - 1); i++)
            {
                sum += source[start + (i * step)];
            }
            for (int i = 0; i < length; i++)
            {
                target[start + (i * step)] = (float)(sum * inverse);
                int enter = i + radius + 1;
                int leave = i - radius;
                if (enter < length)
                {
                    sum += source[start + (enter * step)];
                }
                if (leave >= 0)
                {
                    sum -= source[start + (leave * step)];
                }
            }
        }
    }
}
