using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A second skill that sends a water dragon rushing along the ground the way the player faces. Being the
/// second skill, its animation is also the boss finisher: the dragon reaches the boss through its skill death.
/// </summary>
public class WaterDragonSkill : Skill2
{
    /// <summary>The dragon to create (a <see cref="WaterDragon"/>).</summary>
    public GameObject? waterDragon;

    public Transform? waterDragonPoint;

    public AttackScript? attackScript;
    public ThrowScript? throwScript;
    public DirectionControl? directionControl;
    public ControllerUseSkill? controllerUseSkill;

    protected override void Start()
    {
        base.Start();
        attackScript ??= GetComponent<AttackScript>();
        throwScript ??= GetComponent<ThrowScript>();
        directionControl ??= GetComponent<DirectionControl>();
        controllerUseSkill ??= GetComponent<ControllerUseSkill>();
    }

    /// <summary>Animation event: the dragon leaves.</summary>
    public void GenDragon()
    {
        SoundManager.Instance?.MakeWaterSound();
        SkillRelease.WithFacing(this, waterDragon, waterDragonPoint, Transform, directionControl);
    }

    /// <summary>This skill's seal is the long hand-seal sound.</summary>
    public new void MakeHandSealSound() => SoundManager.Instance?.MakeHandSealSound();

    /// <summary>A boss's arrival: the cast's slow motion ends with it (the framework restores the time scale).</summary>
    public override void FinishSkillAttackWhenMissBoss() => controllerUseSkill?.NormalTimeScale();
}
