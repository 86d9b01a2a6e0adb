using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>
/// A tile-sized canvas whose drawing calls wrap around the side edges: anything poking out on one side is drawn
/// again on the other, so the tile joins its neighbours without a seam. The calls are written down as they come
/// and painted by <see cref="ToImage"/>, in horizontal bands on several threads at once.
/// </summary>
internal sealed class Backdrop(SeededRandom random)
{
    public const int Width = BackgroundArt.TileWidthPixels;
    public const int Height = BackgroundArt.Height;
    public const float GroundY = BackgroundArt.GroundLinePixels;

    /// <summary>Rows per band: small enough that the busy rows near the ground spread over several threads.</summary>
    internal const int DefaultBandRows = 24;

    private readonly List<Stroke> _strokes = [];

    public SeededRandom Random { get; } = random;

    /// <summary>
    /// Paints every call so far into a picture. Each band replays all the calls in order on its own rows of one
    /// shared canvas, so the picture is the same, byte for byte, whatever the band height or the number of threads.
    /// </summary>
    public Image ToImage(string name, int bandRows = DefaultBandRows)
    {
        Canvas canvas = new(Width, Height);
        Image image = new(Width, Height, name);
        int rows = Math.Clamp(bandRows, 1, Height);
        int bands = (Height + rows - 1) / rows;
        Parallel.For(0, bands, band =>
        {
            int top = band * rows;
            int bottom = Math.Min(Height, top + rows);
            Canvas rowsOnly = canvas.Band(top, bottom);
            foreach (Stroke stroke in _strokes)
            {
                stroke.Draw(rowsOnly);
            }
            canvas.CopyRows(image, top, bottom);
        });
        return image;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>Fills a shape no wider than the tile, repeating it one tile left or right where it crosses an edge.</summary>
    public void Fill(Shape shape, Paint paint, BlendMode blend = BlendMode.Normal, float opacity = 1f)
    {
        shape.GetBounds(0f, out Vector2 min, out Vector2 max);
        _strokes.Add(Stroke.Fill(shape, paint, blend, opacity));
        if (min.X < 0f)
        {
            _strokes.Add(Stroke.Fill(shape.Translated(new Vector2(Width, 0f)), paint, blend, opacity));
        }
        if (max.X > Width)
        {
            _strokes.Add(Stroke.Fill(shape.Translated(new Vector2(-Width, 0f)), paint, blend, opacity));
        }
    }

    /// <summary>A light band along the edges of the shape that face <paramref name="towardLight"/>, wrapped like <see cref="Fill"/>.</summary>
    public void Rim(Shape shape, Paint paint, Vector2 towardLight, float width)
    {
        shape.GetBounds(width, out Vector2 min, out Vector2 max);
        _strokes.Add(Stroke.Rim(shape, paint, towardLight, width));
        if (min.X < 0f)
        {
            _strokes.Add(Stroke.Rim(shape.Translated(new Vector2(Width, 0f)), paint, towardLight, width));
        }
        if (max.X > Width)
        {
            _strokes.Add(Stroke.Rim(shape.Translated(new Vector2(-Width, 0f)), paint, towardLight, width));
        }
    }

    /// <summary>A soft round light that fades out to nothing at <paramref name="radius"/>.</summary>
    public void Glow(Vector2 center, float radius, Color colour, float strength = 1f, BlendMode blend = BlendMode.Add)
    {
        for (int copy = -1; copy <= 1; copy++)
        {
            Vector2 at = center + new Vector2(copy * Width, 0f);
            if (at.X + radius < 0f || at.X - radius > Width)
            {
                continue;
            }
            Paint paint = Paint.Radial(at, radius,
                new GradientStop(0f, colour.WithAlpha(colour.A * strength)),
                new GradientStop(0.35f, colour.WithAlpha(colour.A * strength * 0.4f)),
                new GradientStop(1f, colour.WithAlpha(0f)));
            _strokes.Add(Stroke.Fill(Shape.Circle(at, radius), paint, blend, 1f));
        }
    }

    /// <summary>A full-width band whose colour depends only on the height, e.g. the sky or a mist layer.</summary>
    public void Band(float top, float bottom, params GradientStop[] stops) =>
        _strokes.Add(Stroke.Fill(Shape.Box(new Vector2(Width * 0.5f, (top + bottom) * 0.5f), new Vector2(Width + 4f, bottom - top)),
            Paint.Linear(new Vector2(0f, top), new Vector2(0f, bottom), stops), BlendMode.Normal, 1f));

    /// <summary>Mist that thickens from <paramref name="top"/> to its densest at <paramref name="peak"/> and thins out again by <paramref name="bottom"/>.</summary>
    public void Haze(float top, float peak, float bottom, Color colour, float density)
    {
        float span = bottom - top;
        if (!(span > 0f))
        {
            return;
        }
        float at = Math.Clamp((peak - top) / span, 0f, 1f);
        Band(top, bottom,
            new GradientStop(0f, colour.WithAlpha(0f)),
            new GradientStop(at, colour.WithAlpha(density)),
            new GradientStop(1f, colour.WithAlpha(0f)));
    }

    /// <summary>
    /// Everything below a skyline drawn by <paramref name="heightAt"/>, which must repeat every tile width
    /// (like <see cref="LoopNoise"/>) so the ridge meets itself at the seam.
    /// </summary>
    public Shape Ridge(Func<float, float> heightAt, Paint paint, float bottom = Height, float step = 3f)
    {
        List<Vector2> points = [];
        for (float x = -2f * step; x <= Width + (2f * step); x += step)
        {
            points.Add(new Vector2(x, heightAt(x)));
        }
        points.Add(new Vector2(Width + (2f * step), bottom));
        points.Add(new Vector2(-2f * step, bottom));
        Shape ridge = Shape.Polygon(points);
        _strokes.Add(Stroke.Fill(ridge, paint, BlendMode.Normal, 1f));
        return ridge;
    }

    /// <summary>Light or snow along the upper edge of a full-width ridge from <see cref="Ridge"/>.</summary>
    public void RidgeRim(Shape ridge, Paint paint, Vector2 towardLight, float width) =>
        _strokes.Add(Stroke.Rim(ridge, paint, towardLight, width));

    /// <summary>A straight pole or stalk as a four-sided polygon: much cheaper to fill than a round-capped line.</summary>
    public void Pole(Vector2 from, Vector2 to, float width, Paint paint, float endWidth = float.NaN)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (!(length > 1e-3f))
        {
            return;
        }
        Vector2 side = new Vector2(-along.Y, along.X) / length * 0.5f;
        float end = float.IsNaN(endWidth) ? width : endWidth;
        Fill(Shape.Polygon([from + (side * width), to + (side * end), to - (side * end), from - (side * width)]), paint);
    }

