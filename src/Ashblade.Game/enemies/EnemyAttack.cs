/*
 * Resolves the enemy's blow and schedules its return to walking. The detector starts the attack
 * action, and the animation then calls AttackEffect, which casts the detector's ray afresh, so a
 * player who has left it by then is missed. A miss queues BackToMove, which switches EnemyMove on
 * again. EnemyHealth calls CancelAutoReturn on death to drop queued returns.
 */
using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A component-style enemy's strike: the attack animation's blow lands on the player on its sight ray or misses.</summary>
public class EnemyAttack : AbstractAction
{
    public const string STATE_RUNNING = "Running";
    public const string STATE_STUN = "Stun";

    /// <summary>Seconds after a missed blow before the enemy walks on.</summary>
    public float miss_delayTime = 0.5f;

    /// <summary>The reach the detector adopts when it starts.</summary>
    public float attackLength = 0.4f;

    /// <summary>
    /// Own copy of the last cast, because the detector's span views an array its next cast
    /// overwrites. Both arrays hold MAX_HITS entries, so the copy fits; only the first hitCount are
    /// current.
    /// </summary>
    public RayHit2D[] hits = new RayHit2D[AbstractEnemy.MAX_HITS];
    public int hitCount;
    public bool isHit;

    public EnemyMove? enemyMoveControl;
    public DirectionControl? directionControl;
    public EnemyDetectorCollision? detectorCollision;
    public EnemyHealth? healthScript;

    protected override void Start()
    {
        base.Start();
        enemyMoveControl = GetComponent<EnemyMove>();
        directionControl = GetComponent<DirectionControl>();
        detectorCollision = GetComponent<EnemyDetectorCollision>();
        healthScript = GetComponent<EnemyHealth>();
    }

    /// <summary>The blow, called by the attack animation: the first living player on the ray loses a life.</summary>
    public void AttackEffect()
    {
        isHit = false;
        hitCount = 0;
        if (detectorCollision is null)
        {
            return;
        }
        ReadOnlySpan<RayHit2D> found = detectorCollision.DetectedCollision();
        found.CopyTo(hits);
        hitCount = found.Length;
        for (int i = 0; i < hitCount; i++)
        {
            if (!hits[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                continue;
            }
            Health? player = hits[i].GameObject.GetComponent<Health>();
            // A blow from an enemy that has just died skips the player and ends as a miss;
            // BackToMove's own death check then keeps the body from walking.
            if (player is null || player.isDie || IsDead())
            {
                continue;
            }
            SoundManager.Instance?.MakeRandomHitSound();
            player.Dying(directionControl?.currentDirection ?? PlayerTags.RIGHT);
            isHit = true;
            return;
        }
        AutoReturnMove(miss_delayTime);
    }

    /// <summary>
    /// Routines are started and stopped by name, so these strings must match the method names.
    /// </summary>
    public void AutoReturn(float time) => StartRoutine("BackToIdle", time);

    public void AutoReturnMove(float time) => StartRoutine("BackToMove", time);

    public void CancelAutoReturn()
    {
        StopRoutine("BackToIdle");
        StopRoutine("BackToMove");
    }

    public void Stun() => animator?.Play(STATE_STUN);

    private IEnumerator BackToIdle(float time)
    {
        yield return Wait.Seconds(time);
        if (!IsDead())
        {
            animator?.Play(STATE_RUNNING);
        }
    }

    private IEnumerator BackToMove(float time)
    {
        yield return Wait.Seconds(time);
        // Death is checked after the wait because the enemy can die during it. Switching EnemyMove
        // on runs its OnEnable, which also switches the detector on.
        if (!IsDead() && enemyMoveControl is not null)
        {
            enemyMoveControl.Enabled = true;
        }
    }

    private bool IsDead() => healthScript is not null ? healthScript.isDie : IsDie();
}
