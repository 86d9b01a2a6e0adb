using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A puppet-head bomb Pelko throws: it flies along its own axes until it meets an enemy, then bursts where it
/// is, and while the burst lasts every enemy within <see cref="length"/> of it falls.
/// </summary>
public class PupetBomb : Behaviour
{
    public const string STATE_EXPLOSION = "Explosion";

    /// <summary>A random hit sound, the walk stopped, the skill death, a random effect.</summary>
    public static readonly SkillBlow Blast = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Set when it bursts.</summary>
    public bool hasExplosion;

    public float moveSpeedX = 10f;
    public float moveSpeedY;

    /// <summary>Where the burst's ray starts (the back of the burst), and how far it reaches.</summary>
    public Transform? origion;
    public float length = 1.6f;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private StartSprite startSprite;
    private Animator? animator;

    protected override void Awake()
    {
        startSprite.Take(GameObject);
        animator = GetComponent<Animator>();
    }

    protected override void OnDisable()
    {
        startSprite.Restore();
        hasExplosion = false;
    }

    protected override void Update()
    {
        if (!hasExplosion)
        {
            float dt = Time.DeltaTime;
            Transform.Position += (Transform.Right * (moveSpeedX * dt)) + (Transform.Up * (moveSpeedY * dt));
            return;
        }
        Transform from = origion ?? Transform;
        SkillRay.Sweep(hits, SkillRay.Flat(from.Position), SkillRay.Heading(Transform), length, SkillRay.NO_MINIMUM, Blast);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (hasExplosion || !other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        Explosion();
    }

    /// <summary>It bursts: it stops and its blast starts at once (the burst's animation only draws it).</summary>
    public void Explosion()
    {
        hasExplosion = true;
        SoundManager.Instance?.MakeBombSound();
        animator?.Play(STATE_EXPLOSION);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void OnBecameInvisible() => Hide();
}
