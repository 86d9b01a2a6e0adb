using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>An enemy's water shark: once its animation lets it go it swims along its own −x and bites the player.</summary>
public class Shark : AnimatedItemScript
{
    public bool isMoving;

    protected override void Update()
    {
        if (isMoving)
        {
            Transform.Position -= Transform.Right * (moveSpeed * Time.DeltaTime);
        }
    }

    /// <summary>Animation event.</summary>
    public void StartMove() => isMoving = true;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTags.PLAYER))
        {
            return;
        }
        SoundManager.Instance?.MakeRandomHitSound();
        other.GetComponent<Health>()?.Dying();
        SpecialEffectsHelper.Instance?.GenRandomEffect(other.GameObject);
    }
}
