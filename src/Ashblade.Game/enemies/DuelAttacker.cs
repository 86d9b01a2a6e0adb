using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// An attacker of the Duel: walks in toward the single-class player, stops at reach and strikes on a cooldown.
/// It takes several strikes: a survivor plays "GetHit", slides back and stands stunned for a moment; the
/// killing strike counts the kill and throws the body away from the player.
/// </summary>
public class DuelAttacker : AbstractEnemyScript
{
    public const float WALK_SPEED = 1.4f;
    public const float REACH = 0.9f;
    public const float ATTACK_COOLDOWN = 1.8f;

    /// <summary>A blow that comes this much further than its reach (the player dashed away) misses.</summary>
    public const float STRIKE_SLACK = 0.3f;

    public const float STUN_SECONDS = 0.9f;
    public const float KNOCK_BACK = 0.8f;
    public const float KNOCK_BACK_SPEED = 8f;

    public const float DEATH_X_FORCE = 220f;
    public const float DEATH_Y_FORCE = 300f;
    public const float DEAD_GRAVITY = 2f;
    public const float REMOVE_AFTER = 1.8f;

    public int health = 2;
    public float moveSpeed = WALK_SPEED;
    public float attackLength = REACH;
    public float attackCooldown = ATTACK_COOLDOWN;
    public float stunSeconds = STUN_SECONDS;
    public float knockBack = KNOCK_BACK;

    /// <summary>The side of the player it stands on; the blow comes from there.</summary>
    public string currentSide = PlayerTags.RIGHT;

    public bool isDie;
    public bool isStun;
    public bool isAttacking;

    public DropItem? dropItem;

    private float cooldownLeft;
    private float stunLeft;
    private float knockLeft;
    private bool faced;

    protected override void Awake()
    {
        base.Awake();
        dropItem = GetComponent<DropItem>();
    }

    protected override void Start()
    {
        // The first blow comes a moment after it arrives, not on the frame it reaches the player.
        cooldownLeft = attackCooldown * 0.75f;
        animator?.Play(BossTags.STATE_RUNNING);
    }

    protected override void Update()
    {
        if (isDie)
        {
            return;
        }
        float dt = Time.DeltaTime;
        PlayerController? player = PlayerController.Instance;
        if (player is null || player.IsDestroyed || GameManager.Instance().gameState == GameState.GameOver)
        {
            return;
        }
        float dx = player.Transform.Position.X - Transform.Position.X;
        Face(dx < 0f ? PlayerTags.RIGHT : PlayerTags.LEFT);
        if (cooldownLeft > 0f)
        {
            cooldownLeft -= dt;
        }
        if (knockLeft > 0f)
        {
            float step = MathF.Min(knockLeft, KNOCK_BACK_SPEED * dt);
            knockLeft -= step;
            Transform.Position += new Vector3(dx < 0f ? step : -step, 0f, 0f);
        }
        if (isStun)
        {
            stunLeft -= dt;
            if (stunLeft > 0f)
            {
                return;
            }
            isStun = false;
            animator?.Play(BossTags.STATE_RUNNING);
        }
        if (isAttacking)
        {
            return;
        }
        float distance = MathF.Abs(dx);
        if (distance > attackLength)
        {
            Transform.Position += new Vector3(MathF.Sign(dx) * MathF.Min(moveSpeed * dt, distance - attackLength), 0f, 0f);
            // A play restarts its clip, so the walk is started once, not every frame.
            if (animator is not null && !animator.IsInState(BossTags.STATE_RUNNING))
            {
                animator.Play(BossTags.STATE_RUNNING);
            }
            return;
        }
        if (cooldownLeft <= 0f && Targetable(player))
        {
            isAttacking = true;
            cooldownLeft = attackCooldown;
            animator?.Play(BossTags.STATE_ATTACK);
        }
        else if (animator is not null && !animator.IsInState(BossTags.STATE_IDLE))
        {
            animator.Play(BossTags.STATE_IDLE);
        }
    }

    /// <summary>
    /// Stands on <paramref name="side"/> of the player, turned as the spawn points turn the waves: unturned on
    /// the right, a half turn on the left. A player that dashed past it is faced again.
    /// </summary>
    private void Face(string side)
    {
        if (side == currentSide && faced)
        {
            return;
        }
        faced = true;
        currentSide = side;
        Transform.LocalEulerAngles = side == PlayerTags.RIGHT ? Vector3.Zero : new Vector3(0f, 180f, 0f);
    }

    /// <summary>A player that vanished (tagged "Dissapear") or died is not attacked.</summary>
    private static bool Targetable(PlayerController player) => !player.isDie && player.GameObject.CompareTag(PlayerTags.PLAYER);

    /// <summary>Animation event of the attack: the blow lands if the player is still within reach.</summary>
    public void StrikePlayer()
    {
        if (isDie || isStun)
        {
            return;
        }
        PlayerController? player = PlayerController.Instance;
        if (player is null || player.IsDestroyed || !Targetable(player))
        {
            return;
        }
        if (MathF.Abs(player.Transform.Position.X - Transform.Position.X) <= attackLength + STRIKE_SLACK)
        {
            player.Die(currentSide);
        }
    }

    /// <summary>Animation event at the end of the attack.</summary>
    public void EndAttack()
    {
        isAttacking = false;
        if (!isDie && !isStun)
        {
            animator?.Play(BossTags.STATE_IDLE);
        }
    }

    public override void Die(float xForce, float yForce)
    {
        base.Die(xForce, yForce);
        Die(1);
    }

    public override void Die() => Die(1);

    public override void Die(int damage)
    {
        if (isDie)
        {
            return;
        }
        health -= Math.Max(1, damage);
        if (health > 0)
        {
            GetHit();
            return;
        }
        Kill();
    }

    public override void DieBySkill()
    {
        if (isDie)
        {
            return;
        }
        health = 0;
        Kill();
    }

    /// <summary>A strike it survives: the blow it was winding up is lost, it slides back and stands stunned.</summary>
    public void GetHit()
    {
        isAttacking = false;
        isStun = true;
        stunLeft = stunSeconds;
        knockLeft = knockBack;
        animator?.Play(BossTags.STATE_GET_HIT);
    }

    private void Kill()
    {
        isDie = true;
        isStun = false;
        isAttacking = false;
        GameObject.Tag = BossTags.ENEMY_DIE;
        GameObject.Layer = GameLayers.Dissapear;
        dropItem?.GenItem();
        EnemyKills.Count();
        animator?.Play(BossTags.STATE_DYING);
        if (rig2D is not null)
        {
            rig2D.GravityScale = DEAD_GRAVITY;
            // Thrown away from the player: to the right when it stood on the right.
            rig2D.AddForce(currentSide == PlayerTags.RIGHT ? new Vector2(DEATH_X_FORCE, DEATH_Y_FORCE) : new Vector2(-DEATH_X_FORCE, DEATH_Y_FORCE));
        }
        Destroy(GameObject, REMOVE_AFTER);
    }
}
