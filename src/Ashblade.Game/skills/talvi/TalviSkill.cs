using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Talvi's first skill, a spinning guard: while the spin lasts the player cannot be hit and a ray centred on
/// him cuts down every enemy that comes within half its length on either side.
/// </summary>
public class TalviSkill : Skill1
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Hit1);

    /// <summary>The whole width of the spin, centred on the player.</summary>
    public float skillLength = 3.2f;

    public bool isUsingSkill;

    /// <summary>The wind of the spin, shown while it lasts.</summary>
    public GameObject? spinEffect;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private BoxCollider2D? body;

    protected override void Start()
    {
        base.Start();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (!isUsingSkill)
        {
            return;
        }
        Vector2 centre = DetectorCollision.CenterOf(body, Transform);
        var origin = new Vector2(centre.X - (skillLength / 2f), centre.Y);
        SkillRay.Sweep(hits, origin, Vector2.UnitX, skillLength, SkillRay.TWO_HIT_MINIMUM, Blow);
    }

    /// <summary>Animation event: the spin begins.</summary>
    public void StartHoiThien()
    {
        isUsingSkill = true;
        SkillGuard.SetCanGetHit(this, false);
        if (spinEffect is not null)
        {
            spinEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, spinEffect);
        }
    }

    /// <summary>Animation event: the spin ends.</summary>
    public void FinishHoiThien()
    {
        isUsingSkill = false;
        SkillGuard.SetCanGetHit(this, true);
        spinEffect?.SetActive(false);
    }

    public void MakeSkillSound() => SoundManager.Instance?.MakeTalviSkillSound();

    public override void FinishSkillAttackWhenMissBoss1()
    {
        isUsingSkill = false;
        spinEffect?.SetActive(false);
    }
}
