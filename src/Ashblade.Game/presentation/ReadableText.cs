using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps a word or number in the world reading left to right: whichever way the actor it rides on turns, the
/// picture is put back upright and unmirrored at the end of every frame, so "MISS" never reads "SSIM".
/// </summary>
public sealed class ReadableText : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;

    /// <summary>Whether a transform would draw mirrored (its x and y axes, with their scales, make a left-handed frame).</summary>
    public static bool IsMirrored(Transform transform)
    {
        Vector3 scale = transform.LossyScale;
        Vector3 right = transform.Right * scale.X;
        Vector3 up = transform.Up * scale.Y;
        return (right.X * up.Y) - (right.Y * up.X) < 0f;
    }
}
