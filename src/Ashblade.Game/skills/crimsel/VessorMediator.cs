using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Vessor's slow motion: like <see cref="Mediator"/>, but his dash runs twice the pace (× 2 <see cref="SlowMotionMediator.rate"/>
/// in game time) and twice as far, and the black flame and its skill keep their real-time pace too. On Vessor
/// Revka the second skill is no fireball, so <see cref="fireSkill"/> and <see cref="SlowMotionMediator.fireBall"/> may be absent.
/// </summary>
public sealed class VessorMediator : SlowMotionMediator
{
    public const float DEFAULT_RATE = 2f;

    /// <summary>The held fireball's skill, when the kit has one.</summary>
    public VessorFireBall? fireSkill;

    public UmbrelSkill? umbrelSkill;

    /// <summary>The black flame, animated.</summary>
    public GameObject? umbrelFire;

    private float ownFireDelay;
    private float ownUmbrelDelay;

    public VessorMediator() => rate = DEFAULT_RATE;

    protected override float DashSpeedFactor => rate * 2f;

    protected override float DashDistanceFactor => 2f;

    protected override void Start()
    {
        base.Start();
        fireSkill ??= GetComponent<VessorFireBall>();
        umbrelSkill ??= GetComponent<UmbrelSkill>();
    }

    protected override void SetAnimationSpeeds(float speed)
    {
        base.SetAnimationSpeeds(speed);
        SetSpeed(umbrelFire, speed);
    }

    protected override void KeepReturnDelays()
    {
        ownFireDelay = fireSkill?.delayToReturnIdle ?? 0f;
        ownUmbrelDelay = umbrelSkill?.delayToReturnIdle ?? 0f;
    }

    protected override void ScaleReturnDelays(float factor)
    {
        fireSkill?.delayToReturnIdle *= factor;
        umbrelSkill?.delayToReturnIdle *= factor;
    }

    protected override void RestoreReturnDelays()
    {
        if (fireSkill is { IsDestroyed: false })
        {
            fireSkill.delayToReturnIdle = ownFireDelay;
        }
        if (umbrelSkill is { IsDestroyed: false })
        {
            umbrelSkill.delayToReturnIdle = ownUmbrelDelay;
        }
    }
}
