using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dromek's health: a blow has a chance (<see cref="ChanceGuardHealth.percentAutoDef"/>) to meet only water. When he
/// is free he bursts into water ("WaterExplosion"), untouchable, and takes shape again ("WaterAppear"); when
/// another action holds the lock the lucky blow is simply lost.
/// </summary>
public class DromekHealth : ChanceGuardHealth
{
    public const string STATE_WATER_EXPLOSION = "WaterExplosion";
    public const string STATE_WATER_APPEAR = "WaterAppear";

    /// <summary>The water he turns into, shown while he is gone; it hides itself when he has taken shape again.</summary>
    public GameObject? waterBody;

    protected override bool Guards()
    {
        if (!Rolls())
        {
            return false;
        }
        if (LockHeld)
        {
            return true;
        }
        SoundManager.Instance?.MakeWaterExplosionSound();
        BeginGuard(STATE_WATER_EXPLOSION);
        SkillFlash.Show(this, waterBody);
        return true;
    }

    protected override bool IsGuardState(string? state) => state is STATE_WATER_EXPLOSION or STATE_WATER_APPEAR;

    /// <summary>Animation event at the end of the burst: the water gathers into his shape.</summary>
    public void DromekAppear()
    {
        if (IsGuarding && PlaysGuard)
        {
            animator?.Play(STATE_WATER_APPEAR);
        }
    }

    /// <summary>Animation event at the end of "WaterAppear": he stands, unless another action plays on him by now.</summary>
    public void RealAppear()
    {
        if (animator?.IsInState(STATE_WATER_APPEAR) ?? false)
        {
            animator.Play(AttackScript.STATE_IDLE);
        }
    }

    /// <summary>Animation event: the escape is over; he can be hit, strike and throw again.</summary>
    public void SetCanAttackWhenAppear() => EndGuard();

    protected override void GuardAbandoned()
    {
        if (waterBody is not null && !waterBody.IsDestroyed)
        {
            waterBody.SetActive(false);
        }
    }
}
