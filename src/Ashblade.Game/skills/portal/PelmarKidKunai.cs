using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pelmar's second skill: a kunai thrown under a brief slowing of the world (only when nothing else has
/// changed the time scale); the skill ends when the kunai leaves, or, when it slowed time, when time runs at
/// full speed again.
/// </summary>
public class PelmarKidKunai : Skill2
{
    public const float SLOW_TIME_SCALE = 0.5f;

    private const string RESTORE_LATER = nameof(RestoreLater);

    /// <summary>The small seal shown while the world is slowed.</summary>
    public GameObject? smallCrimsel;

    /// <summary>The kunai each cast creates a copy of.</summary>
    public GameObject? kunai;

    public Transform? kunaiPoint;

    /// <summary>Game seconds the world stays slowed.</summary>
    public float slowSeconds = 0.6f;

    public bool isSlowTimeByKunai;

    private DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: the world slows while he aims, unless something else already changed its pace.</summary>
    public void StartWaterDragon()
    {
        if (Time.TimeScale != 1f || !Use.IsRunning)
        {
            return;
        }
        if (smallCrimsel is not null)
        {
            smallCrimsel.SetActive(true);
            SkillLedger.Instance?.Show(this, smallCrimsel);
        }
        SkillTime.Slow(this, SLOW_TIME_SCALE);
        isSlowTimeByKunai = true;
        StartRoutine(RESTORE_LATER);
    }

    /// <summary>Animation event: the kunai leaves the hand; without the slowing the skill ends here.</summary>
    public void GenDragon()
    {
        SoundManager.Instance?.MakeDunmarSkillSound();
        SkillRelease.WithFacing(this, kunai, kunaiPoint, Transform, directionControl);
        if (!isSlowTimeByKunai)
        {
            FinishSkillAttack2();
        }
    }

    public override void FinishSkillAttackWhenMissBoss()
    {
        isSlowTimeByKunai = false;
        smallCrimsel?.SetActive(false);
    }

    private IEnumerator RestoreLater()
    {
        yield return Wait.Seconds(slowSeconds);
        SkillTime.Restore(this);
        smallCrimsel?.SetActive(false);
        isSlowTimeByKunai = false;
        // The slowed cast ends here, so the strike and the lock always come back.
        FinishSkillAttack2();
    }
}
