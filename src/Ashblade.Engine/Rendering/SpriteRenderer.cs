using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override bool IsDrawable => base.IsDrawable && Sprite is not null && Color.A > 0f;

    /// <summary>World-space box around the sprite as the transform places it.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null)
            {
                Vector3 p = Transform.Position;
                return new Bounds(new Vector2(p.X, p.Y), Vector2.Zero);
            }
            Vector2 size = Sprite.Size;
            Vector2 pivot = Sprite.Pivot;
            var min = new Vector2(-pivot.X * size.X, -pivot.Y * size.Y);
            Vector2 max = min + size;
            Span<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
            Vector2 lo = new(float.MaxValue);
            Vector2 hi = new(float.MinValue);
            foreach (Vector2 c in corners)
            {
                Vector3 w = Transform.TransformPoint(new Vector3(c, 0f));
                var w2 = new Vector2(w.X, w.Y);
                lo = Vector2.Min(lo, w2);
                hi = Vector2.Max(hi, w2);
            }
            return Bounds.FromMinMax(lo, hi);
        }
    }
}
