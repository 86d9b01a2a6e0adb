using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// A sprite (or, with no sprite, a solid colour) stretched over its rectangle, optionally showing only a
/// part of itself. The host draws it with <see cref="GetContentRect"/>, then <see cref="TryGetFilledRect"/>
/// for straight fills or <see cref="GetRadialFan"/> for radial ones.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Points <see cref="GetRadialFan"/> may write: centre, start, four corners, end.</summary>
    public const int MaxRadialFanPoints = 7;

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public UiFillMethod FillMethod { get; set; }

    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0..1 (values outside are clamped; NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override bool HasContent => base.HasContent && (FillMethod == UiFillMethod.None || _fillAmount > 0f);

    /// <summary>The part of <paramref name="rect"/> the picture covers (smaller than it only with <see cref="PreserveAspect"/>).</summary>
    public Rect GetContentRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Source.Width <= 0 || Sprite.Source.Height <= 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        float aspect = Sprite.Source.Width / (float)Sprite.Source.Height;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - w) * 0.5f), rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) * 0.5f), rect.Width, h);
    }

    /// <summary>
    /// For no fill or a straight fill: the shown part of <paramref name="content"/> and the matching part of the
    /// sprite as fractions (0,0 = the sprite's bottom-left). False for radial fills.
    /// </summary>
    public bool TryGetFilledRect(Rect content, out Rect shown, out Rect spriteFraction)
    {
        float f = _fillAmount;
        switch (FillMethod)
        {
            case UiFillMethod.None:
                shown = content;
                spriteFraction = new Rect(0f, 0f, 1f, 1f);
                return true;
            case UiFillMethod.Horizontal:
                bool fromRight = FillOrigin == UiFillOrigin.Right;
                float w = content.Width * f;
                shown = new Rect(fromRight ? content.XMax - w : content.X, content.Y, w, content.Height);
                spriteFraction = new Rect(fromRight ? 1f - f : 0f, 0f, f, 1f);
                return true;
            case UiFillMethod.Vertical:
                bool fromTop = FillOrigin == UiFillOrigin.Top;
                float h = content.Height * f;
                shown = new Rect(content.X, fromTop ? content.YMax - h : content.Y, content.Width, h);
                spriteFraction = new Rect(0f, fromTop ? 1f - f : 0f, 1f, f);
                return true;
            default:
                shown = default;
                spriteFraction = default;
                return false;
        }
    }

    /// <summary>
    /// For a radial fill: the outline of the shown part of <paramref name="content"/>, as a triangle fan around
    /// point 0 (the centre). Writes at most <see cref="MaxRadialFanPoints"/> points and returns how many
    /// (0 when nothing shows). A point's sprite fraction is (point − content.Min) / content.Size.
    /// </summary>
    public int GetRadialFan(Rect content, Span<Vector2> points)
    {
        if (points.Length < MaxRadialFanPoints || _fillAmount <= 0f || content.Width <= 0f || content.Height <= 0f)
        {
            return 0;
        }
        float half = MathF.PI;
        float start = FillOrigin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Top => half * 0.5f,
            UiFillOrigin.Left => half,
            _ => -half * 0.5f,
        };
        float sign = FillClockwise ? -1f : 1f;
        float sweep = _fillAmount * 2f * MathF.PI;
        Vector2 centre = content.Center;
        Vector2 extent = content.Size * 0.5f;

        Span<float> cornerSteps = stackalloc float[4];
        int corners = 0;
        for (int i = 0; i < 4; i++)
        {
            float cornerAngle = MathF.Atan2(i < 2 ? extent.Y : -extent.Y, (i % 2) == 0 ? extent.X : -extent.X);
            float step = WrapPositive(sign * (cornerAngle - start));
            if (step > 0f && step < sweep)
            {
                int at = corners++;
                while (at > 0 && cornerSteps[at - 1] > step)
                {
                    cornerSteps[at] = cornerSteps[at - 1];
                    at--;
                }
                cornerSteps[at] = step;
            }
        }
        int n = 0;
        points[n++] = centre;
        points[n++] = OnEdge(centre, extent, start);
        for (int i = 0; i < corners; i++)
        {
            points[n++] = OnEdge(centre, extent, start + (sign * cornerSteps[i]));
        }
        points[n++] = OnEdge(centre, extent, start + (sign * sweep));
        return n;
    }

    private static float WrapPositive(float angle)
    {
        float full = 2f * MathF.PI;
        angle %= full;
        return angle < 0f ? angle + full : angle;
    }

    private static Vector2 OnEdge(Vector2 centre, Vector2 extent, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(dir.X) > 1e-6f ? extent.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? extent.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + (dir * MathF.Min(tx, ty));
    }
}
