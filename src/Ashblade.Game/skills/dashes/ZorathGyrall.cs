using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Zorath's second skill and boss finisher: he leaps and spins, and while the spin lasts a sweep from a fixed
/// point of his body cuts every enemy on it, longer while he is carried through the air, shorter on the cleave.
/// The spin is the leap's own, so the finishing blow that shares the leap is never cut off.
/// </summary>
public class ZorathGyrall : Skill2
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    /// <summary>Reach of the sweep on the cleave.</summary>
    public float skillLength = 1.6f;

    /// <summary>Reach of the sweep while the leap carries him.</summary>
    public float skillLengthWhenMove = 2.4f;

    /// <summary>Where the sweep starts: a point of the body.</summary>
    public Transform? skillRayStart;

    public bool isUsingSkill;

    /// <summary>The whirl shown while the sweep cuts.</summary>
    public GameObject? gyrall;

    private float currentLength;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Update()
    {
        if (!isUsingSkill)
        {
            return;
        }
        if (Health.Instance?.isDie ?? false)
        {
            SetNormal();
            return;
        }
        Transform from = skillRayStart ?? Transform;
        SkillRay.Sweep(hits, SkillRay.Flat(from.Position), DetectorCollision.rayDirection, currentLength, SkillRay.NO_MINIMUM, Blow);
    }

    /// <summary>Animation event: immune, the long reach, the seal.</summary>
    public void StartUseGyrall()
    {
        SkillStarts.MakeImmune(this);
        SetLength(skillLengthWhenMove);
        SoundManager.Instance?.MakeSealSound();
    }

    public void SetDetectorWhenSkillMove() => SetLength(skillLengthWhenMove);

    public void SetDetectorWhenSkillAttack() => SetLength(skillLength);

    /// <summary>Animation event: the spin cuts from now on.</summary>
    public void ChangeToSkillAttack()
    {
        isUsingSkill = true;
        if (gyrall is not null)
        {
            gyrall.SetActive(true);
            SkillLedger.Instance?.Show(this, gyrall);
        }
    }

    /// <summary>Animation event: the spin is over.</summary>
    public void SetNormal()
    {
        isUsingSkill = false;
        gyrall?.SetActive(false);
        SkillStarts.EndImmunity(this);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    public void MakeSkillSound() => SoundManager.Instance?.MakeSkillSound();

    /// <summary>A boss's arrival or death: the spin stops cutting at once.</summary>
    public override void FinishSkillAttackWhenMissBoss() => SetNormal();

    private void SetLength(float length)
    {
        currentLength = length;
        DetectorCollision.rayLength = length;
    }
}
