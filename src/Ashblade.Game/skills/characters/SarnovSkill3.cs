using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Sarnov's extra skill on its own button: four fireballs (<see cref="DropFireBal"/>) rain down on both sides.
/// <see cref="UseSumonSkill"/> is the button's press and goes through the extra slot's one press handler.
/// </summary>
public class SarnovSkill3 : SkillScript
{
    public const int DEFAULT_NUM_FIRE = 4;

    public int numFire = DEFAULT_NUM_FIRE;

    public GameObject?[] fires = [];

    /// <summary>Where each fireball starts its fall, by index.</summary>
    public Transform?[] firesPoint = [];

    /// <summary>The press: the refusals, the lock and the frozen button of every extra skill, then the seal's sound.</summary>
    public bool UseSumonSkill() => UseSkill();

    public override bool UseSkill()
    {
        if (!base.UseSkill())
        {
            return false;
        }
        SoundManager.Instance?.MakeDunmarSkillSound();
        return true;
    }

    /// <summary>
    /// Animation event: the first <see cref="numFire"/> fireballs appear at their points and fall. The double's
    /// cast has an event of the same name on the same player, so only this skill's own run answers it.
    /// </summary>
    public void Sumon()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        int n = Math.Min(numFire, Math.Min(fires.Length, firesPoint.Length));
        for (int i = 0; i < n; i++)
        {
            if (fires[i] is not { IsDestroyed: false } fire || firesPoint[i] is not { } point)
            {
                continue;
            }
            fire.Transform.SetPositionAndRotation(point.Position, point.Rotation);
            fire.SetActive(true);
            SkillLedger.Instance?.Show(this, fire);
        }
    }

    public void StartSumonSkill() => StartUseSkill();

    public void FinishSumonSkill() => FinishSkillAttack();

    /// <summary>The button counts down again; the same one finish, so it releases the button once per use.</summary>
    public void ActiveSumonSkillButton() => FinishSkillAttack();
}
