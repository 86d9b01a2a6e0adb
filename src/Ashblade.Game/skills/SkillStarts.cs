using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The steps every skill start and finish shares: the refusal tests, the lock, and giving strikes and throws back.</summary>
public static class SkillStarts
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

    /// <summary>Takes the one-action lock for <paramref name="owner"/> and stops strikes, throws and the pending return to idle.</summary>
    public static void TakeLock(Behaviour owner)
    {
        ControllerUseSkill.Instance?.Take(owner);
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null)
        {
            attack.canAttack = false;
            attack.CancelAutoReturn();
        }
        ThrowScript.Instance?.canThrow = false;
    }

    /// <summary>The one-button order: the pending return is cancelled before strikes and throws stop.</summary>
    public static void TakeLockCancellingFirst(Behaviour owner)
    {
        ControllerUseSkill.Instance?.Take(owner);
        AttackScript? attack = AttackScript.Instance;
        attack?.CancelAutoReturn();
        attack?.canAttack = false;
        ThrowScript.Instance?.canThrow = false;
    }

    /// <summary>
    /// A skill's normal end: what it changed on the player is undone (<see cref="SkillLedger.Finished"/>), and, unless another action took the lock meanwhile, the lock is
    /// freed, strikes (not during a boss's arrows) and throws come back and the player returns to idle after
    /// <paramref name="delayToReturnIdle"/>.
    /// </summary>
    public static void Finish(Behaviour owner, float delayToReturnIdle)
    {
        SkillLedger.Instance?.Finished(owner);
        ControllerUseSkill? controller = ControllerUseSkill.Instance;
        controller?.Release(owner);
        if (controller is not null && controller.isUsingOneSkill)
        {
            return;
        }
        AttackScript? attack = AttackScript.Instance;
        attack?.SetCanAttack();
        ThrowScript.Instance?.canThrow = true;
        attack?.AutoReturn(delayToReturnIdle);
    }

    /// <summary>Keeps blows off the player while <paramref name="owner"/> runs; its finish, abandon or the player's death end it.</summary>
    public static void MakeImmune(Behaviour owner) => SkillLedger.Instance?.MakeImmune(owner);

    public static void EndImmunity(Behaviour owner) => SkillLedger.Instance?.EndImmunity(owner);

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
