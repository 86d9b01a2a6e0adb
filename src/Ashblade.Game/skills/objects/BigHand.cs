using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A giant fist that falls out of the sky beside the player; where it hits the ground (a "Ground" collider, or
/// the ground line) the ground cracks. A fist that never lands stops falling after <see cref="maxFallSeconds"/>
/// and cracks the ground where it is, so the crash always ends.
/// </summary>
public class BigHand : Behaviour
{
    public GameObject? groundExplosionEffect;

    /// <summary>The fist itself, which the crack puts away; each fall shows it again.</summary>
    public GameObject? hand;

    /// <summary>Where the fall starts.</summary>
    public Transform? origionalPosision;

    public float fallSpeed = 16f;

    /// <summary>The ground line it lands on.</summary>
    public float groundY;

    public float maxFallSeconds = 1.2f;

    private float fallTime;
    private bool landed;

    protected override void OnEnable()
    {
        fallTime = 0f;
        landed = false;
        if (origionalPosision is not null)
        {
            Transform.Position = origionalPosision.Position;
        }
        groundExplosionEffect?.SetActive(false);
        hand?.SetActive(true);
    }

    protected override void Update()
    {
        if (landed)
        {
            return;
        }
        fallTime += Time.DeltaTime;
        Vector3 p = Transform.Position;
        float y = MathF.Max(groundY, p.Y - (fallSpeed * Time.DeltaTime));
        Transform.Position = new Vector3(p.X, y, p.Z);
        if (y <= groundY || fallTime >= maxFallSeconds)
        {
            Land();
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (collision.GameObject?.CompareTag(BossTags.GROUND) ?? false)
        {
            Land();
        }
    }

    private void Land()
    {
        if (landed)
        {
            return;
        }
        landed = true;
        SoundManager.Instance?.MakeBombSound();
        groundExplosionEffect?.SetActive(true);
    }
}
