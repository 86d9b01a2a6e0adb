using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A ball that falls straight down through the enemies it meets, killing each.</summary>
public class DropFireBal : Behaviour
{
    /// <summary>Fall speed, units a second.</summary>
    public float Vy;

    private StartSprite startSprite;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnDisable() => startSprite.Restore();

    protected override void Update()
    {
        System.Numerics.Vector3 p = Transform.Position;
        p.Y -= Vy * Time.DeltaTime;
        Transform.Position = p;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        other.GetComponent<AbstractEnemy>()?.DyingBySkill();
        SoundManager.Instance?.MakeHit1Sound();
    }

    protected override void OnBecameInvisible() => GameObject.SetActive(false);

    public void MakeSnakeSound() => SoundManager.Instance?.MakeMissSound();
}
