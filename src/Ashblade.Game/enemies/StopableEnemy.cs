using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>About seven in ten of these halt for a moment when they first see the player, then close in.</summary>
public class StopableEnemy : Enemy
{
    public const float MIN_STOP_DISTANCE = 2.3f;
    public const float MAX_STOP_DISTANCE = 2.8f;

    /// <summary>A draw above this makes the enemy one that pauses.</summary>
    public const float STOPABLE_DRAW = 0.3f;

    /// <summary>A standing enemy sets off again only once its next blow is this close.</summary>
    public const float RESTART_COOLDOWN = 0.5f;

    public bool isStopable;
    public float distanceWhenStop;
    public bool hasStop;
    public float originalAttackLength = 0.6f;
    public float originalSpeed;
    public float timeStop = 0.3f;

    protected override void Awake()
    {
        base.Awake();
        distanceWhenStop = GameRandom.Range(MIN_STOP_DISTANCE, MAX_STOP_DISTANCE);
        isStopable = GameRandom.Value > STOPABLE_DRAW;
        if (isStopable)
        {
            attackLength = distanceWhenStop;
        }
        originalSpeed = moveSpeed;
    }

    protected override void Update()
    {
        WalkAndStrike();
        attackCooldown -= Time.DeltaTime;
    }

    /// <summary>After the pause the enemy walks on at its speed from wake-up.</summary>
    public IEnumerator StartMoveAgain(float time)
    {
        yield return Wait.Seconds(time);
        moveSpeed = originalSpeed;
    }

    protected override bool CountsAsNear()
    {
        if (hasStop || !isStopable)
        {
            return true;
        }
        hasStop = true;
        moveSpeed = 0f;
        attackLength = originalAttackLength;
        StartRoutine(StartMoveAgain(timeStop));
        return false;
    }

    protected override bool MayRunAgain() => attackCooldown < RESTART_COOLDOWN;
}
