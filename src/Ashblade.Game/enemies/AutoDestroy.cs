using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Takes its object away when it leaves the view and counts it as a kill of the wave.</summary>
public class AutoDestroy : Behaviour
{
    protected override void OnBecameInvisible()
    {
        Spawner.instance?.KillEnemy();
        Destroy(GameObject);
    }
}
