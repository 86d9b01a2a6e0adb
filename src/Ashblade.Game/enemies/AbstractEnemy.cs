using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What every killable enemy or boss carries: the player's strike, kunai and skills find it on an object tagged
/// "Enemy" and call one of its death operations. The base does nothing; each enemy kind says how it dies.
/// Every death operation must do nothing once <see cref="isDie"/> is set.
/// </summary>
public abstract partial class AbstractEnemy : Behaviour
{
    /// <summary>Room on an enemy's ray: its sight and strike rays look only at the player's layer.</summary>
    public const int MAX_HITS = 32;

    public const string STATE_STUN = "Stun";
    public const string STATE_DYING = "Dying";
    public const string STATE_IDLE = "Idle";

    public Rigidbody2D? rig2D;
    public Animator? animator;
    public DropItem? dropItemScript;

    /// <summary>Scratch for the subclasses' ray casts; a cast's hits stay valid until the next cast.</summary>
    public RayHit2D[] hits = new RayHit2D[MAX_HITS];

    /// <summary>Removal delay for subclasses and animation events.</summary>
    public float time_remove = 1f;

    public bool isDie;

    /// <summary>While set the enemy's own update does nothing: a knock-back, or a hold (<see cref="Stun"/>).</summary>
    public bool isStun;

    protected override void Awake()
    {
        rig2D = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        dropItemScript = GetComponent<DropItem>();
    }

    /// <summary>
    /// Holds the enemy dazed where it stands, or renews the hold it is under: a hold ends when the holder lets go
    /// (<see cref="ReleaseHold"/>), when it is not renewed for <see cref="HOLD_LEASE_SECONDS"/>, and after
    /// <see cref="MAX_HOLD_SECONDS"/> whatever happens. A renewal does not restart the dazed clip.
    /// </summary>
    public virtual void Stun() => TakeHold();

    public virtual void Dying(float xForce, float yForce) { }

    /// <summary>The player's close strike and thrown kunai.</summary>
    public virtual void Dying() { }

    public virtual void DyingBySkill() { }

    public virtual void DyingBySkill(float xForce, float yForce) { }

    public virtual void DyingByDunmarSkill() { }

    public virtual void Remove() => Destroy(GameObject);

    public virtual void RemoveAfterTime(float time)
    {
        if (GameObject.IsLive)
        {
            StartRoutine(RemovingAfter(time));
        }
        else
        {
            Destroy(GameObject, time);
        }
    }

    /// <summary>The wave spawner's speed factor for this enemy.</summary>
    public virtual void IncreaseSpeed(float scale) { }

    public void MulSpeed(float ratio) { }

    /// <summary>The way the enemy walks and looks: +x once it is turned by a half turn about the vertical axis.</summary>
    public Vector2 GetRayDirection() => IsTurned() ? Vector2.UnitX : -Vector2.UnitX;

    /// <summary>The direction the enemy walks.</summary>
    public string GetDirection() => IsTurned() ? PlayerTags.RIGHT : PlayerTags.LEFT;

    /// <summary>The side the enemy's blow comes from, as the player's health takes it.</summary>
    public string GetAttackDirection() => IsTurned() ? PlayerTags.LEFT : PlayerTags.RIGHT;

    /// <summary>
    /// A dead body stops being an "Enemy" for sight rays, strike rays and contacts, and moves to the layer that
    /// the scene's physics sets apart for dead bodies.
    /// </summary>
    protected void Disappear()
    {
        GameObject.Tag = PlayerTags.DISSAPEAR;
        GameObject.Layer = GameLayers.Dissapear;
    }

    /// <summary>Pushes the dead body.</summary>
    protected void Push(float x, float y) => rig2D?.AddForce(new Vector2(x, y));

    /// <summary>
    /// The knock-back slide: backwards along its own axes (away from the player) until it is
    /// <paramref name="distance"/> back from where it stood, or dead.
    /// </summary>
    protected IEnumerator SlideBack(float distance, float speed)
    {
        bool headingRight = GetDirection() == PlayerTags.RIGHT;
        float targetX = headingRight ? Transform.Position.X - distance : Transform.Position.X + distance;
        while (!isDie && (headingRight ? Transform.Position.X > targetX : Transform.Position.X < targetX))
        {
            Transform.Translate(new Vector3(speed * Time.DeltaTime, 0f, 0f));
            yield return null;
        }
    }

    /// <summary>The x of a push away from the player: a body walking "right" flies back toward −x.</summary>
    protected float AwayFromPlayer(float x) => GetDirection() == PlayerTags.RIGHT ? -x : x;

    /// <summary>Plays a state unless the animator is already in it, so a state asked for every frame keeps running.</summary>
    protected void Hold(string state)
    {
        Animator? a = animator;
        if (a is not null && !a.IsInState(state))
        {
            a.Play(state);
        }
    }

    private bool IsTurned() => Angles.WholeYaw(Transform) == 180;

    private IEnumerator RemovingAfter(float time)
    {
        yield return Wait.Seconds(time);
        Destroy(GameObject);
    }
}
