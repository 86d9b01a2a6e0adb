using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The strike of the speed-buff characters: a plain dash-and-strike, except while the buff runs, when every tap
/// is a long, fast dash ("FastMove") that stops at the first enemy and strikes it. Those dashing strikes are the
/// buff's kills. Each fast dash leaves its streak.
/// </summary>
public class DunmarAttackControl : AttackScript
{
    public const string STATE_FAST_MOVE = ThrowScript.STATE_FAST_MOVE;

    /// <summary>Seconds a fast dash's streak follows the player before it fades.</summary>
    public const float SMEAR_SECONDS = 0.3f;

    public bool isOnFastState;

    /// <summary>The streak of the fast dashes; optional.</summary>
    public DashSmear? smear;

    private float smearLeft;
    private bool fastStrike;

    public override void AttackLeft()
    {
        if (!isOnFastState)
        {
            fastStrike = false;
            base.AttackLeft();
            return;
        }
        FastDash(PlayerTags.LEFT);
    }

    public override void AttackRight()
    {
        if (!isOnFastState)
        {
            fastStrike = false;
            base.AttackRight();
            return;
        }
        FastDash(PlayerTags.RIGHT);
    }

    /// <summary>The strike at the end of a dash; a dash made under the buff kills as the buff.</summary>
    public override void Attack()
    {
        if (!fastStrike)
        {
            base.Attack();
            return;
        }
        fastStrike = false;
        EndSmear();
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        base.Attack();
    }

    protected override void Update()
    {
        base.Update();
        if (smearLeft <= 0f)
        {
            return;
        }
        smearLeft -= Time.DeltaTime;
        smear?.Follow(Transform.Position);
        if (smearLeft <= 0f)
        {
            EndSmear();
        }
    }

    private void FastDash(string side)
    {
        if (!MayStrike())
        {
            return;
        }
        SoundManager.Instance?.MakeTeleportSound();
        ThrowScript.Instance?.canThrow = false;
        canAttack = false;
        CancelAutoReturn();
        directionControl?.changeDirection(side);
        animator?.Play(STATE_FAST_MOVE);
        fastStrike = true;
        if (smear is not null)
        {
            smear.Begin(Transform.Position);
            smearLeft = SMEAR_SECONDS;
        }
        if (side == PlayerTags.RIGHT)
        {
            moveScript?.StartMoveRight();
        }
        else
        {
            moveScript?.StartMoveLeft();
        }
    }

    private void EndSmear()
    {
        smearLeft = 0f;
        smear?.End();
    }
}
