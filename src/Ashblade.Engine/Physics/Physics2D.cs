using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The game's way into 2D physics: settings (gravity, which layers touch) and queries on the running world.
/// With no world running, queries find nothing.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private static readonly uint[] IgnoredLayers = new uint[Layers.Count];
    private static Vector2 s_gravity = DefaultGravity;

    /// <summary>Units per second squared, applied to dynamic bodies times their gravity scale.</summary>
    public static Vector2 Gravity
    {
        get => s_gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Warning($"gravity {value} ignored: not a finite vector");
                return;
            }
            s_gravity = value;
        }
    }

    /// <summary>Stops (or restores) contacts and triggers between two layers; ray casts are not affected.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!IsLayer(layerA) || !IsLayer(layerB))
        {
            Log.Warning($"IgnoreLayerCollision({layerA}, {layerB}) ignored: layers run from 0 to {Layers.Count - 1}");
            return;
        }
        if (ignore)
        {
            IgnoredLayers[layerA] |= 1u << layerB;
            IgnoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            IgnoredLayers[layerA] &= ~(1u << layerB);
            IgnoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        IsLayer(layerA) && IsLayer(layerB) && (IgnoredLayers[layerA] & (1u << layerB)) != 0;

    /// <summary>Gravity back to <see cref="DefaultGravity"/> and every layer touching every other.</summary>
    public static void ResetSettings()
    {
        s_gravity = DefaultGravity;
        Array.Clear(IgnoredLayers);
    }

    /// <summary>The nearest collider the segment crosses (a collider around the origin is hit at distance 0).</summary>
    public static RayHit2D? RayCast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Current?.Physics.RayCast(origin, direction, distance, layerMask);

    /// <summary>
    /// Every collider the segment crosses, triggers included, nearest first (equal distances keep the order the
    /// colliders joined the world), as many as fit in <paramref name="results"/>. Returns the count.
    /// </summary>
    public static int RayCastAll(Vector2 origin, Vector2 direction, float distance, Span<RayHit2D> results, int layerMask = AllLayers) =>
        World.Current?.Physics.RayCastAll(origin, direction, distance, results, layerMask) ?? 0;

    public static int RayCastAll(Vector2 origin, Vector2 direction, float distance, RayHit2D[] results, int layerMask = AllLayers) =>
        RayCastAll(origin, direction, distance, results.AsSpan(), layerMask);

    /// <summary>The first collider (in joining order) that contains the point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.Current?.Physics.OverlapPoint(point, layerMask);

    /// <summary>Colliders whose boxes touch <paramref name="box"/>, as many as fit. Returns the count.</summary>
    public static int OverlapBox(Bounds box, Span<Collider2D> results, int layerMask = AllLayers) =>
        World.Current?.Physics.OverlapBox(box, results, layerMask) ?? 0;

    internal static bool LayersTouch(int layerA, int layerB) => (IgnoredLayers[layerA] & (1u << layerB)) == 0;

    private static bool IsLayer(int layer) => layer is >= 0 and < Layers.Count;
}
