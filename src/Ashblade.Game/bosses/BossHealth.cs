/*
 * Takes one hit point per ordinary blow and turns the last one into the boss's death. The Dying
 * and DyingBySkill overloads pick a push from the controller's facing and pass through Counted,
 * which sends the boss into its pull-back or calls Kill; DyingByDunmarSkick reaches Kill directly.
 * The isDie flag, shared with the base class, lets a death run only once.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The component-style boss's health. Unlike an ordinary enemy's it neither turns to the attacker nor switches
/// the boss's components off; the push follows the boss's recorded facing, and a kill only leaves boss mode.
/// </summary>
public class BossHealth : EnemyHealth
{
    public const float DUNMAR_PUSH_Y = 800f;

    public BossController? bossController;

    protected override void Awake()
    {
        base.Awake();
        bossController = GetComponent<BossController>();
    }

    public override void Dying(string direction, float xForce, float yForce) =>
        Counted(Facing() == PlayerTags.RIGHT ? new Vector2(xForce, yForce) : new Vector2(-xForce, yForce));

    /// <summary>
    /// The x sign is chosen the other way round from the overload that takes forces: facing right
    /// negates it here.
    /// </summary>
    public override void Dying(string direction) =>
        Counted(Facing() == PlayerTags.RIGHT ? new Vector2(-DEFAULT_X_FORCE, DEFAULT_Y_FORCE) : new Vector2(DEFAULT_X_FORCE, DEFAULT_Y_FORCE));

    /// <summary>
    /// The skill scope stays open until the method returns, so a kill inside Counted still happens
    /// within it.
    /// </summary>
    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Counted(Facing() == PlayerTags.LEFT ? new Vector2(SKILL_FORCE, SKILL_FORCE) : new Vector2(-SKILL_FORCE, SKILL_FORCE));
    }

    /// <summary>
    /// One blow kills whatever health is left, and the push is straight up, so facing plays no
    /// part.
    /// </summary>
    public override void DyingByDunmarSkick(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        StopAllRoutines();
        if (!isDie)
        {
            Kill(new Vector2(0f, DUNMAR_PUSH_Y));
        }
    }

    public override void DyingBySkill(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(direction);
    }

    public override void DyingBySkill(string direction, float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(direction, xForce, yForce);
    }

    /// <summary>
    /// Without a controller the boss counts as facing right.
    /// </summary>
    private string Facing() => bossController?.currentDirection ?? PlayerTags.RIGHT;

    /// <summary>
    /// With health 2 the first blow leaves 1 and starts the pull-back, dropping the push; the
    /// second leaves 0 and kills.
    /// </summary>
    private void Counted(Vector2 push)
    {
        StopAllRoutines();
        if (isDie)
        {
            return;
        }
        health--;
        if (health > 0)
        {
            BossController? boss = bossController;
            if (boss is not null)
            {
                boss.StartRoutine(boss.PullBack());
            }
            return;
        }
        Kill(push);
    }

    private void Kill(Vector2 push)
    {
        // Set before the other effects, so a further blow stops at the isDie check and the score
        // and kill are not counted twice.
        isDie = true;
        bossController?.isDie = true;
        GameObject.Tag = PlayerTags.DISSAPEAR;
        GameObject.Layer = GameLayers.Dissapear;
        dropItemScript?.GenItem();
        rig2D?.AddForce(push);
        ChangeToAction();
        GameManagerTest.instance?.IncreaseScore();
        Spawner.instance?.KillEnemy();
        MoveListController.instance?.ChangeToNormalWhenMiss();
    }
}
