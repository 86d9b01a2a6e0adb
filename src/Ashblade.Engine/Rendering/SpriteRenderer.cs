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
            // The box of the placed rectangle from its centre and its two edge vectors: one walk up the parent
            // chain and two rotations, where four transformed corners would take four of each.
            Transform t = Transform;
            Vector3 origin = t.Position;
            Quaternion rotation = t.Rotation;
            Vector3 scale = t.LossyScale;
            Vector3 xEdge = Vector3.Transform(new Vector3(size.X * scale.X, 0f, 0f), rotation);
            Vector3 yEdge = Vector3.Transform(new Vector3(0f, size.Y * scale.Y, 0f), rotation);
            var x = new Vector2(xEdge.X, xEdge.Y);
            var y = new Vector2(yEdge.X, yEdge.Y);
            Vector2 center = new Vector2(origin.X, origin.Y) + (x * (0.5f - pivot.X)) + (y * (0.5f - pivot.Y));
            return new Bounds(center, Vector2.Abs(x) + Vector2.Abs(y));
        }
    }
}
