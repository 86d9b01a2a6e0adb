using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Tavren's guard, the one-button skill: while it lasts he cannot be hit and a ray centred on him cuts down
/// every enemy within half its length on either side. <see cref="TavrenHealth"/> starts it by itself when a
/// blow arrives while the button is ready.
/// </summary>
public class TavrenDefend : SkillTwoSide
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Hit1);

    /// <summary>The whole width of the guard's cut, centred on the player.</summary>
    public float skillLength = 3f;

    public bool isUsingSkill;

    public AttackScript? attackScript;
    public ThrowScript? throwScript;
    public DirectionControl? directionControl;
    public ControllerUseSkill? controllerUseSkill;

    /// <summary>The ring of light shown while the guard is up.</summary>
    public GameObject? guardEffect;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private BoxCollider2D? body;

    protected override void Start()
    {
        base.Start();
        attackScript ??= GetComponent<AttackScript>();
        throwScript ??= GetComponent<ThrowScript>();
        directionControl ??= GetComponent<DirectionControl>();
        controllerUseSkill ??= GetComponent<ControllerUseSkill>();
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

    /// <summary>The guard is up from the moment it starts, so no blow slips in before its first event.</summary>
    public override bool UseSkill()
    {
        if (!base.UseSkill())
        {
            return false;
        }
        SetBatTu();
        return true;
    }

    /// <summary>Animation event: the guard goes up.</summary>
    public void StartZorathDefend()
    {
        SoundManager.Instance?.MakeDunmarSkillSound();
        StartZorathDefendWithoutSound();
    }

    public void StartZorathDefendWithoutSound()
    {
        isUsingSkill = true;
        SetBatTu();
        SkillFlash.Show(this, guardEffect);
    }

    /// <summary>Animation event: the guard comes down.</summary>
    public void FinishZorathDefend()
    {
        isUsingSkill = false;
        SetNormal();
    }

    public void SetBatTu() => SkillGuard.SetCanGetHit(this, false);

    public void SetNormal() => SkillGuard.SetCanGetHit(this, true);

    public void MakeSkillSound() => SoundManager.Instance?.MakeTalviSkillSound();

    public override void FinishSkillAttack2SideWhenMissBoss() => isUsingSkill = false;
}
