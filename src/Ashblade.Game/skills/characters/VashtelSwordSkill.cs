using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Vashtel's first skill: time stops, the great sword (a <see cref="VashtelSwordObject"/>) leaves his hands in
/// the frozen world, and when time runs again it cuts through the whole row it faces. The stop lasts a fixed
/// time on the real clock (not counting a pause), so it ends even when the cast that started it does not.
/// </summary>
public class VashtelSwordSkill : Skill1
{
    /// <summary>The longest the world stays stopped, in unpaused real seconds; the cast ends it sooner.</summary>
    public const float TIME_STOP_SECONDS = 0.8f;

    /// <summary>The sword to create (a <see cref="VashtelSwordObject"/>).</summary>
    public GameObject? sword;

    public Transform? swordPoint;

    public float timeStopSeconds = TIME_STOP_SECONDS;

    private DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: the cast begins.</summary>
    public void StartWaterDragon() => SoundManager.Instance?.MakeDunmarSkillSound();

    /// <summary>Animation event: the world stops.</summary>
    public void PauseTime() => SkillTime.Stop(this, timeStopSeconds);

    /// <summary>Animation event: the world runs again.</summary>
    public void ResumeTime() => SkillTime.Restore(this);

    /// <summary>Animation event: the sword leaves the way Vashtel faces.</summary>
    public void GenDragon() => SkillRelease.WithFacing(this, sword, swordPoint, Transform, directionControl);

    public void MakeSwordThrowSound() => SoundManager.Instance?.MakeTeleportSound();
}
