using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Comes on with an entrance animation; afterwards it either fights like the others or first throws a bomb
/// bird, a big one now and then (more often past level 30).
/// </summary>
public class AppearEnemy : Enemy
{
    public const string STATE_SKILL_ATTACK = "SkillAttack";

    /// <summary>From this level on big birds come more often.</summary>
    public const int LATE_LEVEL = 30;

    public const float LATE_BIG_BIRD = 0.65f;

    public const float SKILL_ATTACK_END = 0.5f;

    public const int SMALL_BIRD = 0;
    public const int BIG_BIRD = 1;

    public bool hasAppear;
    public float percent_skill_attack = 0.7f;

    /// <summary>Entry 0 the small bomb bird, entry 1 the big one.</summary>
    public List<GameObject?> skillObjects = [];

    public Transform? spawmSkillPoint;
    public float percent_big_bird = 0.8f;

    protected override void Update()
    {
        attackCooldown -= Time.DeltaTime;
        if (hasAppear)
        {
            WalkAndStrike();
        }
    }

    /// <summary>The end of the entrance: a throw, or straight into the fight.</summary>
    public void Appear()
    {
        if (isDie)
        {
            return;
        }
        if (GameRandom.Value > percent_skill_attack)
        {
            animator?.Play(STATE_SKILL_ATTACK);
            return;
        }
        hasAppear = true;
        animator?.Play(STATE_IDLE);
    }

    /// <summary>The throw's release: a big bird reports its own death, so the level plans one kill more for it.</summary>
    public void Shoot()
    {
        Spawner? spawner = Spawner.instance;
        if (spawner is not null && spawner.currentLevel > LATE_LEVEL)
        {
            percent_big_bird = LATE_BIG_BIRD;
        }
        bool big = GameRandom.Value > percent_big_bird;
        int index = big ? BIG_BIRD : SMALL_BIRD;
        GameObject? template = index < skillObjects.Count ? skillObjects[index] : null;
        if (template is null)
        {
            Log.Warning($"{this}: no bomb bird template at {index}; nothing thrown");
            return;
        }
        Transform from = spawmSkillPoint ?? Transform;
        // A ground bird flies away from the side the thrower stands on; the big one keeps its heading from the rotation.
        GameObject bird = Instantiate(template, from.Position, from.Rotation);
        if (big && spawner is not null)
        {
            spawner.numberEnemyKilled--;
            bird.GetComponent<BombirdEnemy>()?.OweKillTo(spawner);
        }
        bird.SendMessage("SetSide", GetAttackDirection());
    }

    /// <summary>Ends the throw: a moment later the enemy stands and fights.</summary>
    public void FinishSkillAttack()
    {
        if (GameObject.IsLive)
        {
            StartRoutine(FinishingSkillAttack());
        }
    }

    protected override bool MayRunAgain() => attackCooldown < StopableEnemy.RESTART_COOLDOWN;

    private IEnumerator FinishingSkillAttack()
    {
        yield return Wait.Seconds(SKILL_ATTACK_END);
        if (!isDie)
        {
            animator?.Play(STATE_IDLE);
        }
        hasAppear = true;
    }
}
