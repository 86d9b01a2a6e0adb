namespace Ashblade.Game;

/// <summary>The bird the bomb thrower throws: it strikes the player once and is no part of the wave's count.</summary>
public class BombirdPyrenThrow : GroundBombBird
{
    public void SetDirection(string direction) => this.direction = direction;
}
