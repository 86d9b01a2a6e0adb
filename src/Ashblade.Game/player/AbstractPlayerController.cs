using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Base of the single-class player: dash figures, the strike's reach, the facing (an absolute turn, not a
/// relative one) and the round of attack animations.
/// </summary>
public abstract class AbstractPlayerController : Behaviour
{
    protected Animator? animator;
    protected Rigidbody2D? rig2D;

    public float moveSpeed = 8f;
    public float distanceMove = 1.2f;

    /// <summary>The strike's reach from the centre of the body.</summary>
    public float attackLength = 0.8f;

    public string currentDirection = PlayerTags.RIGHT;
    public int maxTypeAttack = 3;
    public int currentTypeAttack;

    protected RayHit2D[] hits = new RayHit2D[DetectorCollision.MAX_HITS];
    protected DetectorCollision? detector;

    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public float deltaXMoveAfterAtk;

    public bool isInSuperState;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        rig2D = GetComponent<Rigidbody2D>();
        currentTypeAttack = 1;
        detector = GetComponent<DetectorCollision>();
    }

    /// <summary>The next attack of the round, in its super look while the super state lasts.</summary>
    public virtual void Attack()
    {
        animator?.Play(AttackState(currentTypeAttack, isInSuperState));
        currentTypeAttack++;
        if (currentTypeAttack > maxTypeAttack)
        {
            currentTypeAttack = 1;
        }
    }

    /// <summary>"Attack" + n, or "Attack" + n + "Super"; the usual rounds are named ahead so a strike builds no string.</summary>
    public static string AttackState(int n, bool super)
    {
        if (n >= 1 && n <= AttackStates.Length)
        {
            return super ? SuperAttackStates[n - 1] : AttackStates[n - 1];
        }
        string plain = "Attack" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return super ? plain + "Super" : plain;
    }

    private static readonly string[] AttackStates = ["Attack1", "Attack2", "Attack3", "Attack4"];
    private static readonly string[] SuperAttackStates = ["Attack1Super", "Attack2Super", "Attack3Super", "Attack4Super"];

    public virtual void Die(string directionOfAttack, float xForce, float yForce) { }

    public virtual void Die(string directionOfAttack) { }

    public virtual void ChangeDirection(string direction)
    {
        if (direction == currentDirection)
        {
            return;
        }
        Transform.LocalEulerAngles = direction == PlayerTags.LEFT ? new System.Numerics.Vector3(0f, 180f, 0f) : System.Numerics.Vector3.Zero;
        currentDirection = direction == PlayerTags.LEFT ? PlayerTags.LEFT : PlayerTags.RIGHT;
    }
}
