using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A drifting skill object that, while its animation says it attacks, kills every enemy on its ray (no minimum:
/// the object has no collider of its own on it) and every enemy it touches.
/// </summary>
public class SkillObjectOnePiece : Behaviour
{
    internal static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    public float moveSpeedX;
    public float moveSpeedY;

    /// <summary>Where its ray starts.</summary>
    public Transform? rayOrighinal;

    public float rayLength;

    /// <summary>Driven by the object's animation (<see cref="EnableAttack"/>, <see cref="DisableAttack"/>).</summary>
    public bool isAttacking;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Update()
    {
        Transform.Translate(new System.Numerics.Vector3(moveSpeedX, moveSpeedY, 0f) * Time.DeltaTime);
        if (isAttacking)
        {
            AttackCast(hits, Transform, rayOrighinal, rayLength);
        }
    }

    /// <summary>The cast toward +x when the object is turned exactly 0 degrees about the vertical axis, else toward −x.</summary>
    internal static void AttackCast(RayHit2D[] buffer, Transform owner, Transform? origin, float length)
    {
        System.Numerics.Vector2 direction = Angles.WholeYaw(owner) == 0 ? System.Numerics.Vector2.UnitX : -System.Numerics.Vector2.UnitX;
        SkillRay.Sweep(buffer, SkillRay.Flat((origin ?? owner).Position), direction, length, SkillRay.NO_MINIMUM, Blow);
    }

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    protected override void OnBecameInvisible() => Remove();

    public void Remove() => Destroy(GameObject);

    public void EnableAttack() => isAttacking = true;

    public void DisableAttack() => isAttacking = false;

    public void NormalTimeScaleSkillObject() => Time.TimeScale = 1f;

    public void MakeWaterSound() => SoundManager.Instance?.MakeWaterSound();

    public void MakeSumonSound() => SoundManager.Instance?.MakeSealSound();
}
