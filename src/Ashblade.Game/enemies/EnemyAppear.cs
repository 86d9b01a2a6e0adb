namespace Ashblade.Game;

/// <summary>
/// Holds a component-style enemy still through its entrance animation: walking and sight are authored
/// disabled and switched on by the animation's last event, unless the enemy was killed meanwhile.
/// </summary>
public class EnemyAppear : AbstractAction
{
    public EnemyMove? moveScript;
    public EnemyDetectorCollision? detectorCollision;

    protected override void Awake()
    {
        moveScript = GetComponent<EnemyMove>();
        detectorCollision = GetComponent<EnemyDetectorCollision>();
    }

    public virtual void Appear()
    {
        if (IsKilled())
        {
            return;
        }
        if (moveScript is not null)
        {
            moveScript.Enabled = true;
        }
        if (detectorCollision is not null)
        {
            detectorCollision.Enabled = true;
        }
    }

    /// <summary>An entrance that ends on a dead enemy takes the body away at once.</summary>
    public void SetDieWhenRunning()
    {
        if (IsKilled())
        {
            Destroy(GameObject);
        }
    }

    protected bool IsKilled() => GetComponent<AbstractEnemy>()?.isDie ?? false;
}
