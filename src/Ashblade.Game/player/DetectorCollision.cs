using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's strike ray. Its fields are shared statics so that strikes, dashes and skills use one ray:
/// each cast first writes origin and length, then casts, within one call.
/// </summary>
public sealed class DetectorCollision : Behaviour
{
    /// <summary>
    /// Room for a whole crowd on the ray plus the player's own collider: one strike reaches every enemy on it, so
    /// the buffer must not fill before the crowd ends.
    /// </summary>
    public const int MAX_HITS = 512;

    private static readonly RayHit2D[] SharedHits = new RayHit2D[MAX_HITS];

    public static Vector2 rayDirection = Vector2.UnitX;
    public static Vector2 rayOrigion;
    public static float rayLength;
    public static float widthBound;

    public static DetectorCollision? Instance;

    /// <summary>The facing the ray starts with.</summary>
    public string startDirection = PlayerTags.RIGHT;

    public AttackScript? attackScript;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        rayDirection = startDirection == PlayerTags.RIGHT ? Vector2.UnitX : -Vector2.UnitX;
        attackScript = GetComponent<AttackScript>();
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        widthBound = box is null ? 0f : box.Bounds.Size.X * 0.5f;
        rayLength = widthBound;
        Vector3 p = Transform.Position;
        rayOrigion = new Vector2(p.X, p.Y);
    }

    protected override void Update() => DrawRay();

    /// <summary>
    /// Every collider on the shared ray, in the engine's order (nearest first). The span views a shared buffer
    /// that the next cast overwrites: copy it before calling anything that may cast again.
    /// </summary>
    public static ReadOnlySpan<RayHit2D> DetectedCollision() => DetectedCollision(rayOrigion, rayDirection, rayLength);

    public static ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction) => DetectedCollision(position, direction, rayLength);

    public static ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction, float length)
    {
        int count = Physics2D.RayCastAll(position, direction, length, SharedHits);
        return new ReadOnlySpan<RayHit2D>(SharedHits, 0, count);
    }

    public static void ChangeRayDirection() => rayDirection = -rayDirection;

    /// <summary>The centre of a box's bounds, where the strike ray starts.</summary>
    public static Vector2 CenterOf(BoxCollider2D? box, Transform fallback)
    {
        if (box is not null)
        {
            return box.Bounds.Center;
        }
        Vector3 p = fallback.Position;
        return new Vector2(p.X, p.Y);
    }

    public static void DrawRay() => DrawRay(rayOrigion, rayDirection, rayLength);

    public static void DrawRay(Vector2 position, Vector2 direction) => DrawRay(position, direction, rayLength);

    public static void DrawRay(Vector2 position, Vector2 direction, float length) => DebugDraw.Ray(position, direction * length, Color.Red);
}
