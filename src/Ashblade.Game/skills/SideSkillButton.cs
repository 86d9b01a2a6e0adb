using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A skill button of the game screen: a press starts its skill when the cooldown has run out, and an accepted
/// start puts it back on cooldown. Its skill freezes it under a full cover while it runs and releases it at its
/// end. The buttons begin the scene on cooldown.
/// </summary>
public abstract class SideSkillButton : AbstractButtonSkill
{
    /// <summary>The cover; its fill is the share of the cooldown still to run.</summary>
    public UiImage? foreGround;

    /// <summary>The countdown runs only while set.</summary>
    public bool isActive = true;

    protected override void Start()
    {
        coolTime = coolTimeMax;
        foreGround?.FillAmount = 0f;
    }

    protected override void Update() => CountDown(ref coolTime, coolTimeMax, isActive, foreGround);

    /// <summary>The UI button's press.</summary>
    public virtual void UseSkill()
    {
        if (coolTime > 0f)
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return;
        }
        if (StartSkill())
        {
            coolTime = coolTimeMax;
        }
    }

    /// <summary>Calls the skill's start; true when it started.</summary>
    protected abstract bool StartSkill();

    public bool CanUseSkill() => coolTime <= 0f;

    /// <summary>
    /// Restarts a cooldown that has run out: the twin of a pressed button goes on cooldown with it. Only a
    /// strictly negative cooldown counts, so a button that stopped exactly at 0 is left ready.
    /// </summary>
    public bool Fire()
    {
        if (coolTime < 0f)
        {
            coolTime = coolTimeMax;
            return true;
        }
        return false;
    }

    public bool IsUsedSkill() => Fire();

    /// <summary>False freezes the countdown under a full cover; true lets it run again from where it stood.</summary>
    public void SetCooldownAcive(bool ck)
    {
        isActive = ck;
        if (!ck)
        {
            foreGround?.FillAmount = 1f;
        }
    }

    public override void Refresh() => foreGround?.FillAmount = 0f;
}
