using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Base of the component-style boss: the bits it caches when it wakes and the deaths each kind fills in.
/// </summary>
public abstract class AbstractEnemyScript : Behaviour
{
    public Rigidbody2D? rig2D;
    public Animator? animator;
    public BoxCollider2D? box2D;
    public DetectorCollision? detector;

    /// <summary>Scratch for ray casts.</summary>
    public RayHit2D[] hits = new RayHit2D[AbstractEnemy.MAX_HITS];

    /// <summary>Seconds <see cref="Remove"/> waits.</summary>
    public float time_remove = 1f;

    protected override void Awake()
    {
        rig2D = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        box2D = GetComponent<BoxCollider2D>();
        detector = GetComponent<DetectorCollision>();
    }

    public virtual void Die(float xForce, float yForce) => SpecialEffectsHelper.Instance?.GenRandomEffect(GameObject);

    public virtual void Die() { }

    public virtual void Die(int damage) { }

    public virtual void DieBySkill() { }

    public virtual void Remove() => Destroy(GameObject, time_remove);

    public virtual void MulSpeed(float ratio) { }

    /// <summary>The death counts toward the running level.</summary>
    public void RealDie() => Spawner.instance?.KillEnemy();
}
