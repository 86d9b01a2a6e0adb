using System.Numerics;
using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// Pushes dynamic bodies out of solid colliders along one axis and stops their motion into the contact.
/// The axis is the one along which the pair was still apart before this step's move (so a fast fall lands on
/// top rather than sliding off sideways), else the axis of least overlap.
/// </summary>
internal static class ContactSolver
{
    public static void SolveSolidPairs(List<ContactPair> stepPairs)
    {
        Span<ContactPair> pairs = CollectionsMarshal.AsSpan(stepPairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref ContactPair p = ref pairs[i];
            if (!p.A.IsTrigger && !p.B.IsTrigger)
            {
                Solve(ref p);
            }
        }
    }

    private static void Solve(ref ContactPair p)
    {
        Rigidbody2D? bodyA = p.A.StepBody;
        Rigidbody2D? bodyB = p.B.StepBody;
        bool dynamicA = bodyA is not null && bodyA.IsDynamic;
        bool dynamicB = bodyB is not null && bodyB.IsDynamic;
        Bounds a = Shifted(p.A.StepBounds, bodyA?.SolveShift ?? Vector2.Zero);
        Bounds b = Shifted(p.B.StepBounds, bodyB?.SolveShift ?? Vector2.Zero);
        Bounds beforeA = Shifted(p.A.StepBounds, -(bodyA?.StepDisplacement ?? Vector2.Zero));
        Bounds beforeB = Shifted(p.B.StepBounds, -(bodyB?.StepDisplacement ?? Vector2.Zero));

        Vector2 overlap = Overlap(a, b);
        Vector2 overlapBefore = Overlap(beforeA, beforeB);
        bool apartOnXBefore = overlapBefore.X <= Slop;
        bool apartOnYBefore = overlapBefore.Y <= Slop;
        bool apartBefore = apartOnXBefore || apartOnYBefore;
        bool alongY = apartOnYBefore != apartOnXBefore ? apartOnYBefore : overlap.Y < overlap.X;
        Vector2 centres = apartBefore ? beforeA.Center - beforeB.Center : a.Center - b.Center;
        Vector2 normal = alongY ? new Vector2(0f, centres.Y >= 0f ? 1f : -1f) : new Vector2(centres.X >= 0f ? 1f : -1f, 0f);
        p.Normal = normal;
        p.Point = (Vector2.Max(a.Min, b.Min) + Vector2.Min(a.Max, b.Max)) * 0.5f;

        float depth = Depth(a, b, normal);
        if (depth <= 0f || (!dynamicA && !dynamicB))
        {
            return;
        }
        float shareA = dynamicA ? 1f : 0f;
        float shareB = dynamicB ? 1f : 0f;
        if (dynamicA && dynamicB)
        {
            float total = bodyA!.Mass + bodyB!.Mass;
            shareA = bodyB.Mass / total;
            shareB = bodyA.Mass / total;
        }
        if (dynamicA)
        {
            bodyA!.SolveShift += normal * (depth * shareA);
            StopMotionInto(bodyA, normal);
        }
        if (dynamicB)
        {
            bodyB!.SolveShift -= normal * (depth * shareB);
            StopMotionInto(bodyB, -normal);
        }
    }

    // A body resting on the ground ends each step touching it; rounding must not make that read as overlapping.
    private const float Slop = 1e-4f;

    private static Bounds Shifted(Bounds box, Vector2 by) => by == Vector2.Zero ? box : box with { Center = box.Center + by };

    /// <summary>How far the boxes overlap on each axis (zero or less when apart on that axis).</summary>
    private static Vector2 Overlap(Bounds a, Bounds b) => Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);

    /// <summary>How far A must move along <paramref name="normal"/> to clear B.</summary>
    private static float Depth(Bounds a, Bounds b, Vector2 normal) =>
        normal.Y > 0f ? b.Max.Y - a.Min.Y
        : normal.Y < 0f ? a.Max.Y - b.Min.Y
        : normal.X > 0f ? b.Max.X - a.Min.X
        : a.Max.X - b.Min.X;

    /// <summary>Removes the part of the velocity that points against <paramref name="normal"/> (into the other collider).</summary>
    private static void StopMotionInto(Rigidbody2D body, Vector2 normal)
    {
        float into = Vector2.Dot(body.Velocity, normal);
        if (into < 0f)
        {
            body.Velocity -= normal * into;
        }
    }
}
