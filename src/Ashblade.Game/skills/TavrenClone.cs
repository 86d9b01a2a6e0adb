using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Tavren's second skill: he sends a rolling smoke down the row, and a clone of him steps out of it.</summary>
public class TavrenClone : Skill2
{
    /// <summary>What each cast creates with the facing (a <see cref="Smoke"/> with its clone).</summary>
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

    /// <summary>Animation event: the smoke leaves.</summary>
    public void GenDragon() => SkillRelease.WithFacing(this, waterDragon, waterDragonPoint, Transform, directionControl);
}
