using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Bastow's second skill (also his boss finisher): he gathers his strength untouchable and hurls a great gyrall along the ground.</summary>
public class BastowGyrall : Skill2
{
    /// <summary>The blast each cast creates a copy of (a <see cref="GreatGyrallObject"/>).</summary>
    public GameObject? greatGyrall;

    public Transform? gyrallPoint;

    private DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: the gathering; blows pass him by until it ends.</summary>
    public void StartWaterDragon()
    {
        SkillStarts.MakeImmune(this);
        SoundManager.Instance?.MakeSealSound();
    }

    public void FinishWaterDragon() => SkillStarts.EndImmunity(this);

    /// <summary>Animation event: the gyrall leaves the hands the way he faces.</summary>
    public void GenDragon()
    {
        SoundManager.Instance?.MakeWaterSound();
        SkillRelease.WithFacing(this, greatGyrall, gyrallPoint, Transform, directionControl);
    }
}
