using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>How a dash's victims die.</summary>
public enum DashDeath
{
    /// <summary>The plain skill death.</summary>
    BySkill,

    /// <summary>The skill death with a strong knock-back (the dash kick).</summary>
    ByKnockBack,
}

/// <summary>
/// A dash that kills on the way: while it runs, each frame it sweeps the strike ray ahead of the player's body
/// (every enemy within reach, no minimum of hits) and carries the player toward a point a fixed distance along
/// the facing, straight and without overshooting. The dash skills hold one, configure it and tick it each frame;
/// it shows its smear along the path while it runs.
/// </summary>
public sealed class DashSweep
{
    /// <summary>Reach of the sweep past the body's centre.</summary>
    public float skillLength = 1f;

    /// <summary>Distance of the dash.</summary>
    public float deltaXMoveSkill = 4f;

    /// <summary>Units a second.</summary>
    public float speedMoveSkill = 12f;

    public bool isUsingSkill;

    public Vector3 targetPoint;

    /// <summary>Whether each kill plays a random hit sound (one dash kills in silence).</summary>
    public bool hitSound = true;

    public DashDeath death = DashDeath.BySkill;

    /// <summary>The knock-back of <see cref="DashDeath.ByKnockBack"/>.</summary>
    public Vector2 knockBack = new(1000f, 200f);

    /// <summary>The streak left along the path; optional.</summary>
    public DashSmear? smear;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    /// <summary>Kills made by this dash since it began.</summary>
    public int Kills { get; private set; }

    /// <summary>Starts the dash from where <paramref name="player"/> stands toward its facing.</summary>
    public void Begin(Transform player, DirectionControl? facing)
    {
        ArgumentNullException.ThrowIfNull(player);
        float sign = (facing?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.RIGHT ? 1f : -1f;
        Vector3 p = player.Position;
        targetPoint = new Vector3(p.X + (sign * deltaXMoveSkill), p.Y, p.Z);
        isUsingSkill = true;
        Kills = 0;
        smear?.Begin(p);
    }

    /// <summary>
    /// One frame of the dash: sweep, then move. True on the frame the player reaches the target's x exactly;
    /// the dash then stops. A dead player stops it at once.
    /// </summary>
    public bool Tick(Transform player, BoxCollider2D? body)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!isUsingSkill)
        {
            return false;
        }
        if (Health.Instance?.isDie ?? false)
        {
            Stop();
            return false;
        }
        Sweep(DetectorCollision.CenterOf(body, player));
        Vector3 p = player.Position;
        float step = speedMoveSkill * Time.DeltaTime;
        float dx = targetPoint.X - p.X;
        float x = MathF.Abs(dx) <= step ? targetPoint.X : p.X + (MathF.Sign(dx) * step);
        player.Position = new Vector3(x, p.Y, p.Z);
        smear?.Follow(player.Position);
        if (x != targetPoint.X)
        {
            return false;
        }
        Stop();
        return true;
    }

    /// <summary>Ends the dash where the player stands (its end, an abandon, death); the smear fades.</summary>
    public void Stop()
    {
        if (!isUsingSkill)
        {
            return;
        }
        isUsingSkill = false;
        smear?.End();
    }

    /// <summary>Kills every enemy on the ray from <paramref name="origin"/> along the facing for <see cref="skillLength"/>.</summary>
    public int Sweep(Vector2 origin)
    {
        DetectorCollision.rayOrigion = origin;
        DetectorCollision.rayLength = skillLength;
        int count = Physics2D.RayCastAll(origin, DetectorCollision.rayDirection, skillLength, hits);
        DetectorCollision.DrawRay(origin, DetectorCollision.rayDirection, skillLength);
        int struck = 0;
        for (int i = 0; i < count; i++)
        {
            Collider2D? collider = hits[i].Collider;
            if (collider is null || collider.IsDestroyed || !collider.GameObject.CompareTag(PlayerTags.ENEMY))
            {
                continue;
            }
            Kill(collider.GameObject);
            struck++;
        }
        Kills += struck;
        return struck;
    }

    private void Kill(GameObject enemy)
    {
        if (hitSound)
        {
            SoundManager.Instance?.MakeRandomHitSound();
        }
        SpecialEffectsHelper.Instance?.GenRandomEffect(enemy);
        AbstractEnemy? target = enemy.GetComponent<AbstractEnemy>();
        if (target is null)
        {
            enemy.GetComponent<AbstractEnemyScript>()?.DieBySkill();
            return;
        }
        if (death == DashDeath.ByKnockBack)
        {
            target.DyingBySkill(knockBack.X, knockBack.Y);
        }
        else
        {
            target.DyingBySkill();
        }
    }
}
