using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A gradient round a centre: the colour follows the angle, from <c>fromDegrees</c> counter-clockwise over
/// <c>spanDegrees</c> (y up, as the world turns), so a crescent can fade along its own curve.
/// </summary>
internal sealed class SweepGradientPaint : Paint
{
    private readonly GradientRamp _ramp;
    private readonly Vector2 _center;
    private readonly float _from;
    private readonly float _inverseSpan;

    public SweepGradientPaint(Vector2 center, float fromDegrees, float spanDegrees, params GradientStop[] stops)
    {
        _ramp = new GradientRamp(GradientRamp.Sorted(stops));
        _center = center;
        _from = fromDegrees;
        _inverseSpan = spanDegrees > 1e-3f ? 1f / spanDegrees : 0f;
    }

    internal override void Shade(int y, int x0, Span<Vector4> output)
    {
        // Canvas rows run downwards; the angle is measured with y up.
        float dy = _center.Y - (y + 0.5f);
        for (int i = 0; i < output.Length; i++)
        {
            float dx = x0 + i + 0.5f - _center.X;
            float degrees = MathF.Atan2(dy, dx) * (180f / MathF.PI);
            float along = (((degrees - _from) % 360f) + 360f) % 360f;
            output[i] = _ramp.At(along * _inverseSpan);
        }
    }
}
