using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The foot soldier: walks along its own −x axis toward the player, stands and strikes on a cooldown while the
/// player is within reach, and walks on when the player is gone. Extra health buys knock-backs; the stage
/// markers send it back in from the other side when it walks off.
/// </summary>
public class Enemy : AbstractEnemy
{
    public const string STATE_ATTACK = "Attack";
    public const string STATE_RUNNING = "Running";
    public const string STATE_DEFEND = "Defend";

    public const float DEATH_X_FORCE = 220f;
    public const float DEATH_Y_FORCE = 300f;
    public const float DUNMAR_Y_FORCE = 800f;

    /// <summary>The pause between the end of a knock-back slide and the stance.</summary>
    public const float PULL_BACK_SETTLE = 0.2f;

    public Transform? rayOrigion;
    public float moveSpeed = 1.5f;
    public float attackLength = 0.6f;
    public float ATTACK_COOLDOWN = 1.2f;
    public float attackCooldown;

    public bool isRunning;
    public bool isNearPlayer;
    public bool isAttacking;

    public int health = 1;

    public float deltaXPullBack = 1f;
    public float speedPullBack = 5f;

    /// <summary>Seconds a knocked-back enemy stays out of action after the slide.</summary>
    public float stunCooldown = 0.6f;

    protected override void Update()
    {
        attackCooldown -= Time.DeltaTime;
        WalkAndStrike();
    }

    /// <summary>Unless dead, starts the attack animation (its events deliver and end the blow).</summary>
    public void Attack()
    {
        if (isDie)
        {
            return;
        }
        if (!isAttacking)
        {
            animator?.Play(STATE_ATTACK);
        }
        isAttacking = true;
    }

    /// <summary>The moment of the blow: the cooldown restarts and the first player on the reach loses a life.</summary>
    public void CastAttack()
    {
        attackCooldown = ATTACK_COOLDOWN;
        int count = CastSight(attackLength);
        for (int i = 0; i < count; i++)
        {
            if (IsPlayer(hits[i]))
            {
                SoundManager.Instance?.MakeRandomHitSound();
                hits[i].GameObject.GetComponent<Health>()?.Dying(GetAttackDirection());
                return;
            }
        }
    }

    public void FinishAttack() => isAttacking = false;

    /// <summary>A strike: a survivor defends and slides back; the last point of health kills.</summary>
    public override void Dying()
    {
        if (isDie)
        {
            return;
        }
        health--;
        if (health > 0)
        {
            // The blow knocks it out of a hold; the knock-back is its stun now.
            ForgetHold();
            isStun = true;
            // The defence cuts the attack animation short, so its closing event never comes.
            isAttacking = false;
            StopAllRoutines();
            animator?.Play(STATE_DEFEND);
            StartRoutine(PullBack());
            return;
        }
        Kill(AwayFromPlayer(DEATH_X_FORCE), DEATH_Y_FORCE);
    }

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Kill(AwayFromPlayer(DEATH_X_FORCE), DEATH_Y_FORCE);
    }

    public override void DyingBySkill(float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Kill(AwayFromPlayer(xForce), yForce);
    }

    public override void DyingByDunmarSkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Kill(0f, DUNMAR_Y_FORCE);
    }

    public override void IncreaseSpeed(float scale) => moveSpeed *= scale;

    /// <summary>The knock-back: a slide away from the player, a moment's stance, then back in action.</summary>
    public IEnumerator PullBack()
    {
        yield return SlideBack(deltaXPullBack, speedPullBack);
        yield return Wait.Seconds(PULL_BACK_SETTLE);
        if (!isDie)
        {
            animator?.Play(STATE_IDLE);
            isRunning = false;
        }
        yield return Wait.Seconds(stunCooldown);
        isStun = false;
    }

    /// <summary>Walked off the stage: back in at the far marker, with the same heading.</summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isDie || !Wrap(other))
        {
            return;
        }
        OnWrapped();
    }

    protected virtual void OnWrapped() { }

    /// <summary>The shared killing blow: routines stop, the body drops its loot, falls and is counted once.</summary>
    protected void Kill(float xForce, float yForce)
    {
        if (isDie)
        {
            return;
        }
        StopAllRoutines();
        isDie = true;
        ForgetHold();
        Disappear();
        dropItemScript?.GenItem();
        animator?.Play(STATE_DYING);
        Push(xForce, yForce);
        EnemyKills.Count();
    }

    /// <summary>
    /// One frame of the walk-and-strike cycle, without the cooldown count (each kind counts it where it needs).
    /// </summary>
    protected void WalkAndStrike()
    {
        isNearPlayer = false;
        if (SeesPlayer(attackLength) && CountsAsNear())
        {
            isRunning = false;
            isNearPlayer = true;
        }
        if (isDie || isStun)
        {
            return;
        }
        if (isNearPlayer)
        {
            if (!isAttacking)
            {
                Hold(STATE_IDLE);
            }
        }
        else if (!isRunning && !isAttacking && MayRunAgain())
        {
            animator?.Play(STATE_RUNNING);
            isRunning = true;
        }
        if (isRunning && !isAttacking)
        {
            Walk();
        }
        if (attackCooldown < 0f && isNearPlayer)
        {
            Attack();
        }
    }

    /// <summary>Whether a sighting this frame puts the player within reach; a pausing kind spends its first one on the pause.</summary>
    protected virtual bool CountsAsNear() => true;

    /// <summary>Whether a standing enemy that lost sight of the player sets off again this frame.</summary>
    protected virtual bool MayRunAgain() => true;

    protected void Walk() => Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));

    /// <summary>Casts from the sight origin along the walking direction; the hits land in <see cref="AbstractEnemy.hits"/>.</summary>
    protected int CastSight(float length)
    {
        Vector3 p = (rayOrigion ?? Transform).Position;
        return Physics2D.RayCastAll(new Vector2(p.X, p.Y), GetRayDirection(), length, hits, GameLayers.PlayerMask);
    }

    protected bool SeesPlayer(float length)
    {
        int count = CastSight(length);
        for (int i = 0; i < count; i++)
        {
            if (IsPlayer(hits[i]))
            {
                return true;
            }
        }
        return false;
    }

    protected static bool IsPlayer(in RayHit2D hit) => hit.Collider.CompareTag(PlayerTags.PLAYER);

    private bool Wrap(Collider2D other)
    {
        bool walkingRight = GetDirection() == PlayerTags.RIGHT;
        if (walkingRight && other.CompareTag(PlayerTags.BOX_POINT_RIGHT))
        {
            return MoveTo(BoxPointLeft.instance);
        }
        if (!walkingRight && other.CompareTag(PlayerTags.BOX_POINT_LEFT))
        {
            return MoveTo(BoxPointRight.instance);
        }
        return false;
    }

    private bool MoveTo(Behaviour? marker)
    {
        if (marker is null || marker.IsDestroyed)
        {
            return false;
        }
        Transform.Position = marker.Transform.Position;
        return true;
    }
}
