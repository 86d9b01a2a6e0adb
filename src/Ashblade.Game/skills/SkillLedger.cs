using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps, for the player, what the skills changed and who changed it, so that each change is undone once and
/// only by its owner, and everything is undone at a boss's arrival, at death and at a scene load: the time
/// scale (a stack of slow motions and time stops, the newest in force), skill immunity, <c>canGetHit</c>, the
/// player's tag, the objects a skill showed and the leftovers still on the field.
/// A time stop lasts a fixed time on the real clock, which does not run while the game is paused, and the
/// player's own animation plays on the real clock while it lasts, so the cast that stopped time goes on.
/// </summary>
public sealed class SkillLedger : Behaviour
{
    private const int CAPACITY = 8;

    public static SkillLedger? Instance;

    /// <summary>
    /// The owner of changes made by the casting animation's own events (<c>Slowmotion</c>, <c>SlowTimeScale</c>,
    /// <c>SetBatTu</c>): every skill's finish and abandon undoes them.
    /// </summary>
    public static readonly object CastEvents = new();

    private readonly List<TimeClaim> timeClaims = new(CAPACITY);
    private readonly List<object> immuneOwners = new(CAPACITY);
    private readonly List<object> hitGuardOwners = new(CAPACITY);
    private readonly List<object> tagOwners = new(CAPACITY);
    private readonly List<Shown> shownObjects = new(CAPACITY);
    private readonly List<ISkillLeftover> leftovers = new(CAPACITY);

    private Health? health;
    private Animator? playerAnimator;
    private string playerTag = PlayerTags.PLAYER;
    private bool animatorUnscaled;

    private record struct TimeClaim(object Owner, float Scale, float StopLeft);

    private record struct Shown(object Owner, GameObject Target, bool DestroyOnAbandon);

    /// <summary>The time scale the skills want now: the newest claim's, or 1.</summary>
    public float EffectiveTimeScale => timeClaims.Count == 0 ? 1f : timeClaims[^1].Scale;

    /// <summary>True while any skill keeps the player immune to blows.</summary>
    public bool IsImmune => immuneOwners.Count > 0;

    /// <summary>True while any skill holds <c>canGetHit</c> off.</summary>
    public bool HoldsHitGuard => hitGuardOwners.Count > 0;

    /// <summary>True while an object a skill showed or released, or a leftover, is on the field.</summary>
    public bool HasOnField => shownObjects.Count + leftovers.Count > 0;

    /// <summary>True while a time claim, immunity, guard, tag, shown object or leftover is on the books.</summary>
    public bool HasAnything => timeClaims.Count + immuneOwners.Count + hitGuardOwners.Count + tagOwners.Count + shownObjects.Count + leftovers.Count > 0;

    /// <summary>What is on the books, for a log line or a failed check.</summary>
    public override string ToString()
    {
        var text = new System.Text.StringBuilder("SkillLedger");
        foreach (TimeClaim c in timeClaims)
        {
            text.Append(" time ").Append(c.Owner).Append('=').Append(c.Scale);
        }
        foreach (Shown s in shownObjects)
        {
            text.Append(" shown ").Append(s.Target.Name).Append(" by ").Append(s.Owner);
        }
        foreach (ISkillLeftover l in leftovers)
        {
            text.Append(" leftover ").Append(l);
        }
        text.Append(" immune ").Append(immuneOwners.Count).Append(" guards ").Append(hitGuardOwners.Count).Append(" tags ").Append(tagOwners.Count);
        return text.ToString();
    }

    protected override void Awake()
    {
        Instance = this;
        health = GetComponent<Health>();
        playerAnimator = GetComponent<Animator>();
        playerTag = GameObject.Tag;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (timeClaims.Count > 0)
        {
            Time.TimeScale = 1f;
        }
    }

    protected override void Update()
    {
        ForgetPutAway();
        bool paused = GameManager.Instance().gameState == GameState.Paused;
        if (!paused)
        {
            CountTimeStops(Time.UnscaledDeltaTime);
        }
        bool unscaled = !paused && timeClaims.Count > 0 && timeClaims[^1].StopLeft > 0f;
        if (unscaled != animatorUnscaled)
        {
            animatorUnscaled = unscaled;
            playerAnimator ??= GetComponent<Animator>();
            playerAnimator?.UpdateMode = unscaled ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
        }
    }

    // ---- Time scale ----

