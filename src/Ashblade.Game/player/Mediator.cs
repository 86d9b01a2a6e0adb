namespace Ashblade.Game;

/// <summary>
/// The slow-motion technique of every character but Vessor: the world runs at 1 / <see cref="SlowMotionMediator.rate"/>
/// while the player keeps its real-time pace (faster dash, animation and delays scaled back, the fire skill's
/// return too). The countdown on <see cref="SlowMotionMediator.counter"/> shows how long.
/// </summary>
public sealed class Mediator : SlowMotionMediator
{
    /// <summary>The character's fire skill, whose return to idle keeps its real-time pace.</summary>
    public FireSkill? fireSkill;

    private float ownFireDelay;

    protected override void Start()
    {
        base.Start();
        fireSkill ??= GetComponent<FireSkill>();
    }

    protected override void KeepReturnDelays() => ownFireDelay = fireSkill?.delayToReturnIdle ?? 0f;

    protected override void ScaleReturnDelays(float factor) => fireSkill?.delayToReturnIdle *= factor;

    protected override void RestoreReturnDelays() => fireSkill?.delayToReturnIdle = ownFireDelay;
}
