using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What the small and the thrown bomb bird share: a flight along the ground line toward the side it was sent,
/// an explosion animation that removes it, and its own short sight ray. It is no "Enemy": a kunai meets it
/// through the bird's ray, not through the kunai's contact, and it flies past enemies untouched.
/// </summary>
public abstract class GroundBombBird : ItemScript
{
    public const string STATE_EXPLOSION = "Explosion";

    public bool isExplosion;
    public BombBirdDetector? detector;

    protected override void Start()
    {
        detector = GetComponent<BombBirdDetector>();
        // Strikes and skills take an "Enemy" for something with a death interface, which a ground bird lacks.
        if (CompareTag(PlayerTags.ENEMY))
        {
            Log.Warning($"{this}: a ground bomb bird must not be tagged \"{PlayerTags.ENEMY}\"; untagged");
            GameObject.Tag = Tags.Untagged;
        }
    }

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        float x = p.X;
        if (!isExplosion)
        {
            x += (direction == PlayerTags.RIGHT ? -moveSpeed : moveSpeed) * Time.DeltaTime;
        }
        Transform.Position = new Vector3(x, 0f, 0f);
    }

    /// <summary>Sent by the thrower: the side it stands on, which is the side the bird flies away from.</summary>
    public void SetSide(string side)
    {
        direction = side;
        BombBirdDetector? d = detector ?? GetComponent<BombBirdDetector>();
        d?.rayDirection = side == PlayerTags.RIGHT ? -Vector2.UnitX : Vector2.UnitX;
    }

    /// <summary>Asked for every frame the player stays on the ray; a running explosion is not started over.</summary>
    public void ChangeToExplosionAnimation()
    {
        Animator? animator = GetComponent<Animator>();
        if (animator is not null && !animator.IsInState(STATE_EXPLOSION))
        {
            animator.Play(STATE_EXPLOSION);
        }
    }

    /// <summary>The end of the explosion.</summary>
    public void Remove() => Destroy(GameObject);

    /// <summary>Enemies in the way are not the bird's business.</summary>
    protected override void OnTriggerEnter(Collider2D other) { }

    /// <summary>Leaving the view is the bird's health's business.</summary>
    protected override void OnBecameInvisible() { }
}
