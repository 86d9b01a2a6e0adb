using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>On each enemy: once the play is over the enemy freezes in its pose and the spawner stops.</summary>
public sealed class GameOverScript : Behaviour
{
    public Animator? animator;

    private AbstractEnemy? enemy;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        enemy = GetComponent<AbstractEnemy>();
    }

    protected override void Update()
    {
        GameState state = GameManager.Instance().gameState;
        if (state != GameState.GameOver && state != GameState.Continue)
        {
            return;
        }
        if (enemy is not null)
        {
            enemy.Enabled = false;
        }
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        Spawner? spawner = Spawner.instance;
        if (spawner is not null && !spawner.IsDestroyed && spawner.Enabled)
        {
            spawner.Enabled = false;
        }
    }
}
