using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A kunai button (one for each side) with a cooldown of its own. The buttons start on cooldown, so the first
/// throw comes a full cooldown into the scene. A character with a quick strike of its own overrides the presses.
/// </summary>
public class KunaiButton : Behaviour
{
    public float coolTimeMax = 2f;

    /// <summary>Seconds of cooldown left; the button throws only at 0 or less.</summary>
    public float coolTime;

    /// <summary>The cover over the button; its fill is the share of the cooldown still to run.</summary>
    public UiImage? foreGround;

    /// <summary>The cooldown counts down only while set.</summary>
    public bool isActive = true;

    protected override void Start()
    {
        coolTime = coolTimeMax;
        foreGround?.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!isActive || coolTime <= 0f)
        {
            return;
        }
        coolTime -= Time.DeltaTime;
        foreGround?.FillAmount = coolTimeMax > 0f ? coolTime / coolTimeMax : 0f;
    }

    public virtual void ThrowLeft()
    {
        if (Refused())
        {
            return;
        }
        if (ThrowScript.Instance?.ThrowLeft() ?? false)
        {
            coolTime = coolTimeMax;
        }
    }

    public virtual void ThrowRight()
    {
        if (Refused())
        {
            return;
        }
        if (ThrowScript.Instance?.ThrowRight() ?? false)
        {
            coolTime = coolTimeMax;
        }
    }

    /// <summary>False freezes the countdown under a full cover; true lets it run on.</summary>
    public void SetCooldownAcive(bool ck)
    {
        isActive = ck;
        if (!ck)
        {
            foreGround?.FillAmount = 1f;
        }
    }

    public bool CanUseKunai() => coolTime <= 0f;

    private bool Refused()
    {
        if (coolTime <= 0f)
        {
            return false;
        }
        SoundManager.Instance?.MakeKunaiDropSound();
        return true;
    }
}
