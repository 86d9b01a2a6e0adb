/*
 * Drives the player from input to strike: Update counts down the timed states, reads taps and keys
 * and starts a dash, the Move routine closes in and calls Attack, and the clip's event CastAttack
 * deals the damage and schedules the return to idle. The flags isUsingSkill and isAttacking gate
 * new dashes and throws, so code that stops routines must also settle the flags those routines
 * would have cleared. Super, buff and invisible states share moveSpeed and distanceMove, so ending
 * one has to look at the others. Blows arrive through Die, which defends, takes a life or ends the
 * play.
 */
using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The single-class player of the Duel: it dashes and strikes toward the tapped side, counts its own lives,
/// may defend itself once when a blow comes, throws, and has super, buff and invisible states. Every state it
/// enters ends on its own timer, and all of them end with its death, whatever animation was cut short.
/// </summary>
public class PlayerController : AbstractPlayerController, IBlinkTarget
{
    public const string STATE_MOVE = "Move";
    public const string STATE_MOVE_SUPER = "MoveSuper";
    public const string STATE_FAST_MOVE = "FastMove";
    public const string STATE_IDLE = "Idle";
    public const string STATE_IDLE_SUPER = "IdleSuper";
    public const string STATE_THROW = "Throw";
    public const string STATE_THROW_SUPER = "ThrowSuper";
    public const string STATE_AUTO_DEFEND = "AutoDefend";
    public const string STATE_DYING = "Dying";

    /// <summary>The dash routine and the return to idle are started and stopped by these names.</summary>
    public const string MOVE_ROUTINE = nameof(Move);

    public const string RETURN_ROUTINE = nameof(AutoReturnToIdle);

    /// <summary>The fatal blow throws the body this hard, away from the attacker.</summary>
    public const float DEATH_X_FORCE = 220f;

    public const float DEATH_Y_FORCE = 300f;

    /// <summary>How long each state lasts at most once an animation event switched it on.</summary>
    public const float SUPER_SECONDS = 6f;

    public const float BUFF_SECONDS = 4f;
    public const float INVISIBLE_SECONDS = 2f;

    /// <summary>Game seconds between a throw and the next one.</summary>
    public const float THROW_COOLDOWN = 0.6f;

    /// <summary>The buff's share added to <see cref="percentDefend"/>: every blow is defended while a defence is left.</summary>
    public const float BUFF_DEFEND = 2f;

    /// <summary>Seconds between the fatal blow and the game-over panel.</summary>
    public const float GAME_OVER_DELAY = 1f;

    /// <summary>Lives when no stored number can be read.</summary>
    public const int DEFAULT_LIVES = 3;

    public static PlayerController? Instance;

    public float DELAY_MISS = 0.4f;
    public float DELAY_HIT = 0.25f;
    /// <summary>
    /// Overwritten by each CastAttack with the hit or miss delay, then read by FinishAttack, so it
    /// has to be set before that call.
    /// </summary>
    public float delayToReturnIdle = 0.25f;

    /// <summary>
    /// Held from the start of a dash until a strike hits, or after a miss until AutoReturnToIdle
    /// runs; this is what keeps the player open after a miss.
    /// </summary>
    public bool isAttacking;
    /// <summary>
    /// Held from the start of a dash, throw, defence or skill until its event or routine releases
    /// it. While it is set, Die does not let the player defend.
    /// </summary>
    public bool isUsingSkill;

    public int maxHealth;
    public int currentHealth;

    /// <summary>The bar's fill; its horizontal scale is the share of lives left.</summary>
    public GameObject? healthBar;

    public bool isDie;
    public bool canGetHit = true;
    /// <summary>
    /// Chance that a blow is defended: Die compares a random value with it. The buff adds to it and
    /// later subtracts the same amount, so a base value set elsewhere survives.
    /// </summary>
    public float percentDefend;
    public bool canDefend = true;

    public GameObject? missAnimation;
    public GameObject? autoDefAnimation;
    public GameObject? scoreTxt;

    public GameObject? throwItem;
    public Transform? throwPosition;
    public float delayThrow = 0.15f;
    public float throwCooldown = THROW_COOLDOWN;

    public BoxCollider2D? boxCollider;

