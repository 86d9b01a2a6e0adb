using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Gorvath's second skill (also his boss finisher): the guardian's fist smashes down in front of him while he cannot be hit.</summary>
public class GorvathHit : Skill2
{
    /// <summary>The fist's hit box (a <see cref="GorvathBox"/>), carried in front of him.</summary>
    public GameObject? gorvathHitBoxCollider;

    public void ShowGorvathBox()
    {
        SoundManager.Instance?.MakeSealSound();
        if (gorvathHitBoxCollider is not null)
        {
            gorvathHitBoxCollider.SetActive(true);
            SkillLedger.Instance?.Show(this, gorvathHitBoxCollider);
        }
        SkillGuard.SetCanGetHit(this, false);
    }

    public void HideGorvathBox() => gorvathHitBoxCollider?.SetActive(false);

    /// <summary>Animation event at the end of the strike.</summary>
    public void DKM()
    {
        FinishSkillAttack2();
        SkillGuard.SetCanGetHit(this, true);
    }

    /// <summary>The swing's whoosh.</summary>
    public void MakeSealSound()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeMissSound();
        }
    }

    public override void FinishSkillAttackWhenMissBoss() => gorvathHitBoxCollider?.SetActive(false);
}
