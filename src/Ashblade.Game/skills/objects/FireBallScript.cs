using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A fireball held in front of the player: while it shows, every frame it burns each enemy on a ray from the
/// player across the ball. The ray also crosses the player, so it needs two colliders to have met anyone.
/// </summary>
public class FireBallScript : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Random);

    /// <summary>The ray's depth, in front of every actor.</summary>
    public const float RAY_DEPTH = -6f;

    /// <summary>The ball's width and half the player's body.</summary>
    public float skillLength;

    /// <summary>The player's facing.</summary>
    public DirectionControl? directionControl;

    public Transform? fireBallPoint;

    /// <summary>0 degrees about the vertical axis facing right, 180 facing left.</summary>
    public float rotationWhenAppear;

    /// <summary>Authored with the ball; its place comes from <see cref="fireBallPoint"/>.</summary>
    public Vector3 positionWhenAppear;

    public float deltaX;

    public Vector3 rayOrigion;
    public Vector2 rayDirection = Vector2.UnitX;

    private StartSprite startSprite;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void Start()
    {
        float own = GetComponent<BoxCollider2D>()?.Bounds.Size.X ?? 0f;
        float player = directionControl?.GetComponent<BoxCollider2D>()?.Bounds.Size.X ?? 0f;
        skillLength = own + (player * 0.5f);
    }

    protected override void OnEnable()
    {
        if (fireBallPoint is not null)
        {
            Transform.Position = fireBallPoint.Position;
        }
        bool right = (directionControl?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.RIGHT;
        rotationWhenAppear = right ? 0f : 180f;
        Transform.Rotation = Angles.Euler(0f, rotationWhenAppear, 0f);
        Vector3 r = Transform.Right;
        rayDirection = Vector2.Normalize(new Vector2(r.X, r.Y));
        float playerX = directionControl is null ? Transform.Position.X : directionControl.Transform.Position.X;
        rayOrigion = new Vector3(playerX, Transform.Position.Y, RAY_DEPTH);
    }

    protected override void Update() =>
        SkillRay.Sweep(hits, SkillRay.Flat(rayOrigion), rayDirection, skillLength, SkillRay.TWO_HIT_MINIMUM, Blow);

    /// <summary>Animation event: the player may strike again while the ball fades.</summary>
    public void SetCanAttack() => AttackScript.Instance?.canAttack = true;

    /// <summary>Animation event: the ball is spent.</summary>
    public void Disable() => Hide();

    public void Hide()
    {
        startSprite.Restore();
        GameObject.SetActive(false);
    }
}
