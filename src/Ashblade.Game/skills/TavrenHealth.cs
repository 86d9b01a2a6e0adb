namespace Ashblade.Game;

/// <summary>
/// Tavren's lives with an automatic guard: a blow that would land while the one-button guard is ready starts
/// the guard instead and does no harm. The guard then cools down as after a press, so the next blow before the
/// cooldown ends is taken. When the guard cannot start (he dashes, throws or another skill runs) the blow is taken.
/// </summary>
public class TavrenHealth : Health
{
    /// <summary>The guard's button (the one-button skill's).</summary>
    public ButtonSkill2Side? zorathDefendButton;

    public TavrenDefend? tavrenDefend;

    protected override void Start()
    {
        base.Start();
        tavrenDefend ??= GetComponent<TavrenDefend>();
    }

    public override void Dying(string direction, float xForce, float yForce)
    {
        if (Guarded())
        {
            return;
        }
        base.Dying(direction, xForce, yForce);
    }

    public override void Dying(string direction)
    {
        if (Guarded())
        {
            return;
        }
        base.Dying(direction);
    }

    /// <summary>True when the blow went into the guard.</summary>
    private bool Guarded()
    {
        // A blow that could not land (dead, blinking, under a skill's immunity) leaves the guard charged.
        if (isDie || !canGetHit || IsSkillImmune)
        {
            return false;
        }
        ButtonSkill2Side? button = zorathDefendButton ??= ButtonSkill2Side.Instance;
        if (button is null || tavrenDefend is null || !button.CanUseSkill())
        {
            return false;
        }
        if (!tavrenDefend.UseSkill())
        {
            return false;
        }
        // The guard was used as a press would use it: its cooldown runs once the guard is down.
        button.coolTime = button.coolTimeMax;
        return true;
    }
}
