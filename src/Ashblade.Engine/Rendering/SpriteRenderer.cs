using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How far the sprite is drawn as a white silhouette over itself, 0 (not at all) to 1 (a hit flash at its height).</summary>
    public float Flash
    {
        get => _flash;
        set => _flash = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>A rim of this colour round the sprite's shape, or none; the rims of a figure's parts join into one.</summary>
    public Color? Outline { get; set; }

    /// <summary>The rim's width in design pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>
    /// While set, the host draws the sprite, picture and place, as it stood when <see cref="HoldPlacement"/> was
    /// called, whatever its transform does meanwhile: a drawn pause of a pose that changes nothing in play.
    /// </summary>
    public bool IsPlacementHeld { get; private set; }

    public Vector3 HeldPosition { get; private set; }

    public Vector3 HeldRight { get; private set; }

    public Vector3 HeldUp { get; private set; }

    public Vector3 HeldScale { get; private set; }

    public Sprite? HeldSprite { get; private set; }

    private float _flash;

    public void HoldPlacement()
    {
        Transform t = Transform;
        HeldPosition = t.Position;
        HeldRight = t.Right;
        HeldUp = t.Up;
        HeldScale = t.LossyScale;
        HeldSprite = Sprite;
        IsPlacementHeld = true;
    }

    public void ReleasePlacement()
    {
        IsPlacementHeld = false;
        HeldSprite = null;
    }

    /// <summary>A copy starts unheld and unflashed: the pause and the flash belong to the blow that struck the original.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        ReleasePlacement();
        _flash = 0f;
    }

    public override bool IsDrawable => base.IsDrawable && (IsPlacementHeld ? HeldSprite : Sprite) is not null && Color.A > 0f;

    /// <summary>World-space box around the sprite as the transform places it.</summary>
    public override Bounds Bounds
    {
        get
        {
            Transform t = Transform;
            Sprite? sprite = Sprite;
            if (sprite is null)
            {
                Vector3 p = t.Position;
                return new Bounds(new Vector2(p.X, p.Y), Vector2.Zero);
            }
            Vector2 size = sprite.Size;
            Vector2 pivot = sprite.Pivot;
            // The box of the placed rectangle from its centre and its two edge vectors: one walk up the parent
            // chain and two rotations, where four transformed corners would take four of each.
            t.GetPlacement(out Vector3 origin, out Quaternion rotation, out Vector3 scale);
            Vector3 xEdge = Vector3.Transform(new Vector3(size.X * scale.X, 0f, 0f), rotation);
            Vector3 yEdge = Vector3.Transform(new Vector3(0f, size.Y * scale.Y, 0f), rotation);
            var x = new Vector2(xEdge.X, xEdge.Y);
            var y = new Vector2(yEdge.X, yEdge.Y);
            Vector2 center = new Vector2(origin.X, origin.Y) + (x * (0.5f - pivot.X)) + (y * (0.5f - pivot.Y));
            return new Bounds(center, Vector2.Abs(x) + Vector2.Abs(y));
        }
    }
}
