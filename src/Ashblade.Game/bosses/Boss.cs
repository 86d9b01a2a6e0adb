using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The boss of a boss level. It walks in until the player is within reach, stops, turns the player toward itself
/// and shows the arrows. Matched, the player's finishing move kills it through the death interface; missed, it
/// performs its own skill, whose object strikes the player, and disappears. Either way the fight ends and the
/// next level starts. Its kill is not one of the level's count: the fight itself moves the spawner on.
/// </summary>
public class Boss : AbstractEnemy, IAnimationStateUser
{
    public const float DEATH_X_FORCE = 220f;
    public const float DEATH_Y_FORCE = 300f;
    public const float DUNMAR_Y_FORCE = 600f;

    /// <summary>The sight runs at the player's chest height rather than along the ground line the feet stand on.</summary>
    public const float SIGHT_HEIGHT = 0.6f;

    public static Boss? instance;

    /// <summary>Walking speed; the spawner's speed factor does not apply.</summary>
    public float moveSpeed = 1.2f;

    /// <summary>The boss stops when the player comes this close along its sight.</summary>
    public float stopRange = 1.6f;

    public bool hasStop;

    public string skillName = "Skill";
    public GameObject? skillObject;
    public Transform? skillPoint;

    /// <summary>Seconds from the start of the skill to the disappearance.</summary>
    public float delayBeforeDissappear = 1.5f;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Update() => Approach();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The end of the entrance.</summary>
    public virtual void Appear()
    {
        if (!isDie)
        {
            animator?.Play(BossTags.STATE_RUNNING);
        }
    }

    /// <summary>Puts the player into boss mode, as the spawner does when it brings the boss.</summary>
    public void ProcessWhenMeetBoss()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null && !attack.IsDestroyed)
        {
            attack.isFightingWithBoss = true;
            attack.canAttack = false;
        }
        ControllerPanelHolder.instance?.HideControlPanel();
        ControllerUseSkill.Instance?.CancelSkill();
    }

    /// <summary>The sequence failed or its time ran out: the skill, then the disappearance.</summary>
    public virtual void SKillAttack()
    {
        animator?.Play(skillName);
        StartRoutine(nameof(DissappearAfterSkill));
    }

    /// <summary>
    /// The skill's release. The copy carries the boss's attack on the player; it is told the side the boss stands
    /// on, so a released bird flies toward the player whichever side the boss came from.
    /// </summary>
    public void GenSkillObject()
    {
        if (skillObject is null)
        {
            return;
        }
        Transform at = skillPoint ?? Transform;
        GameObject copy = Instantiate(skillObject, at.Position, at.Rotation);
        copy.SendMessage(BossTags.SET_SIDE, GetAttackDirection());
    }

    /// <summary>The fight is over: the arrows go, boss mode ends, the next level starts and the controls come back.</summary>
    public virtual void ProcessWhenFinishFaceBoss()
    {
        MoveListHolder.instance?.controller?.GetComponent<MoveListController>()?.ChangeToNormal();
        Spawner.instance?.NextLevel();
        ControllerPanelHolder.instance?.controllPanel?.SetActive(true);
    }

    /// <summary>
    /// Gives the player the strike back, unless an action holds the one-action lock (a guard a blow raised while
    /// the boss fell): that action gives it back when it ends, and a strike now would cut it short.
    /// </summary>
    public void SetPlayerCanAttack()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null && !attack.IsDestroyed && !(ControllerUseSkill.Instance?.isUsingOneSkill ?? false))
        {
            attack.canAttack = true;
        }
    }

    public override void Dying() => DyingBySkill();

    /// <summary>
    /// A hold does nothing to a boss: it walks in, stops and fights the arrows as ever. Its arrival puts away
    /// whatever holds anyway, and only the arrows or its own skill may end the fight.
    /// </summary>
    public override void Stun() { }

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Die(AwayFromPlayer(DEATH_X_FORCE), DEATH_Y_FORCE);
    }

    public override void DyingBySkill(float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Die(AwayFromPlayer(xForce), yForce);
    }

    public override void DyingByDunmarSkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Die(0f, DUNMAR_Y_FORCE);
    }

    public virtual void FinishAttack() { }

    public IEnumerator DissappearAfterSkill()
    {
        yield return Wait.Seconds(delayBeforeDissappear);
        animator?.Play(BossTags.STATE_DISSAPPEAR);
        GameObject.Tag = PlayerTags.DISSAPEAR;
    }

    public virtual void CollectPlayedStates(List<(Animator? Animator, string State)> states)
    {
        Animator? a = GetComponent<Animator>();
        states.Add((a, BossTags.STATE_RUNNING));
        states.Add((a, BossTags.STATE_IDLE));
        states.Add((a, BossTags.STATE_DYING));
        states.Add((a, BossTags.STATE_DISSAPPEAR));
        states.Add((a, skillName));
    }

    /// <summary>One frame of the walk: stop and show the arrows once the player is within reach.</summary>
    protected void Approach()
    {
        // A boss killed on its way in (a skill object still flying, say) has ended its fight already; were it to
        // show the arrows as it falls, they would answer to a boss about to vanish.
        if (hasStop || isDie)
        {
            return;
        }
        Vector3 p = Transform.Position;
        int count = Physics2D.RayCastAll(new Vector2(p.X, p.Y + SIGHT_HEIGHT), GetRayDirection(), stopRange, hits, GameLayers.PlayerMask);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                StopAtPlayer();
                break;
            }
        }
        if (!isDie)
        {
            Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        }
    }

    private void StopAtPlayer()
    {
        hasStop = true;
        animator?.Play(BossTags.STATE_IDLE);
        ThrowScript? thrower = ThrowScript.Instance;
        if (thrower is not null && !thrower.IsDestroyed)
        {
            thrower.GetComponent<DirectionControl>()?.changeDirection(GetAttackDirection());
        }
        MoveListHolder.instance?.ShowMoveList();
    }

    private void Die(float xForce, float yForce)
    {
        if (isDie)
        {
            return;
        }
        isDie = true;
        Disappear();
        dropItemScript?.GenItem();
        animator?.Play(BossTags.STATE_DYING);
        FinishFlash.Play();
        Push(xForce, yForce);
        GameManagerTest.instance?.IncreaseScore();
        RunStats.AddKill();
        ProcessWhenFinishFaceBoss();
    }
}
