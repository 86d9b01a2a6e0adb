using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Grusk's kit: no buttons; a stone guard that takes a blow for him whenever it is charged and recharges
/// three seconds after each guard.
/// </summary>
public class GruskKit : PlayerKit
{
    public const int CHARACTER_ID = 28;

    /// <summary>Seconds of game time from one guard's end to the next charge.</summary>
    public const float GUARD_DELAY = 3f;

    /// <summary>The guard stands a step ahead of his chest.</summary>
    public static readonly Vector3 DefPointOffset = new(0.45f, 0.6f, 0f);

    public override Health AddHealth(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        GruskHealth health = player.AddComponent<GruskHealth>();
        health.autoDefObject = GruskObjects.Guard(GUARD_DELAY);
        var point = new GameObject("DefPoint");
        point.Transform.SetParent(player.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = DefPointOffset;
        health.defPoint = point.Transform;
        return health;
    }
}
