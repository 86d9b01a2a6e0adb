using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The mid ninja's entrance: about three in ten come out of it walking half as fast again.</summary>
public class MidNinjaAppear : EnemyAppear
{
    public const float FAST_SHARE = 0.3f;
    public const float FAST_FACTOR = 1.5f;

    public override void Appear()
    {
        if (IsKilled())
        {
            return;
        }
        base.Appear();
        if (GameRandom.Value < FAST_SHARE && moveScript is not null)
        {
            moveScript.moveSpeed *= FAST_FACTOR;
        }
    }
}
