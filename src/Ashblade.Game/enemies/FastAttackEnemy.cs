using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Stops a few units short of the player, waits, then dashes through: the dash strikes once per pass, and after
/// wrapping round the stage it can strike once more on the way back.
/// </summary>
public class FastAttackEnemy : Enemy
{
    public const string STATE_STOP = "Stop";
    public const string STATE_PREPARE_ATTACK = "PrepareAttack";

    public const float MIN_STOP_DISTANCE = 3f;
    public const float MAX_STOP_DISTANCE = 4.5f;

    public bool hasStop;
    public float distanceWhenStop;
    public float originalAttackLength = 0.4f;
    public float originalSpeed;
    public float fastAttackSpeed = 9f;
    public float timeBeforeFastAttack = 0.8f;
    public float fastAttackLength = 0.6f;
    public bool hasHitEnemy;

    protected override void Start()
    {
        distanceWhenStop = GameRandom.Range(MIN_STOP_DISTANCE, MAX_STOP_DISTANCE);
        attackLength = distanceWhenStop;
        originalSpeed = moveSpeed;
        // It comes on stage walking; nothing else in its own cycle would set it off.
        isRunning = true;
        animator?.Play(STATE_RUNNING);
    }

    protected override void Update()
    {
        if (isStun || isDie)
        {
            return;
        }
        isNearPlayer = false;
        int count = CastSight(attackLength);
        for (int i = 0; i < count; i++)
        {
            if (!IsPlayer(hits[i]))
            {
                continue;
            }
            if (!hasStop)
            {
                hasStop = true;
                moveSpeed = 0f;
                attackLength = originalAttackLength;
                animator?.Play(STATE_STOP);
                StartRoutine(FastAttack(timeBeforeFastAttack));
                break;
            }
            if (!hasHitEnemy)
            {
                hasHitEnemy = true;
                SoundManager.Instance?.MakeRandomHitSound();
                hits[i].GameObject.GetComponent<Health>()?.Dying(GetAttackDirection());
                break;
            }
        }
        if (isRunning && !isDie)
        {
            Walk();
        }
    }

    /// <summary>After the stand, the dash: its animation sets the speed through <see cref="SetFastMoveSpeed"/>.</summary>
    public IEnumerator FastAttack(float time)
    {
        yield return Wait.Seconds(time);
        if (isDie)
        {
            yield break;
        }
        isRunning = true;
        animator?.Play(STATE_PREPARE_ATTACK);
        attackLength = fastAttackLength;
    }

    public void SetFastMoveSpeed() => moveSpeed = fastAttackSpeed;

    protected override void OnWrapped() => hasHitEnemy = false;
}
