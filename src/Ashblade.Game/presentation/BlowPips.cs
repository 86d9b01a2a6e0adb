using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pips over a tough enemy's head, one for each blow it can still take: a strike that lands visibly takes one
/// away, and the pips go with the last.
/// </summary>
public sealed class BlowPips : Behaviour
{
    public SpriteRenderer?[] pips = [];

    private Enemy? enemy;

    protected override void Awake() => enemy = GetComponent<Enemy>();

    protected override void LateUpdate()
    {
        // None while it is dead or vanished (a teleporter between its two places).
        int left = enemy is null || enemy.isDie || GameObject.Tag == PlayerTags.DISSAPEAR ? 0 : enemy.health;
        for (int i = 0; i < pips.Length; i++)
        {
            pips[i]?.Enabled = i < left;
        }
    }
}
