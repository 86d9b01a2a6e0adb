using System.Collections;
using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's dash-and-strike: a tap or arrow key turns the player, dashes, and the attack animation's event
/// strikes every enemy on the ray. A hit frees the next tap at once; a miss locks taps until the return to idle.
/// </summary>
public class AttackScript : AbstractAction
{
    public const string STATE_IDLE = "Idle";
    public const string STATE_MOVE = "Move";
    public const string STATE_ATTACK = "Attack";
    public const string PARAM_IS_IDLE = "IsIdle";
    public const string PARAM_IS_ATTACK = "IsAttack";
    public const string PARAM_TYPE_ATK = "TypeAtk";

    /// <summary>The game scene opens with taps ignored for this long (keys are not).</summary>
    public const float CLICK_DELAY = 0.4f;

    private const string BACK_TO_IDLE = nameof(BackToIdle);

    public static AttackScript? Instance;

    public int minTypeAttack = PlayerTuning.MIN_TYPE_ATTACK;
    public int maxTypeAttack = PlayerTuning.MAX_TYPE_ATTACK;
    public int currentTypeAttack;
    public float hit_delayTime = PlayerTuning.HIT_DELAY;
    public float miss_delayTime = PlayerTuning.MISS_DELAY;
    public float attackLength = PlayerTuning.ATTACK_LENGTH;
    public bool canAttack = true;
    public bool canClick;
    public bool isFightingWithBoss;

    /// <summary>The miss indicator; it hides itself at the end of its animation.</summary>
    public GameObject? missAnimation;

    public BoxCollider2D? box2D;
    public MoveScript? moveScript;
    public DirectionControl? directionControl;

    private Health? healthScript;
    private ControllerUseSkill? controllerUseSkill;
    /// <summary>The strike's own copy of its hits, as long as the most one strike has met.</summary>
    private RayHit2D[] hits = [];
    private bool isHit;
    private string[] attackStateNames = [];

    protected override void Awake()
    {
        Instance = this;
        moveScript = GetComponent<MoveScript>();
        directionControl = GetComponent<DirectionControl>();
        healthScript = GetComponent<Health>();
        controllerUseSkill = GetComponent<ControllerUseSkill>();
    }

    protected override void Start()
    {
        base.Start();
        currentTypeAttack = minTypeAttack;
        StartRoutine(EnableClick());
        box2D = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        ReloadOnResetKey();
        // The arrows always strike; the bound keys and pad buttons of the same actions do too.
        if (PlayControls.Down(InputAction.Left))
        {
            AttackLeft();
        }
        if (PlayControls.Down(InputAction.Right))
        {
            AttackRight();
        }
        if (!isFightingWithBoss && canClick)
        {
            TapSide side = PlayFieldTap.Read();
            if (side == TapSide.Right)
            {
                AttackRight();
            }
            else if (side == TapSide.Left)
            {
                AttackLeft();
            }
        }
        // The test strike never cuts into an action that holds the lock (a skill started from the same key).
        if (Input.GetKeyDown(Key.T) && !(ControllerUseSkill.Instance?.isUsingOneSkill ?? false))
        {
            animator?.Play(STATE_ATTACK + "1");
        }
    }

    /// <summary>Developer shortcut: R plays the scene again.</summary>
    protected static void ReloadOnResetKey()
    {
        if (!Input.GetKeyDown(Key.R))
        {
            return;
        }
        Log.Info("reset");
        Scene active = SceneManager.ActiveScene;
        if (active.IsValid)
        {
            SceneManager.LoadScene(active.BuildIndex);
        }
    }

    public virtual void AttackLeft() => StartDashStrike(PlayerTags.LEFT);

    public virtual void AttackRight() => StartDashStrike(PlayerTags.RIGHT);

    /// <summary>The fast dash-strike of the kunai buttons; characters that have one override it.</summary>
    public virtual bool FastAttackLeft() => false;

    public virtual bool FastAttackRight() => false;

    /// <summary>
    /// A strike may start: strikes are free, the player lives, and no skill, throw or finishing move holds the
    /// one-action lock. A boss's last frames hand <see cref="canAttack"/> back whatever runs, so the lock is
    /// asked too: a strike that started under it would cut the skill's cast before its finishing event.
    /// </summary>
    protected bool MayStrike() => canAttack && !IsDie() && !((controllerUseSkill ?? ControllerUseSkill.Instance)?.isUsingOneSkill ?? false);

    private void StartDashStrike(string side)
    {
        if (!MayStrike())
        {
            return;
        }
        ThrowScript? throwScript = ThrowScript.Instance;
        if (throwScript is not null)
        {
            throwScript.canThrow = false;
        }
        canAttack = false;
        CancelAutoReturn();
        directionControl?.changeDirection(side);
        animator?.Play(STATE_MOVE);
        if (side == PlayerTags.RIGHT)
        {
            moveScript?.StartMoveRight();
        }
        else
        {
            moveScript?.StartMoveLeft();
        }
    }