    /// <summary>
    /// The speed and distance here also serve the buff and the invisibility; the longer reach
    /// belongs to the super state alone.
    /// </summary>
    public float superMoveSpeed = 11f;
    public float superAtkLength = 1.3f;
    public float superDistanceMove = 1.8f;
    /// <summary>
    /// The values to go back to when states end, captured once in Awake. A later change to
    /// moveSpeed, attackLength or distanceMove is lost when a state restores these.
    /// </summary>
    private float normalMoveSpeed;
    private float normalAtkLength;
    private float normalDistanceMove;

    /// <summary>
    /// Damage of a strike outside the super state: 1, or superAtkDamage while buffed. The super
    /// state ignores it, so buff and super together still deal superAtkDamage, not a sum.
    /// </summary>
    public int atkDamage;
    public int superAtkDamage = 2;

    private string moveName = STATE_MOVE;

    public bool isInvisible;
    public bool isBuffed;

    public Renderer? sprite;

    public static float INVISiBLE_COOLDOWN = 1.5f;
    public float duration = 1.2f;
    public float blinkTime = 0.1f;
    private float invisibleTime;

    // Seconds each state has left, counted in game time.
    private float superLeft;
    private float buffLeft;
    private float invisibleLeft;
    private float throwReadyIn;

    /// <summary>The animation state the invisibility came with; leaving it ends the invisibility.</summary>
    private string? invisibleState;

    private bool stopMove;
    private bool hasAttacked;

    /// <summary>
    /// Reads and writes the same field that Die tests, so a holder of the interface can turn blows
    /// off and on.
    /// </summary>
    bool IBlinkTarget.CanGetHit
    {
        get => canGetHit;
        set => canGetHit = value;
    }

    public string MoveName => moveName;

    /// <summary>Whether a throw would be accepted now.</summary>
    public bool CanThrow => !isDie && !isUsingSkill && !isAttacking && throwReadyIn <= 0f;

