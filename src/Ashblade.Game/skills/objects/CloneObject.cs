using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A decoy that stands in for the player and takes enemy strikes through its <see cref="CloneObjectHealth"/>.
/// Once it has exploded, its blast kills every enemy on its ray each frame until its animation removes it.
/// </summary>
public class CloneObject : AnimatedItemScript
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Kunai);

    public bool hasExplosion;

    /// <summary>Reach of the blast along the decoy's own right.</summary>
    public float skillLength;

    public Transform? rayOrigionPoint;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    /// <summary>The decoy stands still, and blasts once it has exploded.</summary>
    protected override void Update()
    {
        if (!hasExplosion)
        {
            return;
        }
        System.Numerics.Vector3 right = Transform.Right;
        SkillRay.Sweep(hits, SkillRay.Flat(Transform.Position), new System.Numerics.Vector2(right.X, right.Y), skillLength, SkillRay.TWO_HIT_MINIMUM, Blow);
    }

    /// <summary>Walking into the decoy does nothing.</summary>
    protected override void HitEnemy(GameObject enemy) { }
}
