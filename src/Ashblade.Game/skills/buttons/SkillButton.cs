using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The cooldown of an extra skill built on <see cref="SkillScript"/>. It has no press of its own: the skill's
/// start, bound to the UI button, freezes it and the skill's end releases it, which restarts the cooldown.
/// Mana items do not reach it.
/// </summary>
public class SkillButton : Behaviour
{
    public float coolTimeMax = AbstractButtonSkill.DEFAULT_COOL_TIME;
    public float coolTime;
    public UiImage? foreGround;
    public bool isActive = true;

    /// <summary>The skill this button serves.</summary>
    public SkillScript? skillScript;

    protected override void Start()
    {
        if (skillScript is not null)
        {
            coolTime = coolTimeMax;
        }
    }

    protected override void Update() => AbstractButtonSkill.CountDown(ref coolTime, coolTimeMax, isActive, foreGround);

    public bool CanUseSkill() => coolTime <= 0f;

    public bool IsUsedSkill() => CanUseSkill();

    /// <summary>True while the skill's run keeps the button frozen.</summary>
    public bool IsFrozen => !isActive;

    /// <summary>Puts the button on cooldown without testing.</summary>
    public bool Fire()
    {
        coolTime = coolTimeMax;
        return true;
    }

    /// <summary>False freezes it under a full cover; true releases it with a fresh cooldown.</summary>
    public void SetCooldownAcive(bool ck)
    {
        isActive = ck;
        if (ck)
        {
            coolTime = coolTimeMax;
        }
        else
        {
            foreGround?.FillAmount = 1f;
        }
    }

    public void Refresh() => foreGround?.FillAmount = 0f;
}
