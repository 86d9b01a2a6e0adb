using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The big bomb bird: flies along its own −x axis and explodes on the player. Each strike it survives tints it,
/// knocks it back, stuns it for a while and sends it in again faster; the last one blows it up.
/// </summary>
public class BombirdEnemy : AbstractEnemy
{
    public const string STATE_EXPLOSION = "Explosion";
    public const string STATE_DAMAGED = "Damaged";
    public const string STATE_FLY = "Fly";

    /// <summary>The pause between the end of the knock-back slide and the hover.</summary>
    public const float PULL_BACK_SETTLE = 0.2f;

    /// <summary>Each recovery makes the bird this much faster.</summary>
    public const float SPEED_GAIN = 1.2f;

    public Transform? rayOrigion;
    public float attackLength = 0.5f;
    public float moveSpeed = 2f;

    public bool isRunning = true;
    public bool hasExplosion;
    public bool hasHitPlayer;

    /// <summary>A boss skill's bird scores when killed but is no part of the wave's count.</summary>
    public bool isPyrenSkill;

    public int health = 1;

    public List<Color> colors = [];
    public List<float> stunCooldowns = [];
    public int indexColor;

    public float deltaXPullBack = 1f;
    public float speedPullBack = 5f;

    public SpriteRenderer? spriteRenderer;

    /// <summary>The spawner whose kill count waits for this bird's own report; null once reported or never owed.</summary>
    private Spawner? _owedTo;

    protected override void Awake()
    {
        base.Awake();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (isDie || isStun)
        {
            return;
        }
        Vector3 p = (rayOrigion ?? Transform).Position;
        int count = Physics2D.RayCastAll(new Vector2(p.X, p.Y), GetRayDirection(), attackLength, hits);
        for (int i = 0; i < count; i++)
        {
            if (!hits[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                continue;
            }
            if (!hasHitPlayer)
            {
                ExplodeOnPlayer(hits[i].GameObject.GetComponent<Health>());
            }
            break;
        }
        if (isRunning)
        {
            Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        }
    }

    /// <summary>A strike: a survivor changes colour and is knocked back; the last point of health blows it up.</summary>
    public override void Dying()
    {
        if (isDie)
        {
            return;
        }
        health--;
        if (health > 0)
        {
            if (indexColor < colors.Count)
            {
                Tint(colors[indexColor]);
            }
            indexColor++;
            isStun = true;
            StopAllRoutines();
            animator?.Play(STATE_DAMAGED);
            StartRoutine(PullBack());
            return;
        }
        Explode();
    }

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Explode();
    }

    public override void DyingBySkill(float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Explode();
    }

    public override void DyingByDunmarSkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Explode();
    }

    public override void Stun() => Explode();

    /// <summary>The end of the explosion: a wave's bird counts as one kill of the wave.</summary>
    public void BombBirdDie()
    {
        if (!isPyrenSkill)
        {
            Spawner.instance?.KillEnemy();
        }
        SettleOwedKill();
    }

    /// <summary>A thrower lowered <paramref name="spawner"/>'s kill count for this bird, which reports its own death.</summary>
    public void OweKillTo(Spawner spawner)
    {
        SettleOwedKill();
        _owedTo = spawner;
        spawner.bigBirdsToReport++;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SettleOwedKill();
    }

    private void SettleOwedKill()
    {
        if (_owedTo is not null)
        {
            _owedTo.bigBirdsToReport--;
            _owedTo = null;
        }
    }

    /// <summary>The birds keep their authored speed whatever the level.</summary>
    public override void IncreaseSpeed(float scale) { }

    /// <summary>Knocked back away from the player, a hover, the stun time of this colour, then in again faster.</summary>
    public IEnumerator PullBack()
    {
        yield return SlideBack(deltaXPullBack, speedPullBack);
        yield return Wait.Seconds(PULL_BACK_SETTLE);
        if (!isDie)
        {
            animator?.Play(STATE_IDLE);
            isRunning = false;
        }
        int stunIndex = indexColor - 1;
        yield return Wait.Seconds(stunIndex >= 0 && stunIndex < stunCooldowns.Count ? stunCooldowns[stunIndex] : 0f);
        isStun = false;
        deltaXPullBack += 1f;
        moveSpeed *= SPEED_GAIN;
        isRunning = true;
        if (!isDie)
        {
            animator?.Play(STATE_FLY);
        }
    }

    /// <summary>Flew off the stage: back in at the far marker, with the same heading.</summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isDie)
        {
            return;
        }
        bool flyingRight = GetDirection() == PlayerTags.RIGHT;
        if (flyingRight && other.CompareTag(PlayerTags.BOX_POINT_RIGHT))
        {
            MoveTo(BoxPointLeft.instance);
        }
        else if (!flyingRight && other.CompareTag(PlayerTags.BOX_POINT_LEFT))
        {
            MoveTo(BoxPointRight.instance);
        }
    }

    private void ExplodeOnPlayer(Health? player)
    {
        isRunning = false;
        hasHitPlayer = true;
        hasExplosion = true;
        isDie = true;
        Tint(Color.White);
        animator?.Play(STATE_EXPLOSION);
        Disappear();
        SoundManager.Instance?.MakeRandomHitSound();
        player?.Dying(GetAttackDirection());
    }

    /// <summary>The death without a health count: no drop; the spawner hears of it when the explosion ends.</summary>
    private void Explode()
    {
        if (isDie)
        {
            return;
        }
        StopAllRoutines();
        isDie = true;
        Tint(Color.White);
        animator?.Play(STATE_EXPLOSION);
        Disappear();
        if (isPyrenSkill)
        {
            GameManagerTest.instance?.IncreaseScore();
        }
    }

    private void Tint(Color color)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = color;
        }
    }

    private void MoveTo(Behaviour? marker)
    {
        if (marker is not null && !marker.IsDestroyed)
        {
            Transform.Position = marker.Transform.Position;
        }
    }
}
