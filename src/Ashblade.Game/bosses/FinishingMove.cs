using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The standard finishing move the player's "Skill2" animation drives once the boss arrows are matched: the
/// blow kills the boss in front through the death interface, and the end of the animation hands the player
/// back to the ordinary return to idle. A character with its own finishing move derives from this.
/// </summary>
public class FinishingMove : Behaviour
{
    /// <summary>Past the body's half width: covers the distance the boss stops at, with room to spare.</summary>
    public float reach = 2.5f;

    /// <summary>Seconds from the end of the move to the idle stance.</summary>
    public float delayToReturnIdle = 0.1f;

    /// <summary>The blow's own copy of its hits, as long as the most it has met (made with the first blow, not with every scene).</summary>
    private RayHit2D[] hits = [];

    /// <summary>The blow: every enemy on the strike ray dies by the skill; the boss that showed the arrows always does.</summary>
    public virtual void KillBossBySkill()
    {
        DetectorCollision.rayOrigion = DetectorCollision.CenterOf(GetComponent<BoxCollider2D>(), Transform);
        ReadOnlySpan<RayHit2D> found = DetectorCollision.DetectedCollision(DetectorCollision.rayOrigion, DetectorCollision.rayDirection, DetectorCollision.widthBound + reach);
        int count = found.Length;
        if (hits.Length < count)
        {
            hits = new RayHit2D[Math.Max(count, Math.Min(DetectorCollision.MAX_HITS, Math.Max(16, hits.Length * 2)))];
        }
        found.CopyTo(hits);
        for (int i = 0; i < count; i++)
        {
            GameObject target = hits[i].GameObject;
            if (target.CompareTag(PlayerTags.ENEMY))
            {
                Strike(target.GetComponent<AbstractEnemy>());
            }
        }
        // A boss pushed out of reach still falls to the move its arrows asked for.
        Boss? boss = Boss.instance;
        if (boss is not null && !boss.IsDestroyed && !boss.isDie)
        {
            Strike(boss);
        }
    }

    /// <summary>
    /// The move starts (the arrows were matched): it takes the one-action lock as its own and the body with it. A
    /// dash under way stops and strikes wait, since a dash ends in a strike and a strike would play over the move
    /// and leave its lock held for good.
    /// </summary>
    public void Begin()
    {
        ControllerUseSkill.Instance?.Take(this);
        GetComponent<MoveScript>()?.StopDash();
        AttackScript? attack = AttackScript.Instance;
        if (attack is not null)
        {
            attack.canAttack = false;
            attack.CancelAutoReturn();
        }
        RunStats.AddSkillUse();
    }

    /// <summary>The end of the move: what its cast changed is undone, its lock is freed and the player settles back to idle.</summary>
    public virtual void FinishSkillWhenKillBoss()
    {
        SkillLedger.Instance?.Finished(SkillLedger.CastEvents);
        ControllerUseSkill? controller = ControllerUseSkill.Instance;
        if (controller is not null && !controller.Release(this) && controller.isUsingOneSkill)
        {
            // Another action holds the lock now: the move's late end leaves it be.
            return;
        }
        AttackScript.Instance?.AutoReturn(delayToReturnIdle);
    }

    private static void Strike(AbstractEnemy? enemy)
    {
        if (enemy is null || enemy.isDie)
        {
            return;
        }
        SoundManager.Instance?.MakeHit1Sound();
        SpecialEffectsHelper.Instance?.GenRandomEffect(enemy.GameObject);
        enemy.DyingBySkill();
    }
}
