using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Where a blow meets a body: at chest height on the body's edge that faces the one who struck.</summary>
public static class ContactPoint
{
    /// <summary>How far up its box a body is struck.</summary>
    public const float CHEST = 0.6f;

    /// <summary>
    /// The point on <paramref name="body"/> facing world x <paramref name="fromX"/>; a body without a collider has
    /// no edges to meet, and is struck at its own point.
    /// </summary>
    public static Vector3 On(GameObject body, float fromX)
    {
        Vector3 at = body.Transform.Position;
        Collider2D? box = body.GetComponent<Collider2D>();
        if (box is null || !box.Enabled)
        {
            return at;
        }
        Bounds b = box.Bounds;
        float x = Math.Clamp(fromX, b.Min.X, b.Max.X);
        return new Vector3(x, b.Min.Y + (b.Size.Y * CHEST), at.Z);
    }

    /// <summary>The point on <paramref name="body"/> facing the player (its middle when no player is about).</summary>
    public static Vector3 FacingPlayer(GameObject body)
    {
        GameObject? player = Health.Instance is { IsDestroyed: false } health ? health.GameObject : null;
        float x = player?.Transform.Position.X ?? body.Transform.Position.X;
        return On(body, x);
    }
}
