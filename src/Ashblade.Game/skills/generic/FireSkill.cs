using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A first skill that holds a burning fireball in front of the player (a <see cref="FireBallScript"/>).</summary>
public class FireSkill : Skill1
{
    public GameObject? fireBall;

    /// <summary>Animation event: the ball flares up.</summary>
    public void InitFireBall()
    {
        if (fireBall is not null)
        {
            fireBall.SetActive(true);
            SkillLedger.Instance?.Show(this, fireBall);
        }
        SoundManager.Instance?.MakeFireSound();
    }

    public void MakeIgnarrSound() => SoundManager.Instance?.MakeIgnarrSound();

    /// <summary>A boss's arrival puts the ball out at once.</summary>
    public override void FinishSkillAttackWhenMissBoss1()
    {
        fireBall?.GetComponent<FireBallScript>()?.Hide();
    }
}
