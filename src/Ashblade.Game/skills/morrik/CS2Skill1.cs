using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Cs2 Morrik's first skill: a stream of fireballs he turns with a tap while it runs.</summary>
public class CS2Skill1 : Skill1
{
    /// <summary>Game seconds from the last throw to the end of the skill.</summary>
    public float skillTime = 0.3f;

    public FireBallStream? genFireBallscript;

    public void StartSkillFire() => genFireBallscript?.StartStream();

    public void ThrowFireBall() => genFireBallscript?.Throw();

    public void ReturnToIdle()
    {
        StopAllRoutines();
        StartRoutine(WaitAndFinish());
    }

    public void MakeIgnarrSound() => SoundManager.Instance?.MakeIgnarrSound();

    /// <summary>A boss walked in or he died: the stream stops at once; the framework gives the player back.</summary>
    public override void FinishSkillAttackWhenMissBoss1()
    {
        StopAllRoutines();
        if (genFireBallscript is not null)
        {
            genFireBallscript.StopAllRoutines();
            genFireBallscript.StopStream();
        }
    }

    private IEnumerator WaitAndFinish()
    {
        yield return Wait.Seconds(skillTime);
        genFireBallscript?.StopStream();
        FinishSkillAttack1();
    }
}
