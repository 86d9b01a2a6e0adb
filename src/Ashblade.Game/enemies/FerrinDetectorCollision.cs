using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// FERRIN's sight: it looks every frame and strikes the first frame it sees the player, then every
/// <see cref="EnemyDetectorCollision.ATTACK_COOLDOWN"/> seconds while the player stays in sight. It keeps the
/// detector's shape so the attack, walk and health find it where they look for the detector.
/// </summary>
public class FerrinDetectorCollision : EnemyDetectorCollision
{
    /// <summary>The ray runs a little above the body's centre.</summary>
    public const float RAY_LIFT = 0.2f;

    public const float FERRIN_ATTACK_COOLDOWN = 2f;

    public FerrinDetectorCollision() => ATTACK_COOLDOWN = FERRIN_ATTACK_COOLDOWN;

    protected override void Start()
    {
        attackScript = GetComponent<EnemyAttack>();
        enemyMoveControl = GetComponent<EnemyMove>();
        directionControl = GetComponent<DirectionControl>();
        animator = GetComponent<Animator>();
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        widthBound = box is null ? 0f : box.Bounds.Size.X * 0.5f;
        rayLength = widthBound + attackLength;
        rayOrigion = Here();
        if (attackScript is not null)
        {
            attackLength = attackScript.attackLength;
        }
    }

    protected override void Update()
    {
        isNearPlayer = false;
        rayOrigion = Here();
        ReadOnlySpan<RayHit2D> found = DetectedCollision(rayOrigion + new Vector2(0f, RAY_LIFT), rayDirection);
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                isNearPlayer = true;
                enemyMoveControl?.Enabled = false;
                ChangeToIdle();
                break;
            }
        }
        if (isNearPlayer)
        {
            if (attackCooldownTime >= 0f)
            {
                attackCooldownTime -= Time.DeltaTime;
                if (attackCooldownTime < 0f)
                {
                    attackCooldownTime = ATTACK_COOLDOWN;
                    attackScript?.ChangeToAction();
                }
            }
        }
        else
        {
            isIdle = false;
            enemyMoveControl?.Enabled = true;
        }
    }

    private Vector2 Here()
    {
        Vector3 p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
