using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The tutorial enemies' animator controllers: they come on walking, and the end of the death animation
/// removes the body and moves the tutorial on. The teleporter's vanishing ends in the jump, and it is a target
/// again early in its reappearance, so the strike that answers the next tap meets it.
/// </summary>
public static class TutorialEnemyControllers
{
    /// <summary>The body stays this long after the tutorial moved on.</summary>
    public const float REMOVE_DELAY = 0.5f;

    /// <summary>Three frames into the reappearance.</summary>
    public const float TARGET_AGAIN_AT = 0.05f;

    private static readonly Lazy<AnimatorController> Plain = new(() => Build(teleporter: false), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> Teleporter = new(() => Build(teleporter: true), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController For(bool teleporter) => teleporter ? Teleporter.Value : Plain.Value;

    private static AnimatorController Build(bool teleporter)
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal);
        if (teleporter)
        {
            string vanish = TeleportEnemyInTutorial.STATE_TELEPORT;
            events[vanish] = [(CastAnimations.ClipLength(vanish), nameof(TeleportEnemyInTutorial.Teleport))];
            events[TeleportEnemyInTutorial.STATE_APPEAR] = [(TARGET_AGAIN_AT, nameof(TeleportEnemyInTutorial.SetNonTeleporting))];
        }
        // A placeholder entry makes the builder hand back fresh clips, to which the removal is added below.
        events[AbstractEnemy.STATE_DYING] = [];
        AnimatorController controller = CastAnimations.BuildController(RigKind.Humanoid, events);
        foreach (AnimatorState state in controller.States)
        {
            if (state.Name == AbstractEnemy.STATE_DYING)
            {
                state.Clip.Event(state.Clip.Length, nameof(AbstractEnemy.RemoveAfterTime), REMOVE_DELAY);
            }
        }
        return controller.Default(Enemy.STATE_RUNNING);
    }
}
