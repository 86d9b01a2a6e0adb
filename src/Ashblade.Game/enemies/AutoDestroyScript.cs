using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Takes a living enemy away when it leaves the view and counts it as a kill of the wave; a dead body was
/// counted by its death and is left to its own removal.
/// </summary>
public class AutoDestroyScript : Behaviour
{
    protected override void OnBecameInvisible()
    {
        AbstractEnemy? enemy = GetComponent<AbstractEnemy>();
        if (enemy is not null && !enemy.isDie)
        {
            Spawner.instance?.KillEnemy();
            Destroy(GameObject);
        }
    }
}
