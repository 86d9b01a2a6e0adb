namespace Ashblade.Game;

/// <summary>
/// Yorrel's strike: the plain dash-and-strike, and the flash step of his kunai buttons, which spends a kunai to
/// leap at the first enemy that way and strike it on arrival. Without a kunai in store the step is refused
/// with the empty-kunai sound, as a throw is. A flash step is a skill: its start and its arrival strike count.
/// </summary>
public class YorrelAttack : AttackScript
{
    private bool flashStrike;

    public override bool FastAttackLeft() => FlashStep(PlayerTags.LEFT);

    public override bool FastAttackRight() => FlashStep(PlayerTags.RIGHT);

    public override void AttackLeft()
    {
        flashStrike = false;
        base.AttackLeft();
    }

    public override void AttackRight()
    {
        flashStrike = false;
        base.AttackRight();
    }

    /// <summary>The strike; the one a flash step ends in kills as a skill.</summary>
    public override void Attack()
    {
        if (!flashStrike)
        {
            base.Attack();
            return;
        }
        flashStrike = false;
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        base.Attack();
    }

    public void MakeSealSound() => SoundManager.Instance?.MakeDunmarSkillSound();

    private bool FlashStep(string side)
    {
        ThrowScript? throwScript = ThrowScript.Instance;
        if (!(throwScript?.canThrow ?? true) || IsDie() || (ControllerUseSkill.Instance?.isUsingOneSkill ?? false))
        {
            return false;
        }
        string? state = animator?.CurrentStateName;
        if (state is STATE_MOVE or SkillStarts.STATE_DIE or ThrowScript.STATE_FAST_MOVE)
        {
            return false;
        }
        if ((DataScript.Instance?.GetKunai() ?? 0) <= 0)
        {
            SoundManager? sound = SoundManager.Instance;
            sound?.MakeNormalSound(sound.kunaiDrop);
            return false;
        }
        canAttack = false;
        CancelAutoReturn();
        directionControl?.changeDirection(side);
        animator?.Play(ThrowScript.STATE_FAST_MOVE);
        flashStrike = true;
        if (side == PlayerTags.RIGHT)
        {
            moveScript?.StartFastMoveRight();
        }
        else
        {
            moveScript?.StartFastMoveLeft();
        }
        GameManagerTest.instance?.ThrowKunai();
        SoundManager.Instance?.MakeTeleportSound();
        RunStats.AddSkillUse();
        return true;
    }
}
