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

    private EnemyMove? move;
    private EnemyDetectorCollision? detector;
    private bool moveWasOn;
    private bool detectorWasOn;

    protected override void Awake()
    {
        base.Awake();
        healthScript = GetComponent<EnemyHealth>();
        directionControl = GetComponent<DirectionControl>();
        move = GetComponent<EnemyMove>();
        detector = GetComponent<EnemyDetectorCollision>();
        if (healthScript is null)
        {
            Log.Warning($"{this}: no EnemyHealth on the object; strikes and skills will not hurt it");
        }
    }

    public override void Dying(float xForce, float yForce)
    {
        Unhold();
        healthScript?.Dying(AttackerSide(), xForce, yForce);
    }

    public override void Dying()
    {
        Unhold();
        healthScript?.Dying(AttackerSide());
    }

    public override void DyingBySkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Unhold();
        healthScript?.DyingBySkill();
    }

    public override void DyingBySkill(float xForce, float yForce)
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Unhold();
        healthScript?.DyingBySkill(AttackerSide(), xForce, yForce);
    }

    public override void DyingByDunmarSkill()
    {
        using SkillDeath.ScopeToken skill = SkillDeath.Scope();
        Unhold();
        healthScript?.DyingByDunmarSkick(AttackerSide());
    }

    /// <summary>Its walking and its sight act on their own: a hold switches them off and gives them back as they were.</summary>
    protected override void OnHoldStarted()
    {
        moveWasOn = move is { Enabled: true };
        detectorWasOn = detector is { Enabled: true };
        SwitchOff();
    }

    /// <summary>A routine or an event that switched one back on meant it to be on once the hold ends.</summary>
    protected override void OnHeld()
    {
        moveWasOn |= move is { Enabled: true };
        detectorWasOn |= detector is { Enabled: true };
        SwitchOff();
    }

    protected override void OnHoldEnded()
    {
        if (detector is not null && detectorWasOn)
        {
            detector.Enabled = true;
        }
        if (move is not null && moveWasOn)
        {
            move.Enabled = true;
        }
    }

    /// <summary>A blow ends a hold: the health takes it from the enemy as it was before the hold.</summary>
    private void Unhold()
    {
        if (ForgetHold())
        {
            isStun = false;
        }
    }

    private void SwitchOff()
    {
        if (move is not null)
        {
            move.Enabled = false;
        }
        if (detector is not null)
        {
            detector.Enabled = false;
        }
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