    /// <summary>Small soft specks of light (fireflies, embers, lamps far away) scattered over a box.</summary>
    public void Sparks(int count, float top, float bottom, float minRadius, float maxRadius, Color colour, float glowScale)
    {
        for (int i = 0; i < count; i++)
        {
            Vector2 at = new(Random.Range(0f, Width), Random.Range(top, bottom));
            float r = Random.Range(minRadius, maxRadius);
            float brightness = Random.Range(0.45f, 1f);
            Glow(at, r * glowScale, colour, 0.35f * brightness);
            Fill(Shape.Circle(at, r), colour.WithAlpha(colour.A * brightness), BlendMode.Add);
        }
    }

    /// <summary>Picks an x for a feature and keeps it wrapped into the tile.</summary>
    public static float WrapX(float x) => ((x % Width) + Width) % Width;

    /// <summary>One drawing call, kept to be painted band by band.</summary>
    private readonly record struct Stroke(Shape Shape, Paint Paint, BlendMode Blend, float Opacity, bool IsRim, Vector2 TowardLight, float RimWidth)
    {
        public static Stroke Fill(Shape shape, Paint paint, BlendMode blend, float opacity) => new(shape, paint, blend, opacity, false, Vector2.Zero, 0f);

        public static Stroke Rim(Shape shape, Paint paint, Vector2 towardLight, float width) => new(shape, paint, BlendMode.Normal, 1f, true, towardLight, width);

        public void Draw(Canvas canvas)
        {
            if (IsRim)
            {
                canvas.RimHighlight(Shape, Paint, TowardLight, RimWidth, BlendMode.Normal);
            }
            else
            {
                canvas.Fill(Shape, Paint, Blend, Opacity);
            }
        }
    }
}
