namespace Ashblade.Game;

/// <summary>The thrown bird's ray: it marks the bird dead and stops it first, so it strikes once.</summary>
public class BomBirdFromPyrenDetector : BombBirdDetector
{
    protected override void HitPlayer(Health? player)
    {
        healthScript?.isDie = true;
        bird?.moveSpeed = 0f;
        SoundManager.Instance?.MakeBombSound();
        player?.Dying(BlowSide());
        bird?.ChangeToExplosionAnimation();
    }
}
