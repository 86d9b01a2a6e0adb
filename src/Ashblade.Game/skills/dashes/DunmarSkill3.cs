using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dunmar's second skill, the vanishing sky kick: he vanishes, reappears at the first enemy ahead (bomb birds
/// are passed by) and kicks it into the sky, vanishes again and falls back down (<see cref="DunmarSkillEndObject"/>),
/// landing with a burst. A charge that meets nobody kicks the air and ends there.
/// </summary>
public class DunmarSkill3 : Skill2, IChargeArrival
{
    public const string STATE_DISSAPPEAR = "DunmarDissappear";
    public const string STATE_GONE = "Dissappear";
    public const string STATE_JUMP_OUT = "Skill3JumpOut";

    /// <summary>Seconds between the second vanish and the fall.</summary>
    public const float FALL_DELAY = 0.25f;

    public readonly Charge charge = new() { passBombBirds = true };

    public float fastMoveSpeed = 25f;
    public float fastMoveAttackLength = 0.5f;
    public float distanceFastMove = 6f;

    /// <summary>The kick's state, played where the charge arrives.</summary>
    public string actionStateName = "DunmarKick";

    /// <summary>The fall back down (a <see cref="DunmarSkillEndObject"/>).</summary>
    public GameObject? effect;

    public bool hasAttacked;

    public Health? health;
    public DirectionControl? directionControl;

    private BoxCollider2D? body;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    public bool stopMove => charge.stopMove;

    protected override void Start()
    {
        base.Start();
        health ??= GetComponent<Health>();
        directionControl ??= GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    /// <summary>Animation event: he vanishes.</summary>
    public void Step1()
    {
        if (Use.IsRunning)
        {
            animator?.Play(STATE_DISSAPPEAR);
        }
    }

    /// <summary>Animation event of the vanish: the charge toward the first enemy.</summary>
    public void Step2()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        hasAttacked = false;
        charge.speed = fastMoveSpeed;
        charge.extraReach = fastMoveAttackLength;
        charge.target = Charge.Ahead(Transform, directionControl?.currentDirection ?? PlayerTags.RIGHT, distanceFastMove);
        StartRoutine(charge.Run(Transform, body, this));
    }

    void IChargeArrival.Arrive(GameObject? enemy) => animator?.Play(actionStateName);

    /// <summary>Animation event: invulnerable, with the gate's sound.</summary>
    public void Start3Gate()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SkillGuard.SetCanGetHit(this, false);
        SoundManager.Instance?.MakeDunmarSkillSound();
    }

    public void EnableCanGetHit() => SkillGuard.SetCanGetHit(this, true);

    /// <summary>Animation event of the kick: every enemy in reach flies into the sky.</summary>
    public void CastKickAttack()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        System.Numerics.Vector2 origin = DetectorCollision.CenterOf(body, Transform);
        float length = DetectorCollision.widthBound + fastMoveAttackLength;
        DetectorCollision.rayOrigion = origin;
        DetectorCollision.rayLength = length;
        int count = Physics2D.RayCastAll(origin, DetectorCollision.rayDirection, length, hits);
        if (count < SkillRay.TWO_HIT_MINIMUM)
        {
            return;
        }
        for (int i = 0; i < count && !(health?.isDie ?? false); i++)
        {
            Collider2D? collider = hits[i].Collider;
            if (collider is null || collider.IsDestroyed || !collider.GameObject.CompareTag(PlayerTags.ENEMY))
            {
                continue;
            }
            GameObject enemy = collider.GameObject;
            SoundManager.Instance?.MakeRandomHitSound();
            hasAttacked = true;
            AbstractEnemy? target = enemy.GetComponent<AbstractEnemy>();
            if (target is not null)
            {
                target.DyingByDunmarSkill();
            }
            else
            {
                SkillBlow.Kill(enemy);
            }
            SpecialEffectsHelper.Instance?.GenRandomEffect(enemy);
        }
    }

    /// <summary>Animation event: the kick that met nobody whistles through the air.</summary>
    public void MakeSound()
    {
        if (!hasAttacked)
        {
            SkillStarts.HandSeal();
        }
    }

    /// <summary>Animation event of the kick: the end when it met nobody, else the vanish before the fall.</summary>
    public void FinishDunmarSkill2()
    {
        if (Use.IsRunning)
        {
            StartRoutine(FinishKick());
        }
    }

    private IEnumerator FinishKick()
    {
        if (!hasAttacked)
        {
            EnableCanGetHit();
            FinishSkillAttack2();
            yield break;
        }
        animator?.Play(STATE_GONE);
        hasAttacked = false;
        yield return Wait.Seconds(FALL_DELAY);
        if (effect is not null && Use.IsRunning)
        {
            effect.SetActive(true);
            SkillLedger.Instance?.Show(this, effect);
        }
    }

    public void MakeDunmarSound() => SoundManager.Instance?.MakeDunmarSkillSound();

    public void MakeSealSound() => SoundManager.Instance?.MakeSealSound();

    /// <summary>A boss's arrival or death: the charge stops where it is and the kick never lands.</summary>
    public override void FinishSkillAttackWhenMissBoss()
    {
        charge.End();
        hasAttacked = false;
    }
}
