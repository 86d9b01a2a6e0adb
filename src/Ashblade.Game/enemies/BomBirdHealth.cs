/*
 * Funnels the strike, skill and view-exit deaths overridden here into Dying(direction), which
 * never reads the direction. Its isDie check lets only the first one through. Skill variants hold
 * a SkillDeath scope open until that call returns, so CountKill, which a subclass can override,
 * runs inside it.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A small bomb bird's one point of health: any death blows it up, scores and counts as a kill of the wave;
/// so does leaving the view.
/// </summary>
public class BomBirdHealth : EnemyHealth
{
    /// <summary>
    /// Null until Start has run, so Dying looks the component up itself when a blow lands earlier.
    /// </summary>
    public GroundBombBird? bird;

    protected override void Start()
    {
        base.Start();
        bird = GetComponent<GroundBombBird>();
    }

    public override void Dying(string direction)
    {
        if (isDie)
        {
            return;
        }
        (bird ?? GetComponent<GroundBombBird>())?.isExplosion = true;
        GameObject.Tag = PlayerTags.DISSAPEAR;
        ChangeToAction();
        // Set before CountKill, so a death arriving during the count returns at the check above.
        isDie = true;
        CountKill();
    }

    public override void Dying(string direction, float xForce, float yForce) => Dying(direction);

    public override void DyingBySkill(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(direction);
    }

    public override void DyingBySkill(string direction, float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(direction);
    }

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(PlayerTags.LEFT);
    }

    public override void DyingByDunmarSkick(string direction)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Dying(PlayerTags.RIGHT);
    }

    protected virtual void CountKill() => EnemyKills.Count();

    /// <summary>
    /// For a bird already blown up, isDie makes this a no-op, so its kill isn't counted twice.
    /// </summary>
    protected override void OnBecameInvisible() => Dying(PlayerTags.RIGHT);
}
