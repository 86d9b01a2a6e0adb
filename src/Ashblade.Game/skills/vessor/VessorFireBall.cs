using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Vessor's second skill: a fireball held in front of him (a <see cref="FireBallScript"/>) that burns the row it covers.</summary>
public class VessorFireBall : Skill2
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
    public override void FinishSkillAttackWhenMissBoss() => fireBall?.GetComponent<FireBallScript>()?.Hide();
}
