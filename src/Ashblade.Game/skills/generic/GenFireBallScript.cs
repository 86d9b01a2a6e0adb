using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A first skill that throws a stream of projectiles: while it runs, a tap on the play field (or the keys and pad
/// buttons of left and right) turns the player toward that side, and each throw of the animation leaves the way the player faces now.
/// </summary>
public class GenFireBallScript : Skill1
{
    private const string WAIT_AND_FINISH = nameof(WaitAndFinish);

    /// <summary>Game seconds from the last throw to the end of the skill.</summary>
    public float skillTime = 0.3f;

    public AttackScript? attackControl;
    public ThrowScript? throwScript;
    public Transform? throwPoint;

    /// <summary>The projectile (an <see cref="ItemScript"/>).</summary>
    public GameObject? item;

    public SkillScript? skillScript;
    public DirectionControl? directionControl;
    public bool isUseSkill;

    protected override void Start()
    {
        base.Start();
        attackControl ??= GetComponent<AttackScript>();
        throwScript ??= GetComponent<ThrowScript>();
        directionControl ??= GetComponent<DirectionControl>();
    }

    protected override void Update()
    {
        if (!isUseSkill)
        {
            return;
        }
        TapSide side = SkillSteering.Read();
        if (side == TapSide.Right)
        {
            directionControl?.changeDirection(PlayerTags.RIGHT);
        }
        else if (side == TapSide.Left)
        {
            directionControl?.changeDirection(PlayerTags.LEFT);
        }
    }

    public void StartSkillFire()
    {
        isUseSkill = true;
        MakeIgnarrSound();
    }

    public void ThrowFireBall()
    {
        SoundManager.Instance?.MakeMissSound();
        SkillRelease.WithFacing(this, item, throwPoint, Transform, directionControl);
    }

    public void ReturnToIdle() => StartRoutine(WAIT_AND_FINISH);

    public void MakeIgnarrSound() => SoundManager.Instance?.MakeIgnarrSound();

    public override void FinishSkillAttackWhenMissBoss1()
    {
        isUseSkill = false;
    }

    private IEnumerator WaitAndFinish()
    {
        yield return Wait.Seconds(skillTime);
        isUseSkill = false;
        FinishSkillAttack1();
    }
}
