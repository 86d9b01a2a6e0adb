/*
 * Runs one boss as flags that Update reads and animation, damage and skill methods change. While
 * nothing is sighted, Update walks the boss and casts a ray; the first sighting of the player sets
 * hasStop, which ends the walk and brings up the arrows. Damage enters through the Die overloads
 * and DieBySkill, which share Kill for the fall itself but differ in whether the death is counted.
 * The other ending is SKillAttack, a timed disappearance, after which ProcessWhenBossDissappear
 * starts the next level. SetSide has to run before the first Update, since side and facing steer
 * the ray, the skill object and the push.
 */
using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The component-style boss: walks toward the player until its ray meets the player, stops, turns the player
/// toward itself and shows the arrows. The timer and the arrows address only the single-class boss, so this
/// one is finished by its own animation events (<see cref="SKillAttack"/>, <see cref="ProcessWhenBossDissappear"/>).
/// </summary>
public class BossController : AbstractEnemyScript
{
    /// <summary>
    /// A magnitude only; Kill picks the sign from currentSide.
    /// </summary>
    public const float DEATH_X_FORCE = 220f;
    public const float DEATH_Y_FORCE = 300f;

    /// <summary>The knock-back slides this far, at most this fast.</summary>
    public const float PULL_BACK_DISTANCE = 1f;

    public const float PULL_BACK_SPEED = 10f;
    public const float PULL_BACK_SETTLE = 0.2f;
    public const float PULL_BACK_REST = 0.5f;

    /// <summary>The cast always meets the boss's own collider first, so a sighting needs a second hit.</summary>
    private const int MIN_HITS_FOR_SIGHTING = 2;

    /// <summary>
    /// Taken in Start rather than Awake, so it doesn't yet point to a boss that has only woken.
    /// </summary>
    public static BossController? instance;

    public Transform? rayOrigion;
    /// <summary>
    /// Hits left for the two Die overloads; DieBySkill ignores what remains.
    /// </summary>
    public int health = 1;

    /// <summary>The side of the player the boss is on.</summary>
    public string currentSide = PlayerTags.RIGHT;

    /// <summary>The boss's recorded facing, the opposite side.</summary>
    public string currentDirection = PlayerTags.RIGHT;

    public bool isDie;
    public bool isStun;
    public bool isRunning;
    public bool isNearPlayer;
    public bool isAttacking;
    /// <summary>
    /// Set at the first sighting and not cleared in this class, so the arrows are brought up once
    /// per boss.
    /// </summary>
    public bool hasStop;
    public bool checkNearPlayer;
    public bool hasPlayerFinishMove;

    public float moveSpeed = 1.2f;
    /// <summary>
    /// Length of the sight ray, and so the distance at which the boss stops.
    /// </summary>
    public float attackLength = 1.6f;
    public float smallDelayAfterAttack = 0.3f;
    public float delayToReturnIdle = 0.3f;

    public string skillName = "Skill";
    public GameObject? skillObject;
    public Transform? skillPosition;
    public float delayBeforeDissappear = 1.5f;

    public RoutineHandle autoReturnIdle;

    public DropItem? dropItem;

    protected override void Awake()
    {
        // The base call fills animator and rig2D; without it they stay null and the
        // null-conditional calls in Start and Kill silently do nothing.
        base.Awake();
        dropItem = GetComponent<DropItem>();
    }

    protected override void Start()
    {
        animator?.Play(BossTags.STATE_RUNNING);
        instance = this;
    }

