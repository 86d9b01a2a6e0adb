using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// BELGRIN's sight: it stops some way off the player, prepares, then charges through the player, strikes once
/// and is gone a second later, counted as a kill of the wave.
/// </summary>
public class BelgrinDetector : EnemyDetectorCollision
{
    public const string STATE_STOP = "Stop";
    public const string STATE_PREPARE_ATTACK = "PrepareAttack";

    public const float STOP_DISTANCE_MIN = 2.5f;
    public const float STOP_DISTANCE_MAX = 5f;

    /// <summary>Seconds from the charge's blow to the enemy's removal.</summary>
    public const float REMOVE_DELAY = 1f;

    public float distanceWhenStop;
    public bool isStop;
    public float timeStop = 0.5f;
    public bool isMoveAttack;
    public float attackMoveSpeed = 8f;
    public bool isHitPlayer;
    public EnemyHealth? healthScript;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        healthScript = GetComponent<EnemyHealth>();
    }

    protected override void Start()
    {
        // The upper end is left out, as the distance is drawn on [min, max).
        distanceWhenStop = MathF.Min(GameRandom.Range(STOP_DISTANCE_MIN, STOP_DISTANCE_MAX), MathF.BitDecrement(STOP_DISTANCE_MAX));
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        widthBound = box is null ? 0f : box.Bounds.Size.X * 0.5f;
        rayLength = widthBound + attackLength;
        rayOrigion = Here();
    }

    protected override void Update()
    {
        rayOrigion = Here();
        bool dead = IsDead();
        if (!dead && !isStop && SeesPlayer(DetectedCollision()))
        {
            enemyMoveControl?.Enabled = false;
            animator?.Play(STATE_STOP);
            isStop = true;
            StartRoutine(PreparingAttack());
        }
        if (!isMoveAttack || dead)
        {
            return;
        }
        Transform.Translate(new Vector3(-attackMoveSpeed * Time.DeltaTime, 0f, 0f));
        if (isHitPlayer)
        {
            return;
        }
        ReadOnlySpan<RayHit2D> found = Cast(attackLength);
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                found[i].GameObject.GetComponent<Health>()?.Dying(directionControl?.currentDirection ?? PlayerTags.RIGHT);
                isHitPlayer = true;
                StartRoutine(RemovingAfterStrike());
                return;
            }
        }
    }

    /// <summary>The stopping ray: as far as the distance at which this one stops.</summary>
    public new ReadOnlySpan<RayHit2D> DetectedCollision() => Cast(distanceWhenStop);

    /// <summary>Only the recorded side changes: the body was turned by its spawn point.</summary>
    public new void SetSide(string direction)
    {
        bool right = direction == PlayerTags.RIGHT;
        rayDirection = right ? -Vector2.UnitX : Vector2.UnitX;
        directionControl?.currentDirection = right ? PlayerTags.RIGHT : PlayerTags.LEFT;
    }

    /// <summary>The charge animation's go.</summary>
    public void EnableMove() => isMoveAttack = true;

    public void SetAttackLength(float length) => attackLength = length;

    public void StopAllThread() => StopAllRoutines();

    public new IEnumerator EnableDetector()
    {
        yield return Wait.Seconds(ENABLE_DELAY);
        Enabled = true;
    }

    private IEnumerator PreparingAttack()
    {
        yield return Wait.Seconds(timeStop);
        if (!IsDead())
        {
            animator?.Play(STATE_PREPARE_ATTACK);
        }
    }

    private IEnumerator RemovingAfterStrike()
    {
        yield return Wait.Seconds(REMOVE_DELAY);
        if (!IsDead())
        {
            Spawner.instance?.KillEnemy();
            Destroy(GameObject);
        }
    }

    private ReadOnlySpan<RayHit2D> Cast(float length)
    {
        int count = Physics2D.RayCastAll(rayOrigion, rayDirection, length, hits, GameLayers.PlayerMask);
        return new ReadOnlySpan<RayHit2D>(hits, 0, count);
    }

    private static bool SeesPlayer(ReadOnlySpan<RayHit2D> found)
    {
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsDead() => healthScript?.isDie ?? GetComponent<AbstractEnemy>()?.isDie ?? false;

    private Vector2 Here()
    {
        Vector3 p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