    public float ThrowReadyIn => throwReadyIn;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        sprite = GetComponentInChildren<Renderer>(includeInactive: true);
        // At least one life: a stored 0 becomes 1, which also keeps the bar's division meaningful.
        // Without a DataScript instance the player gets DEFAULT_LIVES.
        maxHealth = currentHealth = Math.Max(1, DataScript.Instance?.GetMaxHealth() ?? DEFAULT_LIVES);
        boxCollider = GetComponent<BoxCollider2D>();
        normalMoveSpeed = moveSpeed;
        normalAtkLength = attackLength;
        normalDistanceMove = distanceMove;
        atkDamage = 1;
        moveName = STATE_MOVE;
    }

    protected override void Start()
    {
        UpdateHealthBar();
        // The lambda captures nothing and looks Instance up at each call, so it follows a replaced
        // player and yields null once the player is gone, rather than keeping a dead object's
        // count.
        RunStats.LivesProvider = static () => Instance is { IsDestroyed: false } live ? live.currentHealth : null;
    }

    protected override void OnDestroy()
    {
        // A newer player may have taken Instance already; clearing it unconditionally would wipe
        // out that one's registration.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        // Runs before input is read, so a dash tapped in the frame a state expires already uses
        // the restored speed and distance.
        CountDownStates();
        TapSide tap = PlayFieldTap.Read();
        if (tap == TapSide.Right)
        {
            MoveRight();
        }
        else if (tap == TapSide.Left)
        {
            MoveLeft();
        }
        // The strike actions carry the arrow keys; D is one of them in this game, so the defence has no key.
        if (PlayControls.Down(InputAction.Right))
        {
            MoveRight();
        }
        else if (PlayControls.Down(InputAction.Left))
        {
            MoveLeft();
        }
        DetectorCollision.DrawRay(RayOrigin(), Facing(), attackLength);
    }

    public virtual void MoveRight() => Dash(PlayerTags.RIGHT, distanceMove);

    public virtual void MoveLeft() => Dash(PlayerTags.LEFT, -distanceMove);

    /// <summary>
    /// Skips Dash's checks and sets neither flag, so the caller decides when it may run; Move still
    /// ends in a strike.
    /// </summary>
    public void MoveRightInTutorial()
    {
        ChangeDirection(PlayerTags.RIGHT);
        animator?.Play(STATE_MOVE);
        StartRoutine(MOVE_ROUTINE, Target(distanceMove));
    }

    public void MoveLeftInTutorial()
    {
        ChangeDirection(PlayerTags.LEFT);
        animator?.Play(isInSuperState ? STATE_MOVE_SUPER : STATE_MOVE);
        StartRoutine(MOVE_ROUTINE, Target(-distanceMove));
    }

    private void Dash(string side, float offset)
    {
        if (isUsingSkill || isAttacking || isDie)
        {
            return;
        }
        // Both flags go up before the routine starts, so a key press in the same frame as a tap is
        // refused. Stopping the routines drops a return to idle left from the last hit, which
        // would otherwise replace the dash animation and clear isAttacking midway.
        isUsingSkill = true;
        StopAllRoutines();
        isAttacking = true;
        ChangeDirection(side);
        animator?.Play(isInSuperState ? STATE_MOVE_SUPER : moveName);
        StartRoutine(MOVE_ROUTINE, Target(offset));
    }

    private Vector2 Target(float offset) => new(Transform.Position.X + offset, Transform.Position.Y);

    /// <summary>The dash: it stops at the first enemy within the reach of the current state and strikes it.</summary>
    public virtual IEnumerator Move(Vector2 target)
    {
        stopMove = false;
        hasAttacked = false;
        while (!stopMove)
        {
            Vector3 p = Transform.Position;
            var here = new Vector2(p.X, p.Y);
            // An exact test is enough because MoveToward returns the target itself once a step
            // covers the rest. At speed 11 and 60 frames a second a step is about 0.18, so a dash
            // of 1.8 arrives on the tenth frame.
            if (Vector2.Distance(here, target) <= 0f)
            {
                break;
            }
            Vector2 next = MoveToward(here, target, moveSpeed * Time.DeltaTime);
            Transform.Position = new Vector3(next.X, next.Y, p.Z);
            // Checked after the step, so the ray looks from the new place and an enemy that just
            // came into reach stops the dash in this frame.
            if (!hasAttacked && EnemyAhead())
            {
                Attack();
                stopMove = true;
                hasAttacked = true;
                break;
            }
            yield return null;
        }
        // A dash that met nobody strikes at its end too; if that strike hits nothing, CastAttack
        // applies the longer miss delay.
        if (!hasAttacked)
        {
            Attack();
        }
    }

    private static Vector2 MoveToward(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + (d / length * step);
    }

    private bool EnemyAhead()
    {
        int count = Physics2D.RayCastAll(RayOrigin(), Facing(), attackLength, hits);
        // The ray starts at the centre of the player's own box, so a single hit is taken to be the
        // player himself.
        if (count < 2)
        {
            return false;
        }
        // Bounded by count, not by the buffer's length: hits is reused between casts and may hold
        // older results past count.
        for (int i = 0; i < count; i++)
        {
            Collider2D? c = hits[i].Collider;
            if (c is not null && !c.IsDestroyed && c.GameObject.CompareTag(PlayerTags.ENEMY))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Animation event of the attacks: every enemy on the ray takes the strike.</summary>
    public virtual void CastAttack()
    {
        if (isDie)
        {
            return;
        }
        int count = Physics2D.RayCastAll(RayOrigin(), Facing(), attackLength, hits);
        int struck = 0;
        if (count > 1)
        {
            int damage = isInSuperState ? superAtkDamage : atkDamage;
            for (int i = 0; i < count; i++)
            {
                Collider2D? c = hits[i].Collider;
                if (c is null || c.IsDestroyed || !c.GameObject.CompareTag(PlayerTags.ENEMY))
                {
                    continue;
                }
                GameObject target = c.GameObject;
                SoundManager.Instance?.MakeRandomHitSound();
                SpecialEffectsHelper.Instance?.GenRandomEffect(target);
                // Only a strike that Hit reports as landed counts. If every enemy on the ray
                // returns false, the swing is handled as a miss.
                if (EnemyStrike.Hit(target, damage))
                {
                    struck++;
                }
            }
        }
        if (struck > 0)
        {
            // A hit frees the player at once: with both flags down, the next tap can dash before
            // the idle pose returns.
            isAttacking = false;
            delayToReturnIdle = DELAY_HIT;
            FinishAttack();
            isUsingSkill = false;
            return;
        }
        SoundManager.Instance?.MakeMissSound();
        missAnimation?.SetActive(true);
        // isAttacking stays set here, so dashes and throws are refused until AutoReturnToIdle
        // clears it, 0.4 seconds later by default.
        delayToReturnIdle = DELAY_MISS;
        FinishAttack();
        isUsingSkill = false;
    }

    public void FinishAttack() => AutoReturn(delayToReturnIdle);

    public void AutoReturn(float time)
    {
        // Only one return may be pending; an older one would bring the idle pose, and the end of a
        // miss, too early.
        StopRoutine(RETURN_ROUTINE);
        StartRoutine(RETURN_ROUTINE, time);
    }

    public IEnumerator AutoReturnToIdle(float time)
    {
        yield return Wait.Seconds(time);
        if (isDie)
        {
            yield break;
        }
        isAttacking = false;
        animator?.Play(isInSuperState ? STATE_IDLE_SUPER : STATE_IDLE);
    }

    public void StopAutoReturnThread()
    {
        StopRoutine(RETURN_ROUTINE);
        // Resets the delay to the miss value, so a return scheduled before another strike, such as
        // the one after a defence, waits that long.
        delayToReturnIdle = DELAY_MISS;
    }

    /// <summary>A throw button: refused while dead, busy or cooling down; true when the throw started.</summary>
    public virtual bool Throw()
    {
        if (!CanThrow)
        {
            return false;
        }
        StopAllRoutines();
        isUsingSkill = true;
        isAttacking = false;
        // The cooldown counts from the start of the throw, not from the moment the object leaves
        // the hand.
        throwReadyIn = throwCooldown;
        animator?.Play(isInSuperState ? STATE_THROW_SUPER : STATE_THROW);
        return true;
    }

    /// <summary>Animation event of the throw: the object leaves the hand.</summary>
    public void ThrowItem()
    {
        if (isDie)
        {
            return;
        }
        if (throwItem is not null)
        {
            Transform from = throwPosition ?? Transform;
            Instantiate(throwItem, from.Position, from.Rotation);
        }
        StartRoutine(nameof(AfterThrow));
    }

    private IEnumerator AfterThrow()
    {
        // The lock is released before the wait, so a dash can cut the rest of the throw pose; Dash
        // then stops this routine and the idle animation below never plays over it.
        isUsingSkill = false;
        StopAutoReturnThread();
        yield return Wait.Seconds(delayThrow);
        if (!isDie)
        {
            animator?.Play(isInSuperState ? STATE_IDLE_SUPER : STATE_IDLE);
        }
    }

    /// <summary>A skill takes the player: its dash, strike and return stop.</summary>
    public void UseSkill()
    {
        isUsingSkill = true;
        StopAllRoutines();
        // The routine that would have cleared this after a miss was just stopped, so it is cleared
        // here; otherwise dashes would stay refused. isUsingSkill remains set until something else
        // releases it.
        isAttacking = false;
    }

    /// <summary>A blow from the attacker on <paramref name="directionOfAttack"/>'s side.</summary>
    public override void Die(string directionOfAttack)
    {
        if (!canGetHit || isDie)
        {
            return;
        }
        // A defence needs a free player: from the start of a dash until its strike event,
        // isUsingSkill is set and the blow costs a life even with the buff. During the recovery
        // from a miss it can still be defended.
        if (GameRandom.Value < percentDefend && !isUsingSkill && canDefend)
        {
            AutoDefend();
            return;
        }
        currentHealth--;
        UpdateHealthBar();
        SpecialEffectsHelper.Instance?.GenRandomEffect(GameObject);
        if (currentHealth > 0)
        {
            BlinkScript.instance?.BlinkWhenGetHit();
            return;
        }
        // Back to normal speed, so a slowed game does not stretch the fall and the wait in
        // EndPlay.
        Time.TimeScale = 1f;
        if (rig2D is not null)
        {
            // Forces move only a dynamic body, so this has to come before AddForce below.
            rig2D.BodyType = BodyType2D.Dynamic;
            rig2D.FreezeRotation = true;
        }
        isDie = true;
        // Must come before EndPlay is started at the end, or the game over would be stopped along
        // with the rest.
        StopAllRoutines();
        SkillCenter.instance?.Abandon();
        BlinkScript.instance?.StopBlinkThread();
        EndStates();
        // The body turns to face the attacker and is thrown the other way: a blow from the right
        // gives a force of -220 across and 300 up.
        bool fromRight = directionOfAttack == PlayerTags.RIGHT;
        ChangeDirection(fromRight ? PlayerTags.RIGHT : PlayerTags.LEFT);
        animator?.Play(STATE_DYING);
        rig2D?.AddForce(fromRight ? new Vector2(-DEATH_X_FORCE, DEATH_Y_FORCE) : new Vector2(DEATH_X_FORCE, DEATH_Y_FORCE));
        StartRoutine(nameof(EndPlay));
    }

    /// <summary>The play ends once the body has fallen.</summary>
    private IEnumerator EndPlay()
    {
        yield return Wait.Seconds(GAME_OVER_DELAY);
        GameManagerTest.instance?.StartGameOver();
    }

    public void AutoDefend()
    {
        if (isDie)
        {
            return;
        }
        StopAllRoutines();
        canDefend = false;
        // Blows are ignored until AutoReturnIdleAfterDef, so the defence clip has to reach that
        // event.
        canGetHit = false;
        isUsingSkill = true;
        isAttacking = false;
        animator?.Play(STATE_AUTO_DEFEND);
        scoreTxt?.SetActive(false);
        autoDefAnimation?.SetActive(true);
    }

    /// <summary>Animation event at the end of the defence: blows land again and the score shows again.</summary>
    public void AutoReturnIdleAfterDef()
    {
        isUsingSkill = false;
        canGetHit = true;
        scoreTxt?.SetActive(true);
        autoDefAnimation?.SetActive(false);
        AutoReturn(delayToReturnIdle);
    }

    public void IncreaseHealth()
    {
        if (isDie)
        {
            return;
        }
        currentHealth = Math.Min(currentHealth + 1, maxHealth);
        UpdateHealthBar();
    }

    public void UpdateHealthBar()
    {
        if (healthBar is null)
        {
            return;
        }
        // The cast comes before the division, as whole numbers would give 0 for anything below
        // full: 2 of 3 lives gives about 0.67.
        float share = maxHealth > 0 ? Math.Clamp((float)currentHealth / maxHealth, 0f, 1f) : 0f;
        healthBar.Transform.LocalScale = new Vector3(share, 1f, 1f);
    }

    public void TransformToSuperState()
    {
        if (isDie)
        {
            return;
        }
        isInSuperState = true;
        superLeft = SUPER_SECONDS;
        attackLength = superAtkLength;
        moveSpeed = superMoveSpeed;
        distanceMove = superDistanceMove;
    }

    public void FinishSuperState()
    {
        superLeft = 0f;
        if (!isInSuperState)
        {
            return;
        }
        isInSuperState = false;
        attackLength = normalAtkLength;
        // Super ends, but a buff or invisibility still running uses the same fast values, so they
        // stay. The reach above goes straight back because no other state changes it.
        moveSpeed = isBuffed || isInvisible ? superMoveSpeed : normalMoveSpeed;
        distanceMove = isBuffed || isInvisible ? superDistanceMove : normalDistanceMove;
    }

    public void BuffAttack()
    {
        if (isDie)
        {
            return;
        }
        // A second buff only renews the time. Adding the defence share again would leave 2 behind,
        // since NormalAttack subtracts it once.
        buffLeft = BUFF_SECONDS;
        if (isBuffed)
        {
            return;
        }
        isBuffed = true;
        atkDamage = superAtkDamage;
        moveSpeed = superMoveSpeed;
        distanceMove = superDistanceMove;
        percentDefend += BUFF_DEFEND;
        moveName = STATE_FAST_MOVE;
    }

    public void NormalAttack()
    {
        buffLeft = 0f;
        if (!isBuffed)
        {
            return;
        }
        isBuffed = false;
        atkDamage = 1;
        // Called after isBuffed is cleared, because RestoreSpeed decides from the flags still set.
        RestoreSpeed();
        percentDefend -= BUFF_DEFEND;
        moveName = STATE_MOVE;
    }

    public void PelmarTangHinh()
    {
        if (isDie)
        {
            return;
        }
        invisibleLeft = INVISIBLE_SECONDS;
        // Remembered so that CountDownStates can tell when the animator moves on. Without an
        // animator it is null and only the timer ends the state.
        invisibleState = animator?.CurrentStateName;
        isInvisible = true;
        // With the player tag gone, PlayerLookup.Find no longer returns this object until
        // PelmarNormal puts the tag back.
        ChangeToInvisibleTag();
        moveSpeed = superMoveSpeed;
        distanceMove = superDistanceMove;
    }

    public void PelmarNormal()
    {
        invisibleLeft = 0f;
        invisibleState = null;
        if (!isInvisible)
        {
            return;
        }
        isInvisible = false;
        ChangeToNormalTag();
        RestoreSpeed();
    }

    public void ChangeToInvisibleTag() => GameObject.Tag = PlayerTags.DISSAPEAR;

    public void ChangeToNormalTag() => GameObject.Tag = PlayerTags.PLAYER;

    public void SetBatTu() => canGetHit = false;

    public void SetBinhThuong() => canGetHit = true;

    /// <summary>
    /// Leaves isAttacking alone, so the recovery after a miss still runs its full time.
    /// </summary>
    public void PreventIsUsingSkillTrueWhenIdle() => isUsingSkill = false;

    public void SwitchDirection() => ChangeDirection(currentDirection == PlayerTags.RIGHT ? PlayerTags.LEFT : PlayerTags.RIGHT);

    public void Flip() => SwitchDirection();

    /// <summary>The blink of this player's own picture; the scene uses <see cref="BlinkScript"/> instead.</summary>
    public IEnumerator BlinkOut()
    {
        canGetHit = false;
        invisibleTime = INVISiBLE_COOLDOWN;
        double i = 0;
        do
        {
            sprite?.Enabled = !sprite.Enabled;
            yield return Wait.Seconds(blinkTime);
            // Progress per toggle is 0.1 / 1.2, about 0.083, so the blink takes about twelve
            // toggles. blinkTime must be above zero or the loop never ends.
            i += blinkTime * (1f / duration);
        }
        while (i < 1);
        // Set outright, since the number of toggles may be odd and leave the picture hidden.
        sprite?.Enabled = true;
        canGetHit = true;
    }

    /// <summary>Every state that an animation event switched on ends here, as the death does.</summary>
    public void EndStates()
    {
        FinishSuperState();
        NormalAttack();
        PelmarNormal();
    }

    private void RestoreSpeed()
    {
        // Picks values from the states still on, so a state's flag must be cleared before this is
        // called.
        bool fast = isBuffed || isInvisible;
        moveSpeed = isInSuperState ? superMoveSpeed : fast ? superMoveSpeed : normalMoveSpeed;
        distanceMove = isInSuperState ? superDistanceMove : fast ? superDistanceMove : normalDistanceMove;
    }

    private void CountDownStates()
    {
        float dt = Time.DeltaTime;
        if (throwReadyIn > 0f)
        {
            throwReadyIn -= dt;
        }
        // The time is subtracted inside the test, so it runs only while the state is on; the same
        // holds for the buff and the invisibility below.
        if (isInSuperState && (superLeft -= dt) <= 0f)
        {
            FinishSuperState();
        }
        if (isBuffed && (buffLeft -= dt) <= 0f)
        {
            NormalAttack();
        }
        // Ends on whichever comes first, the timer or the animator leaving the remembered state,
        // so a clip cut after half a second does not leave the player invisible for the full two.
        if (isInvisible && ((invisibleLeft -= dt) <= 0f || (invisibleState is not null && animator is not null && !animator.IsInState(invisibleState))))
        {
            PelmarNormal();
        }
    }

    private Vector2 RayOrigin()
    {
        if (boxCollider is not null)
        {
            return boxCollider.Bounds.Center;
        }
        Vector3 p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Any direction other than the right one counts as left.
    /// </summary>
    private Vector2 Facing() => currentDirection == PlayerTags.RIGHT ? Vector2.UnitX : -Vector2.UnitX;
}
