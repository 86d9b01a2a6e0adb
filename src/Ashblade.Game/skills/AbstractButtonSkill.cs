using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Base of the skill buttons a mana item can refresh. Each owns a cooldown: at or below 0 the button is ready.
/// </summary>
public abstract class AbstractButtonSkill : Behaviour
{
    public const float DEFAULT_COOL_TIME = 2f;

    /// <summary>Seconds left on the cooldown.</summary>
    public float coolTime;

    public float coolTimeMax = DEFAULT_COOL_TIME;

    /// <summary>Uncovers the button after its cooldown was ended early.</summary>
    public virtual void Refresh() { }

    public virtual void BuffMana() { }

    /// <summary>
    /// One frame of a countdown in game time (so it runs slower while a skill slows the world): only while
    /// <paramref name="isActive"/> and still above 0; the cover shows the share left.
    /// </summary>
    public static void CountDown(ref float coolTime, float coolTimeMax, bool isActive, UiImage? cover)
    {
        if (!isActive || coolTime <= 0f)
        {
            return;
        }
        coolTime -= Time.DeltaTime;
        cover?.FillAmount = coolTimeMax > 0f ? coolTime / coolTimeMax : 0f;
    }
}
