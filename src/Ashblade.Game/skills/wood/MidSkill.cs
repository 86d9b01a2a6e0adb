using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The cover skill (one button): the character closes into a cover that keeps blows off while a ray from it cuts
/// down the enemies in reach; four seconds on the character steps out again.
/// </summary>
public class MidSkill : SkillTwoSide
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Seconds inside the cover before the character steps out.</summary>
    public const float LOOP_SECONDS = 4f;

    public MidObject? midObject;

    /// <summary>Where the cutting ray starts; it cuts toward the way this point faces.</summary>
    public Transform? rayOrigion;

    public float skillLength = 3f;

    /// <summary>The character's state inside the cover, and the one that brings it out.</summary>
    public string loopState = "Loop";
    public string appearState = "Appear";

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }
        Transform from = rayOrigion ?? Transform;
        SkillRay.Sweep(hits, SkillRay.Flat(from.Position), SkillRay.Heading(from), skillLength, SkillRay.NO_MINIMUM, Blow);
    }

    public override bool UseSkill()
    {
        if (!base.UseSkill())
        {
            return false;
        }
        SoundManager.Instance?.MakeDunmarSkillSound();
        SkillStarts.MakeImmune(this);
        midObject?.Appear();
        if (midObject is not null)
        {
            SkillLedger.Instance?.Show(this, midObject.GameObject);
        }
        return true;
    }

    public void SetIsUsingSkill() => isActive = true;

    public void SetNonUsingSkill() => isActive = false;

    /// <summary>Animation event: the character settles inside the cover.</summary>
    public void ChangeToLoop()
    {
        animator?.Play(loopState);
        StartRoutine(StepOutLater());
    }

    /// <summary>The character is out of the cover: blows reach it again.</summary>
    public void Appear() => SkillStarts.EndImmunity(this);

    /// <summary>Animation event at the end of the stepping out.</summary>
    public void FinishMidSkill()
    {
        FinishSkillAttack2Side();
        midObject?.Dissappear();
        Appear();
    }

    /// <summary>The one-button skill's button counts its cooldown down again.</summary>
    public void ActiveMidSkillButton() => ButtonSkill2Side.Instance?.SetCooldownAcive(true);

    /// <summary>A boss's arrival or the player's death: the ray stops and the cover goes at once.</summary>
    public override void FinishSkillAttack2SideWhenMissBoss()
    {
        isActive = false;
        midObject?.Hide();
        Appear();
    }

    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();

    public void MakeSwordSound() => SoundManager.Instance?.MakeKunaiSound();

    private IEnumerator StepOutLater()
    {
        yield return Wait.Seconds(LOOP_SECONDS);
        animator?.Play(appearState);
    }
}