    /// <summary>Slows (or speeds) the world for <paramref name="owner"/> until it restores or is abandoned.</summary>
    public void Slow(object owner, float scale)
    {
        RemoveTime(owner);
        timeClaims.Add(new TimeClaim(owner, Math.Max(0f, scale), 0f));
        ApplyTime();
    }

    /// <summary>Stops the world for <paramref name="owner"/> for <paramref name="realSeconds"/> of unpaused real time, or until it restores.</summary>
    public void Stop(object owner, float realSeconds)
    {
        RemoveTime(owner);
        timeClaims.Add(new TimeClaim(owner, 0f, Math.Max(realSeconds, Time.FixedDeltaTime)));
        ApplyTime();
    }

    /// <summary>Ends <paramref name="owner"/>'s slow motion or time stop; another owner's stays.</summary>
    public void Restore(object owner)
    {
        if (RemoveTime(owner))
        {
            ApplyTime();
        }
    }

    /// <summary>The time scale a resume from pause goes back to: a slow motion still running is applied again.</summary>
    public void ApplyTime()
    {
        if (GameManager.Instance().gameState != GameState.Paused)
        {
            Time.TimeScale = EffectiveTimeScale;
        }
    }

    private void CountTimeStops(float realStep)
    {
        bool changed = false;
        for (int i = timeClaims.Count - 1; i >= 0; i--)
        {
            TimeClaim claim = timeClaims[i];
            if (claim.StopLeft <= 0f)
            {
                continue;
            }
            claim.StopLeft -= realStep;
            if (claim.StopLeft <= 0f)
            {
                timeClaims.RemoveAt(i);
                changed = true;
            }
            else
            {
                timeClaims[i] = claim;
            }
        }
        if (changed)
        {
            ApplyTime();
        }
    }

