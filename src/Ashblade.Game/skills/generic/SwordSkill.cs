using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A first skill that throws a heavy blade the way the player faces, under a moment of slowed time.</summary>
public class SwordSkill : Skill1
{
    /// <summary>The blade to create (a <see cref="StrongItemScript"/>).</summary>
    public GameObject? waterDragon;

    public Transform? waterDragonPoint;

    public DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: the cast begins; strikes, throws and the return to idle wait.</summary>
    public void StartWaterDragon()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null)
        {
            attack.canAttack = false;
            attack.CancelAutoReturn();
        }
        ThrowScript.Instance?.canThrow = false;
        SoundManager.Instance?.MakeCloneSound();
    }

    /// <summary>The cast is over: strikes and throws come back and the player settles.</summary>
    public void FinishWaterDragon() => FinishSkillAttack1();

    /// <summary>
    /// Animation event: only a throw under way slows the world. Another skill of the kit may fire an event of the
    /// same name; it must not leave this skill's slow motion behind.
    /// </summary>
    public void PauseTime()
    {
        if (Use.IsRunning)
        {
            SkillTime.Slow(this, 0.2f);
        }
    }

    public void ResumeTime() => SkillTime.Restore(this);

    /// <summary>Animation event: the blade leaves the hand, and the cast ends with it.</summary>
    public void GenDragon()
    {
        FinishWaterDragon();
        ActiveSkillButton();
        SkillRelease.WithFacing(this, waterDragon, waterDragonPoint, Transform, directionControl);
    }

    public void FinishSKill()
    {
        FinishWaterDragon();
        ActiveSkillButton();
    }

    /// <summary>This skill's own buttons, the first skill's, count down again.</summary>
    public void ActiveSkillButton() => ActiveSkillButton1();

    public void MakeSwordThrowSound() => SoundManager.Instance?.MakeTeleportSound();
}
