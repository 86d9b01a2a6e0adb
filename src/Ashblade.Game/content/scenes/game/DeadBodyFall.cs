using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// Enemies walk weightless so they never sink; once killed, the body gets its weight back, falls away from the
/// push of the blow and is removed when it is well out of sight.
/// </summary>
public sealed class DeadBodyFall : Behaviour
{
    /// <summary>Heavy enough that a pushed body arcs out of the view in about a second.</summary>
    public const float DEAD_GRAVITY = 2f;

    /// <summary>The body is gone by then, whatever its path.</summary>
    public const float REMOVE_AFTER = 1.8f;

    public AbstractEnemy? enemy;
    public Rigidbody2D? body;

    private bool falling;

    protected override void Awake()
    {
        enemy ??= GetComponent<AbstractEnemy>();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (falling || enemy is null || !enemy.isDie)
        {
            return;
        }
        falling = true;
        body?.GravityScale = DEAD_GRAVITY;
        Destroy(GameObject, REMOVE_AFTER);
    }
}
