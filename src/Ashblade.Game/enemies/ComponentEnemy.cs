using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The death interface of an enemy assembled from components: the player's strikes and the skills find it
/// and it hands the blow to the enemy's <see cref="EnemyHealth"/>, with the side the player stands on.
/// <see cref="AbstractEnemy.isDie"/> is set by the health when the enemy dies.
/// </summary>
public sealed class ComponentEnemy : AbstractEnemy
{
    public EnemyHealth? healthScript;
    public DirectionControl? directionControl;

    protected override void Awake()
    {
        base.Awake();
        healthScript = GetComponent<EnemyHealth>();
        directionControl = GetComponent<DirectionControl>();
        if (healthScript is null)
        {
            Log.Warning($"{this}: no EnemyHealth on the object; strikes and skills will not hurt it");
        }
    }

    public override void Dying(float xForce, float yForce) => healthScript?.Dying(AttackerSide(), xForce, yForce);

    public override void Dying() => healthScript?.Dying(AttackerSide());

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        healthScript?.DyingBySkill();
    }

    public override void DyingBySkill(float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        healthScript?.DyingBySkill(AttackerSide(), xForce, yForce);
    }

    public override void DyingByDunmarSkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        healthScript?.DyingByDunmarSkick(AttackerSide());
    }

    /// <summary>
    /// The side of the player the enemy is on, which is the way the player struck. Without a player in the scene
    /// the side the enemy came from stands in.
    /// </summary>
    private string AttackerSide()
    {
        Health? player = Health.Instance;
        if (player is null || player.IsDestroyed)
        {
            return directionControl?.currentDirection ?? PlayerTags.RIGHT;
        }
        return Transform.Position.X >= player.Transform.Position.X ? PlayerTags.RIGHT : PlayerTags.LEFT;
    }
}
