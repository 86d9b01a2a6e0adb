using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one-action lock on the player: a skill, a kunai throw or the boss arrows hold it, and while it is held
/// strikes, throws and other skills are refused. Each holder frees only its own hold, so a late finish of one
/// action never frees the lock another has taken since. It also abandons whatever the skills left running when
/// a boss turns up or the player dies, finishes a skill whose cast another action cut (see <see cref="CutCast"/>),
/// and carries the slow-motion animation events.
/// </summary>
public class ControllerUseSkill : Behaviour
{
    /// <summary>The slow motion of a skill's big moment.</summary>
    public const float SLOW_TIME_SCALE = 0.3f;

    public static ControllerUseSkill? Instance;

    public bool isUsingOneSkill;

    /// <summary>Who holds the lock: a skill, the throw, or this component for an action with no owner of its own.</summary>
    private object? holder;

    private Animator? animator;

    /// <summary>The holder whose cast state was seen playing since it took the lock.</summary>
    private object? castSeen;

    protected override void Awake()
    {
        Instance = this;
        animator = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update() => WatchCast();

    public bool IsUsingOneSkill() => isUsingOneSkill;

    /// <summary>The lock for an action without an owner of its own (the boss arrows, a guard); any owner-free release ends it.</summary>
    public void SetUsingOneSkill() => Take(this);

    /// <summary>Clears the lock whoever holds it.</summary>
    public void SetNotUsingOneSKill()
    {
        isUsingOneSkill = false;
        holder = null;
    }

    /// <summary>Takes the lock for <paramref name="owner"/>.</summary>
    public void Take(object owner)
    {
        isUsingOneSkill = true;
        holder = owner;
    }

    /// <summary>True while <paramref name="owner"/> holds the lock.</summary>
    public bool IsHeldBy(object owner) => isUsingOneSkill && ReferenceEquals(holder, owner);

    /// <summary>Frees the lock when <paramref name="owner"/> holds it; true when it did.</summary>
    public bool Release(object owner)
    {
        if (!IsHeldBy(owner))
        {
            return false;
        }
        SetNotUsingOneSKill();
        return true;
    }

    /// <summary>
    /// Frees a lock that no skill or throw owns (the boss arrows' finishing move, a lock set by hand); a lock a
    /// skill or a throw holds stays.
    /// </summary>
    public void ReleaseUnowned()
    {
        if (holder is null || ReferenceEquals(holder, this))
        {
            SetNotUsingOneSKill();
        }
    }

    /// <summary>The state the player's animator plays now, for the skills' refusal tests.</summary>
    public string? CurrentState => (animator ??= GetComponent<Animator>())?.CurrentStateName;

    /// <summary>
    /// Abandons everything the skills have going (a boss appeared, or the player died), whether or not the lock
    /// is still held: every filled slot that runs or left something on the field stops its effect at once,
    /// every buff, flame, summon or shown object the skills left is put away, and the time scale, immunity,
    /// <c>canGetHit</c> and the tag the skills changed are restored. A skill that was abandoned never runs its
    /// finish later. The lock is free afterwards.
    /// </summary>
    public virtual void CancelSkill()
    {
        // The boss finisher under way keeps its lock and ends on its own (a boss can walk in as it plays).
        if (holder is not FinishingMove)
        {
            SetNotUsingOneSKill();
        }
        SkillSlots.AbandonAll();
        SkillLedger.Instance?.AbandonAll();
    }

    /// <summary>
    /// Follows the skill that holds the lock: once its cast state has played, a strike, dash or throw pose in
    /// its place means another action cut the cast, so the cast's finishing event will never fire.
    /// </summary>
    private void WatchCast()
    {
        if (!isUsingOneSkill || holder is not ISkillSlot slot || !slot.Use.IsRunning || slot.CastState.Length == 0)
        {
            castSeen = null;
            return;
        }
        string? state = CurrentState;
        if (state is null)
        {
            return;
        }
        if (state == slot.CastState)
        {
            castSeen = holder;
            return;
        }
        if (ReferenceEquals(castSeen, holder) && IsAnotherActionPose(state))
        {
            castSeen = null;
            CutCast(slot, state);
        }
    }

    /// <summary>The poses of the player's other actions: the dash, the strikes, the throw and the fast step.</summary>
    public static bool IsAnotherActionPose(string state)
    {
        if (state == AttackScript.STATE_MOVE || state == ThrowScript.STATE_THROW || state == ThrowScript.STATE_FAST_MOVE)
        {
            return true;
        }
        int n = AttackScript.STATE_ATTACK.Length;
        return state.Length > n && state.StartsWith(AttackScript.STATE_ATTACK, StringComparison.Ordinal) && char.IsAsciiDigit(state[n]);
    }

    /// <summary>
    /// A skill whose cast another action cut still finishes, as its last event would have: its lock goes, its
    /// slow motion and whatever else it changed on the player are undone, its buttons count down, the strike
    /// comes back. Its own routines and delayed calls belonged to the cast and stop; what it already put on the
    /// field lives on. The action that cut in settles the player itself, so no return to idle is queued.
    /// </summary>
    private static void CutCast(ISkillSlot slot, string state)
    {
        Behaviour skill = slot.Skill;
        Log.Info($"{skill.GetType().Name}: its cast was cut by \"{state}\"; the skill finishes now");
        skill.StopAllRoutines();
        skill.CancelInvoke();
        slot.Finish();
        AttackScript.Instance?.CancelAutoReturn();
    }

    /// <summary>Animation event: the world slows while the player casts.</summary>
    public void Slowmotion() => SkillTime.Slow(SkillLedger.CastEvents, SLOW_TIME_SCALE);

    /// <summary>Animation event: every slowing animation ends with this (and the skill's end restores it anyway).</summary>
    public void NormalTimeScale() => SkillTime.Restore(SkillLedger.CastEvents);
}
