using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A component-style enemy's sight: while the player is on its ray it stands, idles and strikes, one strike
/// per cooldown, casting nothing in between; otherwise it lets the enemy walk.
/// </summary>
public class EnemyDetectorCollision : Behaviour
{
    public const string STATE_IDLE = "Idle";

    /// <summary>Seconds the detector waits before it looks again after being switched back on.</summary>
    public const float ENABLE_DELAY = 1f;

    public Vector2 rayDirection = -Vector2.UnitX;
    public float rayLength;

    /// <summary>Reach added to the half width for the sight distance; then replaced by the attack's reach.</summary>
    public float attackLength = 0.4f;

    public float widthBound;
    public Vector2 rayOrigion;
    public Transform? rayOrigionTransform;

    /// <summary>The last cast (player-layer colliders only); the span from <see cref="DetectedCollision()"/> views it.</summary>
    public RayHit2D[] hits = new RayHit2D[AbstractEnemy.MAX_HITS];

    public EnemyAttack? attackScript;
    public EnemyMove? enemyMoveControl;
    public DirectionControl? directionControl;
    public Animator? animator;

    public bool isNearPlayer;
    public float ATTACK_COOLDOWN = 1.2f;
    public float attackCooldownTime;
    public bool isIdle;
    public bool isInDelay;

    private AbstractEnemy? deathInterface;

    protected override void Awake()
    {
        enemyMoveControl = GetComponent<EnemyMove>();
        directionControl = GetComponent<DirectionControl>();
        attackScript = GetComponent<EnemyAttack>();
        deathInterface = GetComponent<AbstractEnemy>();
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        widthBound = box is null ? 0f : box.Bounds.Size.X * 0.5f;
    }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rayLength = widthBound + attackLength;
        rayOrigion = OriginNow();
        if (attackScript is not null)
        {
            attackLength = attackScript.attackLength;
        }
    }

    protected override void OnEnable() => isInDelay = false;

    protected override void Update()
    {
        if (attackCooldownTime >= 0f)
        {
            attackCooldownTime -= Time.DeltaTime;
            if (attackCooldownTime < 0f)
            {
                isInDelay = false;
            }
        }
        if (IsDead())
        {
            return;
        }
        isNearPlayer = false;
        rayOrigion = OriginNow();
        if (!isInDelay)
        {
            ReadOnlySpan<RayHit2D> found = DetectedCollision();
            for (int i = 0; i < found.Length; i++)
            {
                if (found[i].Collider.CompareTag(PlayerTags.PLAYER))
                {
                    isNearPlayer = true;
                    SetMoving(false);
                    ChangeToIdle();
                    break;
                }
            }
        }
        if (isNearPlayer)
        {
            attackCooldownTime = ATTACK_COOLDOWN;
            attackScript?.ChangeToAction();
            isInDelay = true;
        }
        else if (!isInDelay)
        {
            isIdle = false;
            SetMoving(true);
        }
    }

    public void ChangeToIdle()
    {
        if (!isIdle)
        {
            isIdle = true;
            animator?.Play(STATE_IDLE);
        }
    }

    public ReadOnlySpan<RayHit2D> DetectedCollision() => DetectedCollision(rayOrigion, rayDirection, rayLength);

    public ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction) => DetectedCollision(position, direction, rayLength);

    public ReadOnlySpan<RayHit2D> DetectedCollision(float range) => DetectedCollision(rayOrigion, rayDirection, range);

    public void ChangeRayDirection() => rayDirection = -rayDirection;

    /// <summary>
    /// The side the enemy entered from. From the left it turns to walk toward +x; from the right the body already
    /// walks toward −x, so only the recorded side changes.
    /// </summary>
    public void SetSide(string direction)
    {
        if (direction != PlayerTags.RIGHT)
        {
            rayDirection = Vector2.UnitX;
            directionControl?.changeDirection(PlayerTags.LEFT);
        }
        else
        {
            rayDirection = -Vector2.UnitX;
            if (directionControl is not null)
            {
                directionControl.currentDirection = PlayerTags.RIGHT;
            }
        }
    }

    /// <summary>Switches the detector back on a second later.</summary>
    public IEnumerator EnableDetector()
    {
        yield return Wait.Seconds(ENABLE_DELAY);
        Enabled = true;
    }

    private ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction, float length)
    {
        int count = Physics2D.RayCastAll(position, direction, length, hits, GameLayers.PlayerMask);
        return new ReadOnlySpan<RayHit2D>(hits, 0, count);
    }

    private bool IsDead() => enemyMoveControl is not null ? enemyMoveControl.IsDie() : deathInterface?.isDie ?? false;

    private void SetMoving(bool moving)
    {
        if (enemyMoveControl is not null)
        {
            enemyMoveControl.Enabled = moving;
        }
    }

    private Vector2 OriginNow()
    {
        Vector3 p = (rayOrigionTransform ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }
}
