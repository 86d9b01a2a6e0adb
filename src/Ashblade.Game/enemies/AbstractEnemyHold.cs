using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The hold a shadow or a seal puts on an enemy: it stands dazed and its own update does nothing, until the
/// holder lets go, the holder stops renewing it, or it has lasted <see cref="MAX_HOLD_SECONDS"/>. Then the enemy
/// takes up what it was doing: the clip it was playing goes on from where it stood, so an entrance or a blow cut
/// short by the hold still reaches its events.
/// </summary>
public abstract partial class AbstractEnemy
{
    /// <summary>Game seconds a hold lasts at most, renewed or not.</summary>
    public const float MAX_HOLD_SECONDS = 3f;

    /// <summary>A hold not renewed for this long lets go: the ray that held it has gone or moved on.</summary>
    public const float HOLD_LEASE_SECONDS = 0.2f;

    /// <summary>An enemy that sat out a whole hold cannot be held again for this long.</summary>
    public const float HOLD_REST_SECONDS = 1f;

    private bool held;
    private float heldSince;
    private float heldRenewed;
    private float holdFreeFrom = float.NegativeInfinity;
    private string? stateUnderHold;
    private float timeUnderHold;

    /// <summary>True while a hold keeps the enemy dazed.</summary>
    public bool IsHeld => held;

    /// <summary>Lets the enemy go at once, if it is held: it takes up what it was doing.</summary>
    public void ReleaseHold()
    {
        if (held)
        {
            EndHold(ranFull: false);
        }
    }

    /// <summary>Starts a hold, or renews the one under way; refused while dead, knocked back or resting after a full hold.</summary>
    protected void TakeHold()
    {
        if (isDie)
        {
            return;
        }
        float now = Time.GameTime;
        if (held)
        {
            if (now - heldSince >= MAX_HOLD_SECONDS)
            {
                EndHold(ranFull: true);
                return;
            }
            heldRenewed = now;
            KeepDazed();
            return;
        }
        if (isStun || now < holdFreeFrom)
        {
            return;
        }
        held = true;
        isStun = true;
        heldSince = now;
        heldRenewed = now;
        Animator? a = animator;
        stateUnderHold = a?.CurrentStateName;
        timeUnderHold = a?.NormalizedTime ?? 0f;
        OnHoldStarted();
        if (a is not null && a.HasState(STATE_STUN))
        {
            a.Play(STATE_STUN);
        }
    }

    /// <summary>
    /// A blow or a death ends the hold where it stands: no clip is replayed and <see cref="isStun"/> is left to
    /// the caller, which decides what the enemy does next. True when there was a hold to end.
    /// </summary>
    protected bool ForgetHold()
    {
        if (!held)
        {
            return false;
        }
        held = false;
        stateUnderHold = null;
        if (!isDie)
        {
            OnHoldEnded();
        }
        return true;
    }

    /// <summary>Called as a hold starts: a kind whose parts act on their own switches them off here.</summary>
    protected virtual void OnHoldStarted() { }

    /// <summary>Called every frame of a hold: a kind switches off again whatever woke up meanwhile.</summary>
    protected virtual void OnHeld() { }

    /// <summary>Called as a hold ends on a living enemy: a kind gives its parts back here.</summary>
    protected virtual void OnHoldEnded() { }

    // A derived kind that needs a late update of its own calls this one too.
    protected override void LateUpdate()
    {
        if (!held)
        {
            return;
        }
        if (isDie)
        {
            ForgetHold();
            return;
        }
        float now = Time.GameTime;
        if (now - heldSince >= MAX_HOLD_SECONDS)
        {
            EndHold(ranFull: true);
        }
        else if (now - heldRenewed > HOLD_LEASE_SECONDS)
        {
            EndHold(ranFull: false);
        }
        else
        {
            KeepDazed();
        }
    }

    /// <summary>
    /// Whatever played a clip during the hold (a routine, an event) is what the enemy would be doing now: it is
    /// remembered for the release and the dazed clip goes on.
    /// </summary>
    private void KeepDazed()
    {
        OnHeld();
        Animator? a = animator;
        if (a is null || !a.HasState(STATE_STUN) || a.IsInState(STATE_STUN))
        {
            return;
        }
        stateUnderHold = a.CurrentStateName;
        timeUnderHold = a.NormalizedTime;
        a.Play(STATE_STUN);
    }

    private void EndHold(bool ranFull)
    {
        held = false;
        if (ranFull)
        {
            holdFreeFrom = Time.GameTime + HOLD_REST_SECONDS;
        }
        string? state = stateUnderHold;
        stateUnderHold = null;
        if (isDie)
        {
            return;
        }
        isStun = false;
        OnHoldEnded();
        Animator? a = animator;
        if (a is null || !a.IsInState(STATE_STUN))
        {
            return;
        }
        if (state is not null && state != STATE_STUN)
        {
            a.Play(state, timeUnderHold);
        }
        else if (a.HasState(STATE_IDLE))
        {
            a.Play(STATE_IDLE);
        }
    }
}
