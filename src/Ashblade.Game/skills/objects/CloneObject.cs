using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A decoy that stands in for the player and takes enemy strikes through its <see cref="CloneObjectHealth"/>.
/// Once it has exploded, its blast kills every enemy on its ray each frame until its animation removes it. A
/// decoy nobody strikes blasts when its fuse runs out, so none stands forever. It is its skill's leftover: a
/// boss walking in, the player's death or a scene load take it away without a blast.
/// </summary>
public class CloneObject : AnimatedItemScript, ISkillLeftover
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Kunai);

    public bool hasExplosion;

    /// <summary>Reach of the blast along the decoy's own right.</summary>
    public float skillLength;

    /// <summary>Where the blast's ray starts (the decoy itself when unset).</summary>
    public Transform? rayOrigionPoint;

    /// <summary>Seconds the decoy stands unstruck before it blasts anyway; 0 or less waits for the blows alone.</summary>
    public float fuse;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private Behaviour? owner;
    private float fuseLeft;

    /// <summary>The skill that released the decoy (the decoy itself until one does).</summary>
    public Behaviour Owner => owner ?? this;

    /// <summary>Seconds left before the fuse blasts the decoy.</summary>
    public float FuseLeft => fuseLeft;

    protected override void Awake() => fuseLeft = fuse;

    /// <summary>The decoy stands for <paramref name="skill"/>'s player: noted as its leftover, the fuse lit.</summary>
    public void StandFor(Behaviour skill)
    {
        owner = skill;
        fuseLeft = fuse;
        SkillLedger.Instance?.Track(this);
    }

    /// <summary>The decoy stands still; its fuse burns, and once it has exploded it blasts.</summary>
    protected override void Update()
    {
        if (!hasExplosion)
        {
            if (fuse > 0f)
            {
                fuseLeft -= Time.DeltaTime;
                if (fuseLeft <= 0f)
                {
                    GetComponent<CloneObjectHealth>()?.Explode();
                }
            }
            return;
        }
        System.Numerics.Vector3 right = Transform.Right;
        Transform from = rayOrigionPoint ?? Transform;
        SkillRay.Sweep(hits, SkillRay.Flat(from.Position), new System.Numerics.Vector2(right.X, right.Y), skillLength, SkillRay.TWO_HIT_MINIMUM, Blow);
    }

    /// <summary>Walking into the decoy does nothing.</summary>
    protected override void HitEnemy(GameObject enemy) { }

    /// <summary>The decoy stays where it stands when the view moves on: its blows or its fuse end it, not the camera.</summary>
    protected override void OnBecameInvisible() { }

    /// <summary>Taken away at once, without its blast.</summary>
    public void Abandon()
    {
        hasExplosion = false;
        Destroy(GameObject);
    }

    protected override void OnDestroy() => SkillLedger.Instance?.Untrack(this);
}
