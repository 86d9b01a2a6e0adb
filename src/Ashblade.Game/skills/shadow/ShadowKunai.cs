using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Ondrel's shadow kunai, thrown down from the air: in flight it kills what its ray meets; landed, it holds every
/// enemy around it until it explodes <see cref="delayTime"/> seconds later, and the blast kills them. A second
/// throw while it is out detonates it at once. It hides at the end of the blast, or, if it never lands, when it
/// leaves the view or after <see cref="maxFlightSeconds"/>; hiding releases the second skill's buttons.
/// </summary>
public class ShadowKunai : Behaviour, ISkillLeftover
{
    public const string STATE_FLY = "Fly";
    public const string STATE_ON_GROUND = "OnGround";
    public const string STATE_EXPLOSION = "Explosion";

    public const float DEFAULT_MAX_FLIGHT_SECONDS = 1.5f;

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Flight speed in its own axes, units a second: forward and down.</summary>
    public float moveSpeedX = 9f;

    public float moveSpeedY = -6f;

    public bool isOnGround;

    /// <summary>Set as the explosion starts, cleared by <see cref="Hide"/>.</summary>
    public bool isExplosing;

    public Transform? flyOrigion;
    public Transform? onGroundOrigion;
    public Transform? currentOrigion;

    /// <summary>Its ray's length now; the flight's length is restored from <see cref="origionLength"/> when it hides.</summary>
    public float length = 0.6f;

    public float origionLength;

    /// <summary>The ray's length once it has landed: the ring it holds.</summary>
    public float groundLength = 3.2f;

    /// <summary>The ray's length through the blast.</summary>
    public float explosionLength = 3.6f;

    /// <summary>Seconds from landing to the explosion.</summary>
    public float delayTime = 1.2f;

    /// <summary>The ground line, should it miss the ground's collider.</summary>
    public float groundY;

    public float maxFlightSeconds = DEFAULT_MAX_FLIGHT_SECONDS;

    /// <summary>The skill that threw it; while that skill runs, its own finish gives the buttons back.</summary>
    public Skill2? skill;

    private readonly EnemyHolds holds = new();
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private Animator? animator;
    private float flight;

    Behaviour ISkillLeftover.Owner => skill is { IsDestroyed: false } ? skill : this;

    /// <summary>Enemies it holds now.</summary>
    public int Held => holds.Count;

    protected override void Awake()
    {
        origionLength = length;
        animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        flight = 0f;
        isOnGround = false;
        isExplosing = false;
        length = origionLength;
        animator?.Play(STATE_FLY);
        SkillLedger.Instance?.Track(this);
    }

    protected override void OnDisable()
    {
        holds.ReleaseAll();
        SkillLedger.Instance?.Untrack(this);
    }

    protected override void Update()
    {
        if (!isOnGround && !isExplosing)
        {
            flight += Time.DeltaTime;
            Transform.Translate(new Vector3(moveSpeedX * Time.DeltaTime, moveSpeedY * Time.DeltaTime, 0f));
            Vector3 p = Transform.Position;
            if (p.Y <= groundY)
            {
                Transform.Position = new Vector3(p.X, groundY, p.Z);
                Land();
            }
            else if (flight >= maxFlightSeconds)
            {
                Hide();
                return;
            }
        }
        currentOrigion = isOnGround || isExplosing ? onGroundOrigion : flyOrigion;
        Vector3 from = (currentOrigion ?? Transform).Position;
        Vector2 toward = SkillRay.Heading(Transform);
        int count = Physics2D.RayCastAll(new Vector2(from.X, from.Y), toward, length, hits);
        DetectorCollision.DrawRay(new Vector2(from.X, from.Y), toward, length);
        for (int i = 0; i < count; i++)
        {
            Collider2D? collider = hits[i].Collider;
            if (collider is null || collider.IsDestroyed)
            {
                continue;
            }
            if (isOnGround && !isExplosing)
            {
                holds.Hold(collider.GameObject);
            }
            else
            {
                Blow.Strike(collider.GameObject);
            }
        }
    }

    /// <summary>Its layer meets the ground's: it lands where it touches it.</summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!isExplosing && other.CompareTag(BossTags.GROUND))
        {
            Land();
        }
    }

    /// <summary>A kunai that flew out of sight never lands: it is gone, and the buttons come back.</summary>
    protected override void OnBecameInvisible()
    {
        if (GameObject.ActiveSelf && !isOnGround)
        {
            Hide();
        }
    }

    /// <summary>The delayed explosion, as on landing.</summary>
    public void Explosion() => StartRoutine(nameof(ExplodingAfter), delayTime);

    /// <summary>A second throw while it is out: the blast comes at once.</summary>
    public void ManualExplosion()
    {
        StopAllRoutines();
        Explode();
    }

    /// <summary>The end of the blast: it is put away for the next throw and the second skill's buttons count down again.</summary>
    public void Hide()
    {
        isOnGround = false;
        isExplosing = false;
        length = origionLength;
        holds.ReleaseAll();
        StopAllRoutines();
        GameObject.SetActive(false);
        if (skill is null || !skill.Use.IsRunning)
        {
            ReleaseButtons();
        }
    }

    /// <summary>A boss walked in, the player died or the scene goes: it is gone at once and the buttons come back.</summary>
    public void Abandon()
    {
        Hide();
        ReleaseButtons();
    }

    public IEnumerator ExplodingAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Explode();
    }

    private void Land()
    {
        if (isOnGround)
        {
            return;
        }
        isOnGround = true;
        length = groundLength;
        SoundManager.Instance?.MakeKunaiSound();
        StartRoutine(nameof(ExplodingAfter), delayTime);
        animator?.Play(STATE_ON_GROUND);
    }

    private void Explode()
    {
        if (isExplosing)
        {
            return;
        }
        // The blast kills what the kunai held on the next frames; whatever it misses goes free when the kunai hides.
        isExplosing = true;
        length = explosionLength;
        SoundManager.Instance?.MakeBombSound();
        animator?.Play(STATE_EXPLOSION);
    }

    private static void ReleaseButtons()
    {
        ButtonSkill2Left.Instance?.SetCooldownAcive(true);
        ButtonSkill2Right.Instance?.SetCooldownAcive(true);
    }
}
