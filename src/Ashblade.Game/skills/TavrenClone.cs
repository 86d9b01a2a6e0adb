using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Tavren's second skill: he sends a rolling smoke down the row and a clone of him steps out of it, or (the
/// repeat's kit) a decoy of him stands in a puff of smoke, draws the enemies' blows and blasts.
/// </summary>
public class TavrenClone : Skill2
{
    /// <summary>What each cast creates with the facing: a <see cref="Smoke"/> with its clone, or a <see cref="CloneObject"/> decoy.</summary>
    public GameObject? waterDragon;

    public Transform? waterDragonPoint;

    public DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: the clone's puff.</summary>
    public void StartWaterDragon() => SoundManager.Instance?.MakeCloneSound();

    /// <summary>Animation event: the smoke leaves, or the decoy steps out of its puff and stands for the player.</summary>
    public void GenDragon()
    {
        GameObject? copy = SkillRelease.WithFacing(this, waterDragon, waterDragonPoint, Transform, directionControl);
        copy?.GetComponent<CloneObject>()?.StandFor(this);
    }
}