    protected override void Update()
    {
        Vector3 from = (rayOrigion ?? Transform).Position;
        Vector2 direction = currentDirection == PlayerTags.RIGHT ? Vector2.UnitX : -Vector2.UnitX;
        // isRunning is first set at the end of an Update, so with its default the walk begins on
        // the second one. After the stop it turns true again, and hasStop alone keeps the boss in
        // place.
        if (isRunning && !isAttacking && !isDie && !hasStop)
        {
            Transform.Translate(new Vector3(moveSpeed * Time.DeltaTime, 0f, 0f));
        }
        checkNearPlayer = false;
        ReadOnlySpan<RayHit2D> found = BossDetectorCollision.DetectedCollision(new Vector2(from.X, from.Y), direction, attackLength);
        if (found.Length >= MIN_HITS_FOR_SIGHTING)
        {
            for (int i = 0; i < found.Length; i++)
            {
                if (!hasStop && found[i].Collider.CompareTag(PlayerTags.PLAYER))
                {
                    StopAtPlayer();
                    // Leaving here protects the flags StopAtPlayer has just set from the two
                    // resets below.
                    return;
                }
            }
        }
        isNearPlayer = false;
        isRunning = true;
    }

    public void Attack()
    {
        isAttacking = true;
        animator?.Play(BossTags.STATE_ATTACK);
        autoReturnIdle = StartRoutine(ReturnToIdle());
    }

    public void GetHit()
    {
        // Drops the pending return to idle, which would otherwise cut the hit animation short; the
        // routine started below clears isAttacking in its place.
        StopRoutine(autoReturnIdle);
        animator?.Play(BossTags.STATE_GET_HIT);
        autoReturnIdle = StartRoutine(ReturnToIdle());
    }

    public void AttackEffect() { }

    public void SKillAttack()
    {
        animator?.Play(skillName);
        StartRoutine(DissappearAfterSkill());
    }

    /// <summary>The skill's release: the copy learns the side it is sent from.</summary>
    public void GenSkillObject()
    {
        if (hasPlayerFinishMove || skillObject is null)
        {
            return;
        }
        Transform at = skillPosition ?? Transform;
        GameObject copy = Instantiate(skillObject, at.Position, at.Rotation);
        copy.SendMessage(BossTags.SET_SIDE, currentSide);
    }

    /// <summary>The end of the disappearance: the fight is over and the next level starts.</summary>
    public void ProcessWhenBossDissappear()
    {
        MoveListController.instance?.ChangeToNormal();
        Spawner.instance?.NextLevel();
    }

    /// <summary>
    /// Spends one health and kills at zero, without calling RealDie, so this death is not reported
    /// to the spawner. The arrows are put away even when the boss survives.
    /// </summary>
    public override void Die(float xForce, float yForce)
    {
        if (isDie)
        {
            return;
        }
        health--;
        if (health <= 0)
        {
            Kill(xForce, yForce);
        }
        MoveListController.instance?.ChangeToNormal();
    }

    /// <summary>
    /// Like the overload with forces, but a kill is counted and a survivor is stunned. With health
    /// 2, the first call leaves 1 and stuns, the second kills.
    /// </summary>
    public override void Die()
    {
        if (isDie)
        {
            return;
        }
        health--;
        if (health <= 0)
        {
            Kill(DEATH_X_FORCE, DEATH_Y_FORCE);
            RealDie();
        }
        else
        {
            isStun = true;
            // This also stops a pending ReturnToIdle, so isAttacking may stay true until EndStun
            // clears it.
            StopAllRoutines();
            animator?.Play(BossTags.STATE_GET_HIT);
        }
        MoveListController.instance?.ChangeToNormal();
    }

