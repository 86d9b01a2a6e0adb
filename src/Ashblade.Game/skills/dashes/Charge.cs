using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>What a charging skill does when its charge arrives: at the first enemy met, or at the end of the distance.</summary>
public interface IChargeArrival
{
    /// <summary><paramref name="enemy"/> is the enemy met, or null when the charge ran its full distance.</summary>
    void Arrive(GameObject? enemy);
}

/// <summary>
/// A rush toward a point that stops at the first enemy within reach of the body and plays the member's arrival
/// there; a charge that meets nobody arrives at the end of its distance. It runs as a routine of its skill, so
/// the skill's abandon (a boss walking in, the player's death) stops it before it can arrive; a dead player
/// never arrives. It shows its smear along the path.
/// </summary>
public sealed class Charge
{
    /// <summary>Closer than this the charge has arrived.</summary>
    public const float ARRIVE_DISTANCE = 0.001f;

    public float speed = 20f;

    /// <summary>Reach past half the body's width.</summary>
    public float extraReach = 0.4f;

    public bool stopMove;
    public bool hasAttacked;
    public Vector3 target;

    /// <summary>Bomb birds are passed by (the vanishing kick looks for the first other enemy).</summary>
    public bool passBombBirds;

    public DashSmear? smear;

    /// <summary>True from the start of the routine to its arrival or its end.</summary>
    public bool IsCharging { get; private set; }

    /// <summary>The point <paramref name="distance"/> from <paramref name="player"/> toward <paramref name="side"/>.</summary>
    public static Vector3 Ahead(Transform player, string side, float distance)
    {
        ArgumentNullException.ThrowIfNull(player);
        Vector3 p = player.Position;
        return new Vector3(p.X + (side == PlayerTags.RIGHT ? distance : -distance), p.Y, p.Z);
    }

    /// <summary>The routine: start it on the skill that owns the charge.</summary>
    public IEnumerator Run(Transform player, BoxCollider2D? body, IChargeArrival arrival)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(arrival);
        stopMove = false;
        hasAttacked = false;
        IsCharging = true;
        smear?.Begin(player.Position);
        while (Vector3.Distance(player.Position, target) > ARRIVE_DISTANCE && !stopMove && !PlayerDead)
        {
            player.Position = MoveTowards(player.Position, target, speed * Time.DeltaTime);
            smear?.Follow(player.Position);
            GameObject? met = FirstEnemy(DetectorCollision.CenterOf(body, player));
            if (met is not null && !PlayerDead)
            {
                hasAttacked = true;
                stopMove = true;
                End();
                arrival.Arrive(met);
                yield break;
            }
            yield return null;
        }
        End();
        if (!hasAttacked && !PlayerDead)
        {
            arrival.Arrive(null);
        }
    }

    /// <summary>The charge was cut short (an abandon): the smear fades.</summary>
    public void End()
    {
        if (!IsCharging)
        {
            return;
        }
        IsCharging = false;
        smear?.End();
    }

    private static bool PlayerDead => Health.Instance?.isDie ?? false;

    private GameObject? FirstEnemy(Vector2 origin)
    {
        float length = DetectorCollision.widthBound + extraReach;
        DetectorCollision.rayOrigion = origin;
        DetectorCollision.rayLength = length;
        ReadOnlySpan<RayHit2D> hits = DetectorCollision.DetectedCollision();
        if (hits.Length < 2)
        {
            return null;
        }
        foreach (RayHit2D hit in hits)
        {
            GameObject go = hit.GameObject;
            if (!go.CompareTag(PlayerTags.ENEMY) || (passBombBirds && go.GetComponent<BombBirdChecker>() is not null))
            {
                continue;
            }
            return go;
        }
        return null;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + (delta * (maxStep / distance));
    }
}
