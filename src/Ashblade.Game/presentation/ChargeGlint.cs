using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A dasher's tell: in the moments before it runs in from where it stopped, its body glints brighter and
/// brighter, so a player watching can answer the charge rather than guess it. Drawn only: it reads the
/// dasher's stop and wait and changes neither.
/// </summary>
public sealed class ChargeGlint : Behaviour
{
    /// <summary>Game seconds before the charge that the glint starts.</summary>
    public const float LEAD = 0.35f;

    /// <summary>The glint's strength at the moment of the charge.</summary>
    public const float PEAK = 0.6f;

    private static readonly List<SpriteRenderer> Gathered = [];
    private SpriteRenderer[] parts = [];
    private FastAttackEnemy? dasher;
    private float stoppedFor = -1f;
    private bool glinting;

    public bool IsGlinting => glinting;

    protected override void Start()
    {
        dasher = GetComponent<FastAttackEnemy>();
        // Gathered in one shared list and kept in an array of their number: every dasher that walks in does this.
        Gathered.Clear();
        GameObject.GetComponentsInChildren(Gathered, includeInactive: true);
        parts = [.. Gathered];
        Gathered.Clear();
    }

    protected override void LateUpdate()
    {
        if (dasher is null)
        {
            return;
        }
        if (!dasher.hasStop || dasher.isDie)
        {
            stoppedFor = dasher.hasStop ? stoppedFor : -1f;
            Glint(0f);
            return;
        }
        stoppedFor = stoppedFor < 0f ? 0f : stoppedFor + Time.DeltaTime;
        float untilCharge = dasher.timeBeforeFastAttack - stoppedFor;
        Glint(untilCharge is > 0f and <= LEAD ? PEAK * (1f - (untilCharge / LEAD)) : 0f);
    }

    private void Glint(float strength)
    {
        if (strength <= 0f && !glinting)
        {
            return;
        }
        // A blow's own flash (the hit-stop) takes over while it shows.
        if (GetComponent<HitStop>() is { IsHolding: true })
        {
            return;
        }
        glinting = strength > 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Flash = strength;
        }
    }
}
