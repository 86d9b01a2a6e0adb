using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dunmar falling back out of the sky after the sky kick: it drops from above where he vanished and, on the
/// ground (a "Ground" collider, or the ground line), bursts, lets him jump out and hides. A fall that never
/// lands ends by itself after <see cref="maxFallSeconds"/>, so the kick always ends.
/// </summary>
public class DunmarSkillEndObject : Behaviour
{
    public GameObject? groundExplosionEffect;

    /// <summary>Where the fall starts: a point above the player.</summary>
    public Transform? origionalPosision;

    /// <summary>Units a second.</summary>
    public float fallSpeed = 14f;

    /// <summary>The height of the ground line it lands on.</summary>
    public float groundY;

    public float maxFallSeconds = 1.5f;

    /// <summary>The player whose animator jumps out.</summary>
    public Animator? playerAnimator;

    /// <summary>The skill the burst belongs to, for the ledger.</summary>
    public Behaviour? owner;

    private float fallTime;

    protected override void OnEnable()
    {
        fallTime = 0f;
        if (origionalPosision is not null)
        {
            Transform.Position = origionalPosision.Position;
        }
    }

    protected override void Update()
    {
        fallTime += Time.DeltaTime;
        Vector3 p = Transform.Position;
        float y = MathF.Max(groundY, p.Y - (fallSpeed * Time.DeltaTime));
        Transform.Position = new Vector3(p.X, y, p.Z);
        if (y <= groundY || fallTime >= maxFallSeconds)
        {
            Land();
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.CompareTag(BossTags.GROUND))
        {
            Land();
        }
    }

    private void Land()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        if (groundExplosionEffect is not null)
        {
            Vector3 p = Transform.Position;
            groundExplosionEffect.Transform.Position = new Vector3(p.X, groundY, p.Z);
            groundExplosionEffect.SetActive(true);
            if (owner is not null)
            {
                SkillLedger.Instance?.Show(owner, groundExplosionEffect);
            }
        }
        SoundManager.Instance?.MakeBombSound();
        playerAnimator ??= owner?.GetComponent<Animator>();
        playerAnimator?.Play(DunmarSkill3.STATE_JUMP_OUT);
        GameObject.SetActive(false);
    }
}
