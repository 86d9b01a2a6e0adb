using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A one-button skill that cuts along a long ray from a point ahead while its animation holds it open: every
/// enemy on the ray falls, however few were crossed. A boss walking in, the player's death and the skill's end
/// close the ray, so it never reaches a boss that walks in.
/// </summary>
public class SkillCenterRayCast : SkillTwoSide
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Where the cut starts.</summary>
    public Transform? rayOrigion;

    public float skillLength = 6f;

    public bool isUsingSkill;

    /// <summary>The cut's picture, shown while the ray is open.</summary>
    public GameObject? cutEffect;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Update()
    {
        if (!isUsingSkill)
        {
            return;
        }
        Vector2 origin = SkillRay.Flat((rayOrigion ?? Transform).Position);
        SkillRay.Sweep(hits, origin, SkillRay.Heading(Transform), skillLength, SkillRay.NO_MINIMUM, Blow);
    }

    /// <summary>Animation event: the cut opens (only during its own use).</summary>
    public void EnableRayCast()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        isUsingSkill = true;
        if (cutEffect is not null)
        {
            cutEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, cutEffect);
        }
    }

    public void DisableRayCast()
    {
        isUsingSkill = false;
        cutEffect?.SetActive(false);
    }

    public override void FinishSkillAttack2Side()
    {
        DisableRayCast();
        base.FinishSkillAttack2Side();
    }

    public override void FinishSkillAttack2SideWhenMissBoss() => DisableRayCast();
}
