using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A ground bird's short ray: the first player, kunai or skill object on it decides the bird's fate. Nothing is
/// looked for once the bird's health is dead.
/// </summary>
public abstract class BombBirdDetector : Behaviour
{
    public const string KUNAI_TAG = "Kunai";
    public const string SKILL_TAG = "Skill";

    /// <summary>The ray runs a little above the start point, at the height of the bodies it looks for.</summary>
    public const float RAY_LIFT = 0.2f;

    public Transform? pointStartRay;
    public Vector2 rayDirection = -Vector2.UnitX;
    public float rayLength;

    public RayHit2D[] hits = new RayHit2D[AbstractEnemy.MAX_HITS];

    public GroundBombBird? bird;
    public EnemyHealth? healthScript;

    protected override void Start()
    {
        bird = GetComponent<GroundBombBird>();
        healthScript = GetComponent<EnemyHealth>();
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        rayLength = box is null ? 0f : box.Bounds.Size.X * 0.1f;
    }

    protected override void Update()
    {
        if (healthScript is not null && healthScript.isDie)
        {
            return;
        }
        Vector3 p = (pointStartRay ?? Transform).Position;
        int count = Physics2D.RayCastAll(new Vector2(p.X, p.Y + RAY_LIFT), rayDirection, rayLength, hits);
        for (int i = 0; i < count; i++)
        {
            Collider2D other = hits[i].Collider;
            if (other.CompareTag(PlayerTags.PLAYER))
            {
                HitPlayer(hits[i].GameObject.GetComponent<Health>());
                return;
            }
            if (other.CompareTag(KUNAI_TAG))
            {
                SoundManager.Instance?.MakeBombSound();
                healthScript?.Dying(PlayerTags.LEFT);
                Destroy(hits[i].GameObject);
                return;
            }
            if (other.CompareTag(SKILL_TAG))
            {
                healthScript?.Dying(PlayerTags.LEFT);
                return;
            }
        }
    }

    /// <summary>The side the blow comes from, as the player's health takes it.</summary>
    protected string BlowSide() => bird is not null && bird.direction == PlayerTags.LEFT ? PlayerTags.LEFT : PlayerTags.RIGHT;

    protected abstract void HitPlayer(Health? player);
}
