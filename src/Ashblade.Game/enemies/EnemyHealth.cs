/*
 * Turns strikes and skills into damage, knock-back or death. The Dying overloads go through
 * CountedDeath, which takes one health per strike, while the skill overloads go through
 * OutrightDeath, which ignores health. Both stop this component's routines, return if isDie is
 * already set, and otherwise drop the item, mark the body dead, count the kill and finish in
 * FallAway. That order lets each enemy drop and count once.
 */
using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A component-style enemy's health. Strikes count down <see cref="health"/> (a survivor is knocked back);
/// skills kill outright. The side passed in is the side the blow comes from: the body turns to it and flies
/// away from it.
/// </summary>
public class EnemyHealth : AbstractAction
{
    public const float DEFAULT_X_FORCE = 220f;
    public const float DEFAULT_Y_FORCE = 300f;
    public const float SKILL_FORCE = 300f;
    public const float DUNMAR_X_FORCE = 8f;
    public const float DUNMAR_Y_FORCE = 800f;

    /// <summary>Seconds a dead body stays before it is removed.</summary>
    public const float BODY_REMOVE_DELAY = 2f;

    /// <summary>
    /// Set by MarkDead and tested by both death paths, so later blows on the falling body change
    /// nothing.
    /// </summary>
    public bool isDie;
    public int health = 1;

    public DirectionControl? directionControl;
    public EnemyAttack? attackController;
    public DropItem? dropItemScript;
    public EnemyDetectorCollision? detectorCollision;
    public EnemyMove? enemyMove;

    private AbstractEnemy? deathInterface;

    protected override void Awake()
    {
        directionControl = GetComponent<DirectionControl>();
        attackController = GetComponent<EnemyAttack>();
        dropItemScript = GetComponent<DropItem>();
        detectorCollision = GetComponent<EnemyDetectorCollision>();
        enemyMove = GetComponent<EnemyMove>();
        deathInterface = GetComponent<AbstractEnemy>();
        rig2D = GetComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Calls CountedDeath directly, not the other overload, so a subclass such as FerrinHealth can
    /// override each without one running into the other.
    /// </summary>
    public virtual void Dying(string direction, float xForce, float yForce) => CountedDeath(direction, xForce, yForce);

    public virtual void Dying(string direction) => CountedDeath(direction, DEFAULT_X_FORCE, DEFAULT_Y_FORCE);

    public virtual void DyingByDunmarSkick(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        // Bypasses SideForce: the right side gets (0, 800) and any other side (8, 800), so the
        // body goes almost straight up. The skill scope stays open until the method returns, so
        // the drop and the kill count run inside it.
        OutrightDeath(direction, turn: true, direction == PlayerTags.RIGHT ? new Vector2(0f, DUNMAR_Y_FORCE) : new Vector2(DUNMAR_X_FORCE, DUNMAR_Y_FORCE));
    }

    public virtual void DyingBySkill(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        OutrightDeath(direction, turn: true, SideForce(direction, DEFAULT_X_FORCE, DEFAULT_Y_FORCE));
    }

    /// <summary>A skill without a side: the push follows the side the enemy came from.</summary>
    public virtual void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        string side = directionControl?.currentDirection ?? PlayerTags.RIGHT;
        // No turn is needed, since the side is the body's own recorded one.
        OutrightDeath(side, turn: false, SideForce(side, SKILL_FORCE, SKILL_FORCE));
    }

    public virtual void DyingBySkill(string direction, float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        OutrightDeath(direction, turn: true, SideForce(direction, xForce, yForce));
    }

    public void Remove() => Destroy(GameObject);

    /// <summary>
    /// The wait is a routine of this component, so a later strike or skill cancels it through
    /// StopAllRoutines, even on a dead body.
    /// </summary>
    public void RemoveAfterTime(float time)
    {
        if (GameObject.IsLive)
        {
            StartRoutine(RemovingAfter(time));
        }
    }

    /// <summary>
    /// Switching the detector off matters for FerrinDetectorCollision, whose Update does not test
    /// for death and would set the body walking again.
    /// </summary>
    public void DisableComponentWhenDie()
    {
        Disable(attackController);
        Disable(enemyMove);
        Disable(detectorCollision);
        Destroy(GameObject, BODY_REMOVE_DELAY);
    }

    private void CountedDeath(string direction, float xForce, float yForce)
    {
        // Ends a knock-back still running from the previous strike, so two never move the body at
        // once; a surviving enemy starts a new one below.
        StopAllRoutines();
        if (isDie)
        {
            return;
        }
        health--;
        // With health 2, the first strike leaves 1 and knocks the enemy back; the second leaves 0
        // and kills it.
        if (health > 0)
        {
            if (enemyMove is not null)
            {
                StartRoutine(enemyMove.PullBack());
            }
            return;
        }
        Disable(detectorCollision);
        dropItemScript?.GenItem();
        MarkDead();
        EnemyKills.Count();
        FallAway(direction, turn: true, SideForce(direction, xForce, yForce));
    }

    private void OutrightDeath(string direction, bool turn, Vector2 force)
    {
        StopAllRoutines();
        if (isDie)
        {
            return;
        }
        Disable(detectorCollision);
        Disable(enemyMove);
        dropItemScript?.GenItem();
        MarkDead();
        EnemyKills.Count();
        FallAway(direction, turn, force);
    }

    private void FallAway(string direction, bool turn, Vector2 force)
    {
        // The queued returns belong to EnemyAttack, so they are cancelled there, apart from this
        // component's own routines.
        attackController?.CancelAutoReturn();
        if (turn)
        {
            directionControl?.changeDirection(direction);
        }
        rig2D?.AddForce(force);
        ChangeToAction();
        DisableComponentWhenDie();
    }

    /// <summary>The dead body is no longer an "Enemy" to rays and contacts; its death interface reads dead too.</summary>
    private void MarkDead()
    {
        GameObject.Tag = PlayerTags.DISSAPEAR;
        GameObject.Layer = GameLayers.Dissapear;
        isDie = true;
        // Code that knows only AbstractEnemy, such as EnemyAppear and EnemyHolds, reads this flag
        // and not the one above.
        deathInterface?.isDie = true;
    }

    /// <summary>
    /// The right side pushes toward +x and any other toward −x: the default forces give (220, 300)
    /// or (−220, 300).
    /// </summary>
    private static Vector2 SideForce(string direction, float x, float y) => direction == PlayerTags.RIGHT ? new Vector2(x, y) : new Vector2(-x, y);

    private static void Disable(Behaviour? behaviour)
    {
        if (behaviour is not null)
        {
            behaviour.Enabled = false;
        }
    }

    private IEnumerator RemovingAfter(float time)
    {
        yield return Wait.Seconds(time);
        Destroy(GameObject);
    }
}
