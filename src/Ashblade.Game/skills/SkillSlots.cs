using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The filled skill slots of the player, and the abandon they all share.</summary>
internal static class SkillSlots
{
    /// <summary>Abandons every filled slot that runs or left something on the field.</summary>
    public static void AbandonAll()
    {
        Abandon(Skill1.Instance);
        Abandon(Skill2.Instance);
        Abandon(SkillTwoSide.Instance);
        Abandon(SkillScript.Instance);
    }

    /// <summary>True while any filled slot is under way.</summary>
    public static bool AnyRunning =>
        Running(Skill1.Instance) || Running(Skill2.Instance) || Running(SkillTwoSide.Instance) || Running(SkillScript.Instance);

    private static bool Running(ISkillSlot? slot) => slot is not null && !slot.Skill.IsDestroyed && slot.Use.IsRunning;

    /// <summary>
    /// Stops the slot's routines and repeated and delayed calls, puts away what it showed and undoes what it
    /// changed, runs its own abandon, and, when it was under way, gives the player back: strikes (unless a
    /// boss fight keeps them locked), throws, the idle stance and its buttons' countdown.
    /// </summary>
    public static void Abandon(ISkillSlot? slot)
    {
        if (slot is null || slot.Skill.IsDestroyed)
        {
            return;
        }
        Behaviour skill = slot.Skill;
        SkillLedger? ledger = SkillLedger.Instance;
        bool running = slot.Use.End();
        if (!running && !(ledger?.Holds(skill) ?? false))
        {
            return;
        }
        skill.StopAllRoutines();
        skill.CancelInvoke();
        ledger?.AbandonOwner(skill);
        ControllerUseSkill.Instance?.Release(skill);
        slot.AbandonEffect();
        if (!running)
        {
            return;
        }
        AttackScript.Instance?.SetCanAttack();
        ThrowScript.Instance?.canThrow = true;
        if (!(Health.Instance?.isDie ?? false))
        {
            skill.GetComponent<Animator>()?.Play(AttackScript.STATE_IDLE);
        }
        slot.ReleaseButtons();
    }
}
