using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A ball that falls straight down through the enemies it meets, killing each, and goes out where it lands on
/// the ground (its layer meets the ground's). It also goes out when it leaves the view, or after
/// <see cref="maxFallSeconds"/> if it never lands, so a skill waiting for it always ends.
/// </summary>
public class DropFireBal : Behaviour
{
    public const float DEFAULT_MAX_FALL_SECONDS = 3f;

    /// <summary>Fall speed, units a second.</summary>
    public float Vy;

    /// <summary>Game seconds of falling after which the ball goes out wherever it is.</summary>
    public float maxFallSeconds = DEFAULT_MAX_FALL_SECONDS;

    private StartSprite startSprite;
    private float fallen;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnEnable() => fallen = 0f;

    protected override void OnDisable() => startSprite.Restore();

    protected override void Update()
    {
        System.Numerics.Vector3 p = Transform.Position;
        p.Y -= Vy * Time.DeltaTime;
        Transform.Position = p;
        fallen += Time.DeltaTime;
        if (fallen >= maxFallSeconds)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(BossTags.GROUND))
        {
            Land();
            return;
        }
        if (!other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        SkillBlow.Kill(other.GameObject);
        SoundManager.Instance?.MakeHit1Sound();
    }

    protected override void OnBecameInvisible() => GameObject.SetActive(false);

    public void MakeSnakeSound() => SoundManager.Instance?.MakeMissSound();

    /// <summary>On the ground: a burst where it struck, and the ball is out.</summary>
    private void Land()
    {
        SpecialEffectsHelper.Instance?.KunaiHitEffect(Transform.Position, Transform.Rotation);
        GameObject.SetActive(false);
    }
}
