using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Vessor's bird-scatter escape: he springs back out of reach ("Defend"), scatters into a flock that carries him
/// a little further, and appears again ("Appear"). While it lasts he is tagged "Dissapear", so nothing finds him.
/// Its start is refused like any skill's (a dash, death, another action's lock). His body is dynamic only for
/// the spring and kinematic again from the flight on. The escape is on the Space key or, when an extra skill
/// drives it, on that skill's button; however it ends (its own end, a boss walking in, his death, a timeout),
/// his tag, his body and the ground he stood on come back.
/// </summary>
public class VessorCloneScript : Behaviour, ISkillLeftover
{
    public const string STATE_DEFEND = "Defend";
    public const string STATE_APPEAR = "Appear";

    /// <summary>Real seconds after which an escape that never ended is ended anyway.</summary>
    public const float MAX_ESCAPE_SECONDS = 3f;

    /// <summary>The flock, shown at <see cref="birdEffectTransform"/> when he takes flight.</summary>
    public GameObject? birdEffect;

    public Transform? birdEffectTransform;

    /// <summary>The spring's push (an impulse): backward along his facing, and up.</summary>
    public float xForce = -5f;

    public float yForce = 6f;

    /// <summary>World units a second along his own x axis while the flock carries him (negative: backward).</summary>
    public float speedMove = -3f;

    public bool isFlying;

    /// <summary>Whether the Space key starts the escape; off where a button drives it.</summary>
    public bool spaceKey = true;

    public float delayToReturnIdle = AimedSkill.DEFAULT_DELAY_TO_RETURN_IDLE;

    private Rigidbody2D? body;
    private Animator? animator;
    private DirectionControl? facing;
    private SkillScript? driver;
    private float groundY;
    private float escapeSeconds;

    /// <summary>True from the spring until he has appeared again.</summary>
    public bool IsEscaping { get; private set; }

    Behaviour ISkillLeftover.Owner => driver is { IsDestroyed: false } ? driver : this;

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        facing = GetComponent<DirectionControl>();
    }

    protected override void Update()
    {
        if (spaceKey && Input.GetKeyDown(Key.Space))
        {
            PullBack();
        }
        if (isFlying)
        {
            Transform.Position += Transform.Right * (speedMove * Time.DeltaTime);
        }
        if (IsEscaping && GameManager.Instance().gameState != GameState.Paused)
        {
            escapeSeconds += Time.UnscaledDeltaTime;
            if (escapeSeconds > MAX_ESCAPE_SECONDS)
            {
                Log.Info($"{GameObject.Name}: the escape did not end in {MAX_ESCAPE_SECONDS} s; ended");
                EndEscape(abandoned: true);
            }
        }
    }

    /// <summary>The scene is going: only what outlives it (the lock holder's name) is let go.</summary>
    protected override void OnDestroy()
    {
        if (!IsEscaping)
        {
            return;
        }
        IsEscaping = false;
        isFlying = false;
        ControllerUseSkill.Instance?.Release(this);
    }

    /// <summary>The key's start: refused while he dashes, is dead, already escapes or another action holds the lock.</summary>
    public bool PullBack()
    {
        if (Refused())
        {
            return false;
        }
        SkillStarts.TakeLock(this);
        animator?.Play(STATE_DEFEND);
        Spring(null);
        return true;
    }

    /// <summary>Animation event of "Defend": the spring, for an escape an extra skill's button started.</summary>
    public void StartDefend()
    {
        if (IsEscaping)
        {
            return;
        }
        SkillScript? script = SkillScript.Instance;
        if (script is null || !script.Use.IsRunning)
        {
            return;
        }
        Spring(script);
    }

    /// <summary>Animation event: the flock takes him; from here his body is kinematic again.</summary>
    public void StartFly()
    {
        if (!IsEscaping)
        {
            return;
        }
        MakeKinematic();
        isFlying = true;
        if (birdEffect is { IsDestroyed: false })
        {
            Transform from = birdEffectTransform ?? Transform;
            birdEffect.Transform.SetPositionAndRotation(from.Position, from.Rotation);
            birdEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, birdEffect);
        }
    }

    /// <summary>Animation event: the flight is over; he stands on the ground again, tagged "Player", and appears.</summary>
    public void FinishFly()
    {
        if (!IsEscaping)
        {
            return;
        }
        Land();
        animator?.Play(STATE_APPEAR);
    }

    /// <summary>Animation event at the end of "Appear": the escape is over and gives the player back.</summary>
    public void FinishEscape()
    {
        if (IsEscaping)
        {
            EndEscape(abandoned: false);
        }
    }

    /// <summary>A boss walked in, he died or the scene changes: he is back on the ground, tagged "Player", kinematic.</summary>
    void ISkillLeftover.Abandon() => EndEscape(abandoned: true);

    private bool Refused()
    {
        if (IsEscaping || (Health.Instance?.isDie ?? false))
        {
            return true;
        }
        string? state = animator?.CurrentStateName;
        if (state is AttackScript.STATE_MOVE or SkillStarts.STATE_DIE or STATE_DEFEND or STATE_APPEAR)
        {
            return true;
        }
        return ControllerUseSkill.Instance?.isUsingOneSkill ?? false;
    }

    private void Spring(SkillScript? drivenBy)
    {
        driver = drivenBy;
        IsEscaping = true;
        escapeSeconds = 0f;
        groundY = Transform.Position.Y;
        SkillLedger.Instance?.SetPlayerTag(this, PlayerTags.DISSAPEAR);
        SkillLedger.Instance?.Track(this);
        SoundManager.Instance?.MakeTeleportSound();
        if (body is null)
        {
            return;
        }
        float d = (facing?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.RIGHT ? 1f : -1f;
        body.BodyType = BodyType2D.Dynamic;
        body.FreezeRotation = true;
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(xForce * d, yForce), ForceMode2D.Impulse);
    }

    private void MakeKinematic()
    {
        if (body is { IsDestroyed: false })
        {
            body.Velocity = Vector2.Zero;
            body.BodyType = BodyType2D.Kinematic;
        }
    }

    private void Land()
    {
        isFlying = false;
        MakeKinematic();
        Vector3 at = Transform.Position;
        Transform.Position = new Vector3(at.X, groundY, at.Z);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    private void EndEscape(bool abandoned)
    {
        Land();
        IsEscaping = false;
        SkillLedger.Instance?.Untrack(this);
        if (birdEffect is { IsDestroyed: false, ActiveSelf: true })
        {
            birdEffect.SetActive(false);
        }
        SkillScript? drivenBy = driver;
        driver = null;
        if (drivenBy is { IsDestroyed: false } && drivenBy.Use.IsRunning)
        {
            // The extra skill's one finish gives the player and its button back.
            drivenBy.FinishSkillAttack();
        }
        else if (Health.Instance?.isDie ?? false)
        {
            // A dead player gets nothing back but the lock.
            ControllerUseSkill.Instance?.Release(this);
        }
        else
        {
            // Frees the lock if the escape still holds it; strikes and throws come back unless another action holds it now.
            SkillStarts.Finish(this, delayToReturnIdle);
        }
        if (abandoned && !(Health.Instance?.isDie ?? false) && animator is not null && animator.CurrentStateName is STATE_DEFEND or STATE_APPEAR)
        {
            animator.Play(AttackScript.STATE_IDLE);
        }
    }
}
