using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dromek's second skill: a hand seal, a moment of immunity, and a water bomb loosed the way he faces that drifts
/// until it meets the row and bursts. Its animation is also his boss finisher's, so the bomb reaches a boss too.
/// </summary>
public class DromekSumon : Skill2
{
    /// <summary>The bomb each cast creates (an <see cref="ExplosionSkillObject"/>).</summary>
    public GameObject? sumonObject;

    public Transform? sumonPoint;

    public DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
    }

    public void StartSumon() => SoundManager.Instance?.MakeHandSealSound();

    public void MakeHandSealSound1() => SoundManager.Instance?.MakeHandSealSound();

    /// <summary>Animation event: blows pass him by while he calls the water; his finish, an abandon or death end it.</summary>
    public void DisableCanGetHit() => SkillStarts.MakeImmune(this);

    public void EnableCanGetHit() => SkillStarts.EndImmunity(this);

    /// <summary>Animation event: the bomb leaves, noted as this skill's so a boss's arrival takes it off the field.</summary>
    public void GenSumonObject()
    {
        SoundManager.Instance?.MakeWaterSound();
        SkillRelease.WithFacing(this, sumonObject, sumonPoint, Transform, directionControl);
    }

    public void MakeWaterExplosionSound() => SoundManager.Instance?.MakeWaterExplosionSound();

    public void MakeWaterAppearSound() => SoundManager.Instance?.MakeWaterSound();
}
