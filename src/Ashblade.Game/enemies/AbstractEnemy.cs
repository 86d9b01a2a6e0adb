using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What every killable enemy or boss carries: the player's strike, kunai and skills find it on an object tagged
/// "Enemy" and call one of its death operations. The base does nothing; each enemy kind says how it dies.
/// Every death operation must do nothing once <see cref="isDie"/> is set.
/// </summary>
public abstract class AbstractEnemy : Behaviour
{
    public Rigidbody2D? rig2D;
    public Animator? animator;

    public bool isDie;

    /// <summary>While set the enemy's own update does nothing.</summary>
    public bool isStun;

    protected override void Awake()
    {
        rig2D = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
    }

    public virtual void Stun()
    {
        animator?.Play("Stun");
        isStun = true;
    }

    public virtual void Dying(float xForce, float yForce) { }

    /// <summary>The player's close strike and thrown kunai.</summary>
    public virtual void Dying() { }

    public virtual void DyingBySkill() { }

    public virtual void DyingBySkill(float xForce, float yForce) { }

    public virtual void DyingByDunmarSkill() { }
}
