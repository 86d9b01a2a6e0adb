namespace Ashblade.Game;

/// <summary>The small bomb bird the appearing enemy releases; it keeps striking while the player stays in its ray.</summary>
public class BomBird : GroundBombBird
{
}
