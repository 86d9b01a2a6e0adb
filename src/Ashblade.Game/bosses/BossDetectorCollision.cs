using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The component-style boss's ray utility. Like the player's strike ray its state is shared: whoever casts
/// writes origin and length first, within one call.
/// </summary>
public sealed class BossDetectorCollision : Behaviour
{
    // It counts every collider (its own among them), so it needs the room the player's strike ray has for a crowd.
    private static readonly RayHit2D[] SharedHits = new RayHit2D[DetectorCollision.MAX_HITS];

    public static Vector2 rayDirection = Vector2.UnitX;
    public static float rayLength;
    public static float widthBound;
    public static Vector2 rayOrigion;

    public static BossDetectorCollision? Instance;

    public string startDirection = PlayerTags.RIGHT;

    public AttackScript? attackScript;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        rayDirection = startDirection == PlayerTags.RIGHT ? Vector2.UnitX : -Vector2.UnitX;
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        widthBound = box is null ? 0f : box.Bounds.Size.X * 0.5f;
        rayLength = widthBound;
        Vector3 p = Transform.Position;
        rayOrigion = new Vector2(p.X, p.Y);
        attackScript = GetComponent<AttackScript>();
    }

    /// <summary>Every collider on the ray, nearest first; the span views a buffer the next cast overwrites.</summary>
    public static ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction, float length)
    {
        int count = Physics2D.RayCastAll(position, direction, length, SharedHits);
        return new ReadOnlySpan<RayHit2D>(SharedHits, 0, count);
    }

    public static ReadOnlySpan<RayHit2D> DetectedCollision(Vector2 position, Vector2 direction) => DetectedCollision(position, direction, rayLength);

    public static ReadOnlySpan<RayHit2D> DetectedCollision() => DetectedCollision(rayOrigion, rayDirection, rayLength);

    public static void ChangeRayDirection() => rayDirection = -rayDirection;

    public static void DrawRay() => DebugDraw.Ray(rayOrigion, rayDirection * rayLength, Color.Red);

    public static void DrawRay(Vector2 position, Vector2 direction, float length) => DebugDraw.Ray(position, direction * length, Color.Red);
}
