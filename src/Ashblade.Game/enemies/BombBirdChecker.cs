using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Marks a bomb bird for skills that must not treat it as an ordinary target.</summary>
public class BombBirdChecker : Behaviour
{
    public bool isBombBird = true;
}