    /// <summary>Switches to the next attack animation; its event calls <see cref="Attack"/>.</summary>
    public override void ChangeToAction()
    {
        if (IsDie())
        {
            return;
        }
        animator?.SetBool(PARAM_IS_IDLE, false);
        animator?.SetBool(PARAM_IS_ATTACK, true);
        animator?.SetInteger(PARAM_TYPE_ATK, currentTypeAttack);
        nameState = AttackStateName(currentTypeAttack);
        animator?.Play(nameState);
    }

    /// <summary>The strike, at the moment of impact of every attack animation.</summary>
    public virtual void Attack()
    {
        isHit = false;
        currentTypeAttack++;
        if (currentTypeAttack > maxTypeAttack)
        {
            currentTypeAttack = minTypeAttack;
        }
        // A dying enemy may cast rays of its own, so the strike works on its own copy of the hits.
        ReadOnlySpan<RayHit2D> found = CastStrikeRay();
        int count = found.Length;
        if (hits.Length < count)
        {
            hits = new RayHit2D[Math.Max(count, Math.Min(DetectorCollision.MAX_HITS, Math.Max(16, hits.Length * 2)))];
        }
        found.CopyTo(hits);
        for (int i = 0; i < count && !IsDie(); i++)
        {
            GameObject target = hits[i].GameObject;
            if (!target.CompareTag(PlayerTags.ENEMY))
            {
                continue;
            }
            SoundManager.Instance?.MakeRandomHitSound();
            target.GetComponent<AbstractEnemy>()?.Dying();
            isHit = true;
            SpecialEffectsHelper.Instance?.GenRandomEffect(target);
        }
        float delay;
        if (isHit)
        {
            delay = hit_delayTime;
            canAttack = true;
        }
        else
        {
            SoundManager.Instance?.MakeMissSound();
            missAnimation?.SetActive(true);
            delay = miss_delayTime;
        }
        AutoReturn(delay);
        ThrowScript? throwScript = ThrowScript.Instance;
        if (throwScript is not null)
        {
            throwScript.canThrow = true;
        }
    }

    /// <summary>Where the strike ray starts and how far it reaches now: the body's centre, half its width plus the reach.</summary>
    public void StrikeRay(out System.Numerics.Vector2 origin, out float length)
    {
        origin = DetectorCollision.CenterOf(box2D, Transform);
        length = DetectorCollision.widthBound + attackLength;
    }

    /// <summary>
    /// Writes the strike ray into the shared ray and casts it: what the strike and the dash's look-ahead both
    /// see. The span views the shared buffer (see <see cref="DetectorCollision.DetectedCollision()"/>).
    /// </summary>
    public ReadOnlySpan<RayHit2D> CastStrikeRay()
    {
        StrikeRay(out DetectorCollision.rayOrigion, out DetectorCollision.rayLength);
        return DetectorCollision.DetectedCollision();
    }

    /// <summary>
    /// Whether a strike now would land: the player is alive and an enemy is on the strike ray. The same ray as
    /// the strike, cast without touching the shared ray's fields.
    /// </summary>
    public bool StrikeWouldHit()
    {
        if (IsDie())
        {
            return false;
        }
        StrikeRay(out System.Numerics.Vector2 origin, out float length);
        foreach (RayHit2D hit in DetectorCollision.DetectedCollision(origin, DetectorCollision.rayDirection, length))
        {
            if (hit.GameObject.CompareTag(PlayerTags.ENEMY))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Frees a lock no skill or throw holds (a skill frees its own at its finish) and settles back to idle after
    /// <paramref name="time"/> game seconds.
    /// </summary>
    public void AutoReturn(float time)
    {
        CancelAutoReturn();
        controllerUseSkill?.ReleaseUnowned();
        StartRoutine(BACK_TO_IDLE, time);
    }

    public void CancelAutoReturn() => StopRoutine(BACK_TO_IDLE);

    public void SetCanAttack()
    {
        if (!isFightingWithBoss)
        {
            canAttack = true;
        }
    }

    public void DisableAttackWhenDie()
    {
        CancelAutoReturn();
        canAttack = false;
    }

    public void DissableCanAttack() => canAttack = false;

    private IEnumerator BackToIdle(float time)
    {
        yield return Wait.Seconds(time);
        if ((healthScript?.isDie ?? false) || (controllerUseSkill?.isUsingOneSkill ?? false))
        {
            yield break;
        }
        animator?.Play(STATE_IDLE);
        if (!isFightingWithBoss)
        {
            canAttack = true;
        }
    }

    private IEnumerator EnableClick()
    {
        yield return Wait.Seconds(CLICK_DELAY);
        canClick = true;
    }

    /// <summary>"Attack" + n, built once per number so a strike builds no string.</summary>
    private string AttackStateName(int n)
    {
        int index = n - minTypeAttack;
        if (index < 0 || n > maxTypeAttack)
        {
            return STATE_ATTACK + n.ToString(CultureInfo.InvariantCulture);
        }
        if (attackStateNames.Length != maxTypeAttack - minTypeAttack + 1)
        {
            attackStateNames = new string[maxTypeAttack - minTypeAttack + 1];
        }
        return attackStateNames[index] ??= STATE_ATTACK + n.ToString(CultureInfo.InvariantCulture);
    }
}
