using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Puts the boss's arrow panel over the hero's far side, away from the boss: the boss stops right next to the
/// hero, and a panel in the middle would sit over its head and face.
/// </summary>
public sealed class ArrowPanelPlacement : Behaviour
{
    /// <summary>Design pixels the panel moves off the middle, toward the side without the boss.</summary>
    public const float SIDE_SHIFT = 280f;

    private ScreenFit? fit;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        fit ??= GetComponent<ScreenFit>();
        if (fit is null)
        {
            return;
        }
        GameObject? boss = Boss.instance is { IsDestroyed: false } b ? b.GameObject
            : BossController.instance is { IsDestroyed: false } c ? c.GameObject : null;
        GameObject? player = Health.Instance is { IsDestroyed: false } h ? h.GameObject : null;
        if (boss is null || player is null)
        {
            fit.shift = Vector2.Zero;
            return;
        }
        bool bossOnLeft = boss.Transform.Position.X < player.Transform.Position.X;
        fit.shift = new Vector2(bossOnLeft ? SIDE_SHIFT : -SIDE_SHIFT, 0f);
    }
}
