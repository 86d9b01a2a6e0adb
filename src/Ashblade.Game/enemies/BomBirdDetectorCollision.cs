namespace Ashblade.Game;

/// <summary>The small bird's ray: it strikes the player every frame the player stays on it, until it is removed.</summary>
public class BomBirdDetectorCollision : BombBirdDetector
{
    protected override void HitPlayer(Health? player)
    {
        player?.Dying(BlowSide());
        bird?.ChangeToExplosionAnimation();
    }
}
