namespace Ashblade.Game;

/// <summary>The thrown bird's health: it dies like the small bird's but is no part of the wave's count or the score.</summary>
public class BombBirdOfPyren : BomBirdHealth
{
    protected override void CountKill() { }
}
