using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A FERRIN that walks off screen after vanishing once is taken away and counted as a kill of the wave.</summary>
public class FerrinAutoDestroy : Behaviour
{
    protected override void OnBecameInvisible()
    {
        FerrinHealth? health = GetComponent<FerrinHealth>();
        if (health is not null && !health.isDie && health.isTeleport)
        {
            Spawner.instance?.KillEnemy();
            Destroy(GameObject);
        }
    }
}