    private bool RemoveTime(object owner)
    {
        for (int i = timeClaims.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(timeClaims[i].Owner, owner))
            {
                timeClaims.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    // ---- Immunity, canGetHit and the tag ----

    /// <summary>Blows pass the player by while <paramref name="owner"/> runs; its finish, its abandon or death end it.</summary>
    public void MakeImmune(object owner)
    {
        if (!Contains(immuneOwners, owner))
        {
            immuneOwners.Add(owner);
        }
    }

    public void EndImmunity(object owner) => immuneOwners.Remove(owner);

    /// <summary>
    /// Switches <c>canGetHit</c> for <paramref name="owner"/>. Switching it back on ends only this owner's hold:
    /// a blink after a blow keeps the player untouchable until its own time is up.
    /// </summary>
    public void SetCanGetHit(object owner, bool canGetHit)
    {
        if (!canGetHit)
        {
            if (!Contains(hitGuardOwners, owner))
            {
                hitGuardOwners.Add(owner);
            }
            health?.canGetHit = false;
            return;
        }
        if (hitGuardOwners.Remove(owner))
        {
            RestoreCanGetHit();
        }
    }

    /// <summary>Retags the player for <paramref name="owner"/> (a vanished player is "Dissapear"); undone with the owner.</summary>
    public void SetPlayerTag(object owner, string tag)
    {
        if (!Contains(tagOwners, owner))
        {
            tagOwners.Add(owner);
        }
        GameObject.Tag = tag;
    }

    public void RestorePlayerTag(object owner)
    {
        if (tagOwners.Remove(owner) && tagOwners.Count == 0)
        {
            GameObject.Tag = playerTag;
        }
    }

    private void RestoreCanGetHit()
    {
        if (health is null || hitGuardOwners.Count > 0)
        {
            return;
        }
        // A blink still running gives canGetHit back itself when it ends.
        if (health.invisibleTime < 0f)
        {
            health.canGetHit = true;
        }
    }

    // ---- What skills leave on the field ----

    /// <summary>Notes an object <paramref name="owner"/> showed; an abandon hides it (or destroys a copy).</summary>
    public void Show(object owner, GameObject target, bool destroyOnAbandon = false)
    {
        for (int i = 0; i < shownObjects.Count; i++)
        {
            if (ReferenceEquals(shownObjects[i].Target, target))
            {
                shownObjects[i] = new Shown(owner, target, destroyOnAbandon);
                return;
            }
        }
        shownObjects.Add(new Shown(owner, target, destroyOnAbandon));
    }

    /// <summary>The object put itself away: nothing to do for it at an abandon.</summary>
    public void Hidden(GameObject target)
    {
        for (int i = shownObjects.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(shownObjects[i].Target, target))
            {
                shownObjects.RemoveAt(i);
            }
        }
    }

    /// <summary>Shown objects that hid or destroyed themselves need nothing more.</summary>
    private void ForgetPutAway()
    {
        for (int i = shownObjects.Count - 1; i >= 0; i--)
        {
            GameObject target = shownObjects[i].Target;
            if (target.IsDestroyed || target.IsDestroyPending || !target.ActiveSelf)
            {
                shownObjects.RemoveAt(i);
            }
        }
        for (int i = leftovers.Count - 1; i >= 0; i--)
        {
            if (leftovers[i] is Behaviour { IsDestroyed: true })
            {
                leftovers.RemoveAt(i);
            }
        }
    }

    public void Track(ISkillLeftover leftover)
    {
        if (!leftovers.Contains(leftover))
        {
            leftovers.Add(leftover);
        }
    }

    public void Untrack(ISkillLeftover leftover) => leftovers.Remove(leftover);

    /// <summary>True while <paramref name="owner"/> has a claim, a shown object or a leftover on the books.</summary>
    public bool Holds(object owner)
    {
        for (int i = 0; i < timeClaims.Count; i++)
        {
            if (ReferenceEquals(timeClaims[i].Owner, owner))
            {
                return true;
            }
        }
        for (int i = 0; i < shownObjects.Count; i++)
        {
            if (ReferenceEquals(shownObjects[i].Owner, owner))
            {
                return true;
            }
        }
        for (int i = 0; i < leftovers.Count; i++)
        {
            if (ReferenceEquals(leftovers[i].Owner, owner))
            {
                return true;
            }
        }
        return Contains(immuneOwners, owner) || Contains(hitGuardOwners, owner) || Contains(tagOwners, owner);
    }

    /// <summary>
    /// A skill's normal end: what it changed on the player (time scale, immunity, <c>canGetHit</c>, tag) and
    /// what its casting animation changed are undone; what it left on the field lives on.
    /// </summary>
    public void Finished(object owner)
    {
        EndImmunity(owner);
        SetCanGetHit(owner, true);
        RestorePlayerTag(owner);
        Restore(owner);
        SetCanGetHit(CastEvents, true);
        Restore(CastEvents);
    }

    /// <summary>Undoes everything <paramref name="owner"/> changed and puts away what it left.</summary>
    public void AbandonOwner(object owner)
    {
        for (int i = leftovers.Count - 1; i >= 0; i--)
        {
            if (i < leftovers.Count && ReferenceEquals(leftovers[i].Owner, owner))
            {
                ISkillLeftover leftover = leftovers[i];
                leftovers.RemoveAt(i);
                AbandonLeftover(leftover);
            }
        }
        for (int i = shownObjects.Count - 1; i >= 0; i--)
        {
            if (i < shownObjects.Count && ReferenceEquals(shownObjects[i].Owner, owner))
            {
                Shown shown = shownObjects[i];
                shownObjects.RemoveAt(i);
                PutAway(shown);
            }
        }
        Finished(owner);
    }

    /// <summary>Undoes every change and puts away everything left: a boss's arrival, the player's death.</summary>
    public void AbandonAll()
    {
        while (leftovers.Count > 0)
        {
            ISkillLeftover leftover = leftovers[^1];
            leftovers.RemoveAt(leftovers.Count - 1);
            AbandonLeftover(leftover);
        }
        while (shownObjects.Count > 0)
        {
            Shown shown = shownObjects[^1];
            shownObjects.RemoveAt(shownObjects.Count - 1);
            PutAway(shown);
        }
        immuneOwners.Clear();
        hitGuardOwners.Clear();
        RestoreCanGetHit();
        if (tagOwners.Count > 0)
        {
            tagOwners.Clear();
            GameObject.Tag = playerTag;
        }
        timeClaims.Clear();
        ApplyTime();
    }

    private static void AbandonLeftover(ISkillLeftover leftover)
    {
        if (leftover is Behaviour b)
        {
            if (b.IsDestroyed)
            {
                return;
            }
            b.StopAllRoutines();
            b.CancelInvoke();
        }
        leftover.Abandon();
    }

    private static void PutAway(Shown shown)
    {
        GameObject target = shown.Target;
        if (target.IsDestroyed)
        {
            return;
        }
        if (shown.DestroyOnAbandon)
        {
            Destroy(target);
        }
        else
        {
            target.SetActive(false);
        }
    }

    private static bool Contains(List<object> owners, object owner)
    {
        for (int i = 0; i < owners.Count; i++)
        {
            if (ReferenceEquals(owners[i], owner))
            {
                return true;
            }
        }
        return false;
    }
}
