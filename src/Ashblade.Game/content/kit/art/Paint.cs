/*
 * Supplies the colours a shape is filled with, one pixel row at a time. The factories build a
 * solid, linear or radial paint, and Shade writes premultiplied colours into the caller's span.
 * Both gradients reduce a pixel centre to a position t and look it up in a GradientRamp. The ramp
 * needs stops in ascending order, so the overloads taking a stop list sort it first, while the
 * two-colour ones are ordered as built.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>What a shape is filled with: a solid colour or a gradient, evaluated at pixel centres.</summary>
public abstract class Paint
{
    public static Paint Solid(Color colour) => new SolidPaint(colour);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        new LinearGradientPaint(from, to, [new GradientStop(0f, start), new GradientStop(1f, end)]);

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) =>
        new LinearGradientPaint(from, to, GradientRamp.Sorted(stops));

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new RadialGradientPaint(center, radius, [new GradientStop(0f, inner), new GradientStop(1f, outer)]);

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) =>
        new RadialGradientPaint(center, radius, GradientRamp.Sorted(stops));

    public static implicit operator Paint(Color colour) => new SolidPaint(colour);

    /// <summary>Premultiplied colours of the pixel centres (x0 + i + 0.5, y + 0.5).</summary>
    internal abstract void Shade(int y, int x0, Span<Vector4> output);

    /// <summary>
    /// Channels are clamped before the multiply, so no colour channel can exceed alpha: (1, 0.5, 0)
    /// at alpha 0.5 becomes (0.5, 0.25, 0, 0.5).
    /// </summary>
    internal static Vector4 Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}

internal sealed class SolidPaint(Color colour) : Paint
{
    private readonly Vector4 _premultiplied = Premultiply(colour);

    internal override void Shade(int y, int x0, Span<Vector4> output) => output.Fill(_premultiplied);
}

internal sealed class LinearGradientPaint : Paint
{
    private readonly GradientRamp _ramp;
    private readonly Vector2 _from;
    private readonly Vector2 _axis;

    public LinearGradientPaint(Vector2 from, Vector2 to, GradientStop[] stops)
    {
        _ramp = new GradientRamp(stops);
        _from = from;
        Vector2 delta = to - from;
        float lengthSquared = delta.LengthSquared();
        // Dividing by the squared length makes a plain dot product yield t. From (0, 0) to (10, 0)
        // the axis is (0.1, 0), so a point at x = 5 gives 0.5. Coinciding ends give a zero axis,
        // hence t = 0 everywhere instead of a division by zero.
        _axis = lengthSquared > 1e-12f ? delta / lengthSquared : Vector2.Zero;
    }

    internal override void Shade(int y, int x0, Span<Vector4> output)
    {
        float py = y + 0.5f - _from.Y;
        if (_axis.X == 0f)
        {
            // A vertical gradient (the sky, mist bands) has one colour along a row.
            output.Fill(_ramp.At(py * _axis.Y));
            return;
        }
        for (int i = 0; i < output.Length; i++)
        {
            float px = x0 + i + 0.5f - _from.X;
            output[i] = _ramp.At((px * _axis.X) + (py * _axis.Y));
        }
    }
}

internal sealed class RadialGradientPaint : Paint
{
    private readonly GradientRamp _ramp;
    private readonly Vector2 _center;
    private readonly float _inverseRadius;

    public RadialGradientPaint(Vector2 center, float radius, GradientStop[] stops)
    {
        _ramp = new GradientRamp(stops);
        _center = center;
        // A zero, negative or NaN radius leaves the factor at 0, so every pixel reads the ramp at
        // t = 0.
        _inverseRadius = radius > 1e-6f ? 1f / radius : 0f;
    }

    internal override void Shade(int y, int x0, Span<Vector4> output)
    {
        // The vertical distance is the same for the whole row, so it is worked out once.
        float dy = y + 0.5f - _center.Y;
        for (int i = 0; i < output.Length; i++)
        {
            float dx = x0 + i + 0.5f - _center.X;
            output[i] = _ramp.At(MathF.Sqrt((dx * dx) + (dy * dy)) * _inverseRadius);
        }
    }
}

/// <summary>Gradient stops interpolated in premultiplied space so fades to transparent keep their hue.</summary>
internal sealed class GradientRamp
{
    private readonly float[] _offsets;
    private readonly Vector4[] _colours;

    public GradientRamp(GradientStop[] stops)
    {
        if (stops.Length == 0)
        {
            Log.Warning("content kit: gradient without stops, using transparent");
            // One stop must exist, because At reads the first offset without checking.
            stops = [new GradientStop(0f, Color.Clear)];
        }
        _offsets = new float[stops.Length];
        _colours = new Vector4[stops.Length];
        for (int i = 0; i < stops.Length; i++)
        {
            _offsets[i] = stops[i].Offset;
            _colours[i] = Paint.Premultiply(stops[i].Colour);
        }
    }

    /// <summary>
    /// Returns a new array and leaves the caller's order alone. Offsets 1, 0.5 (red), 0.5 (blue), 0
    /// become 0, 0.5 (red), 0.5 (blue), 1, which fades to red and then jumps to blue.
    /// </summary>
    public static GradientStop[] Sorted(GradientStop[] stops)
    {
        GradientStop[] copy = (GradientStop[])stops.Clone();
        // Stable by offset so two stops at one offset make a hard band in the order given.
        GradientStop[] sorted = [.. copy.Select((stop, index) => (stop, index)).OrderBy(p => p.stop.Offset).ThenBy(p => p.index).Select(p => p.stop)];
        return sorted;
    }

    public Vector4 At(float t)
    {
        float[] offsets = _offsets;
        // Positions up to the first stop hold its colour. The negated test also catches a NaN t,
        // which a plain "less or equal" would let through.
        if (!(t > offsets[0]))
        {
            return _colours[0];
        }
        int last = offsets.Length - 1;
        if (t >= offsets[last])
        {
            return _colours[last];
        }
        int i = 1;
        // No end check is needed: t is below the last offset here, so the loop stops at the last
        // stop at the latest.
        while (offsets[i] < t)
        {
            i++;
        }
        float span = offsets[i] - offsets[i - 1];
        // Stops that almost coincide take the later colour rather than dividing by a tiny span.
        // Otherwise, with stops at 0, 0.5 and 1, t = 0.75 gives i = 2 and f = 0.5.
        float f = span > 1e-9f ? (t - offsets[i - 1]) / span : 1f;
        return Vector4.Lerp(_colours[i - 1], _colours[i], f);
    }
}