    /// <summary>
    /// The scope stays open until the method returns, so both Kill and RealDie run inside it.
    /// </summary>
    public override void DieBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        if (isDie)
        {
            return;
        }
        health = 0;
        Kill(DEATH_X_FORCE, DEATH_Y_FORCE);
        RealDie();
        MoveListController.instance?.ChangeToNormal();
    }

    /// <summary>The knock-back: a slide away from the player, then the stance.</summary>
    public IEnumerator PullBack()
    {
        bool right = currentSide == PlayerTags.RIGHT;
        float targetX = Transform.Position.X + (right ? PULL_BACK_DISTANCE : -PULL_BACK_DISTANCE);
        while (right ? !isDie && Transform.Position.X < targetX : Transform.Position.X > targetX)
        {
            Vector3 p = Transform.Position;
            float step = PULL_BACK_SPEED * Time.DeltaTime;
            // The clamp stops the slide exactly at targetX. From x = 3 on the right the target is
            // 4; at 0.02 s a frame each step is 0.2, so it takes about five frames.
            float x = right ? MathF.Min(p.X + step, targetX) : MathF.Max(p.X - step, targetX);
            Transform.Position = new Vector3(x, p.Y, p.Z);
            yield return null;
        }
        yield return Wait.Seconds(PULL_BACK_SETTLE);
        if (!isDie)
        {
            animator?.Play(BossTags.STATE_IDLE);
        }
        yield return Wait.Seconds(PULL_BACK_REST);
    }

    /// <summary>
    /// Turns the ray only; currentSide, which decides the push and the skill's side, is left alone.
    /// </summary>
    public void ChangeDirection(string direction) => currentDirection = direction;

    /// <summary>Sent by whatever creates the boss: the side of the player it stands on.</summary>
    public void SetSide(string side)
    {
        currentSide = side;
        currentDirection = side == PlayerTags.RIGHT ? PlayerTags.LEFT : PlayerTags.RIGHT;
    }

    /// <summary>The spawner's speed factor does not apply to a boss.</summary>
    public void IncreaseSpeed(float speed) { }

    /// <summary>
    /// Factors compound: 0.5 applied twice takes 1.2 down to 0.3, so undoing one needs its inverse.
    /// </summary>
    public override void MulSpeed(float ratio) => moveSpeed *= ratio;

    public void EndStun()
    {
        isStun = false;
        isAttacking = false;
    }

    private void StopAtPlayer()
    {
        animator?.Play(BossTags.STATE_IDLE);
        ThrowScript? thrower = ThrowScript.Instance;
        if (thrower is not null && !thrower.IsDestroyed)
        {
            // The player must face the side the boss is on, hence currentSide and not the boss's
            // own facing.
            thrower.GetComponent<DirectionControl>()?.changeDirection(currentSide);
        }
        MoveListHolder.instance?.ShowMoveList();
        isRunning = false;
        isNearPlayer = true;
        checkNearPlayer = true;
        hasStop = true;
    }

    /// <summary>
    /// Callers check isDie first; this method does not.
    /// </summary>
    private void Kill(float xForce, float yForce)
    {
        // Ends a waiting disappearance or return to idle, whose animation would otherwise replace
        // the dying one.
        StopAllRoutines();
        isDie = true;
        GameObject.Tag = BossTags.ENEMY_DIE;
        dropItem?.GenItem();
        Vector2 push;
        if (currentSide == PlayerTags.RIGHT)
        {
            currentDirection = PlayerTags.LEFT;
            push = new Vector2(xForce, yForce);
        }
        else
        {
            currentDirection = PlayerTags.RIGHT;
            push = new Vector2(-xForce, yForce);
        }
        rig2D?.AddForce(push);
        animator?.Play(BossTags.STATE_DYING);
    }

    private IEnumerator ReturnToIdle()
    {
        yield return Wait.Seconds(smallDelayAfterAttack);
        if (isDie)
        {
            yield break;
        }
        animator?.Play(BossTags.STATE_IDLE);
        // Subtracts a fixed 0.3, not smallDelayAfterAttack. With the defaults this wait is zero;
        // with delayToReturnIdle at 0.5 it is 0.2, about 0.5 s in all.
        yield return Wait.Seconds(delayToReturnIdle - 0.3f);
        isAttacking = false;
        if (!isNearPlayer && !isDie)
        {
            animator?.Play(BossTags.STATE_RUNNING);
        }
    }

    private IEnumerator DissappearAfterSkill()
    {
        yield return Wait.Seconds(delayBeforeDissappear);
        // Checked after the wait, so a flag set while the skill was playing still cancels the
        // disappearance.
        if (hasPlayerFinishMove)
        {
            yield break;
        }
        animator?.Play(BossTags.STATE_DISSAPPEAR);
        GameObject.Tag = PlayerTags.DISSAPEAR;
    }
}
