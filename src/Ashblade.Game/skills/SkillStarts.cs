using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The steps every skill start and finish shares: the refusal tests, the lock, and giving strikes and throws back.</summary>
internal static class SkillStarts
{
    /// <summary>The player's death state, which the second skill's right start also refuses.</summary>
    public const string STATE_DIE = "Die";

    /// <summary>
    /// True when the skill may not start: the player dashes or is dead, or (when asked) already plays the skill,
    /// or (when asked) shows the death state, or another action holds the lock.
    /// </summary>
    public static bool Refused(AbstractAction skill, bool refuseOwnState, bool refuseDieState)
    {
        string? state = skill.animator?.CurrentStateName;
        if (state == AttackScript.STATE_MOVE || (Health.Instance?.isDie ?? false))
        {
            return true;
        }
        if (refuseDieState && state == STATE_DIE)
        {
            return true;
        }
        if (refuseOwnState && state == skill.nameState)
        {
            return true;
        }
        return ControllerUseSkill.Instance?.isUsingOneSkill ?? false;
    }

    /// <summary>Takes the one-action lock and stops strikes, throws and the pending return to idle.</summary>
    public static void TakeLock()
    {
        ControllerUseSkill.Instance?.SetUsingOneSkill();
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null)
        {
            attack.canAttack = false;
            attack.CancelAutoReturn();
        }
        ThrowScript.Instance?.canThrow = false;
    }

    /// <summary>The one-button order: the pending return is cancelled before strikes and throws stop.</summary>
    public static void TakeLockCancellingFirst()
    {
        ControllerUseSkill.Instance?.SetUsingOneSkill();
        AttackScript? attack = AttackScript.Instance;
        attack?.CancelAutoReturn();
        attack?.canAttack = false;
        ThrowScript.Instance?.canThrow = false;
    }

    /// <summary>
    /// A skill's normal end: strikes and throws come back, the lock is freed with the return to idle after
    /// <paramref name="delayToReturnIdle"/>, and the immunity of <paramref name="owner"/>'s health ends.
    /// </summary>
    public static void Finish(Behaviour owner, float delayToReturnIdle)
    {
        AttackScript? attack = AttackScript.Instance;
        attack?.canAttack = true;
        ThrowScript.Instance?.canThrow = true;
        attack?.AutoReturn(delayToReturnIdle);
        EndImmunity(owner);
    }

    /// <summary>Abandoned: strikes and throws come back at once and the player stands idle.</summary>
    public static void Abandon(AbstractAction skill)
    {
        AttackScript.Instance?.SetCanAttack();
        ThrowScript.Instance?.canThrow = true;
        skill.animator?.Play(AttackScript.STATE_IDLE);
        EndImmunity(skill);
    }

    public static void EndImmunity(Behaviour owner) => owner.GetComponent<Health>()?.isDie = false;

    public static void HandSeal()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
    }

    /// <summary>Turns the player to the skill's side.</summary>
    public static void Face(string side) => AttackScript.Instance?.directionControl?.changeDirection(side);
}
