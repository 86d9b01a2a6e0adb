using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Which strike effect a skill shows where it kills.</summary>
public enum SkillEffect
{
    None,

    /// <summary>One of the three strike effects, evenly.</summary>
    Random,
    Hit1,
    Hit2,
    Hit3,
    Kunai,
}

/// <summary>
/// How a skill kills one enemy: an optional random hit sound, an optional stop of its walking component, the
/// skill death, and an effect where it stood.
/// </summary>
public readonly record struct SkillBlow(bool HitSound, bool StopWalking, SkillEffect Effect)
{
    /// <summary>Strikes <paramref name="enemy"/> when it is still tagged "Enemy"; true when it was.</summary>
    public bool Strike(GameObject enemy)
    {
        if (!enemy.CompareTag(PlayerTags.ENEMY))
        {
            return false;
        }
        if (HitSound)
        {
            SoundManager.Instance?.MakeRandomHitSound();
        }
        if (StopWalking)
        {
            StopWalkingOf(enemy);
        }
        Kill(enemy);
        ShowEffect(Effect, enemy);
        return true;
    }

    /// <summary>The skill death of a wave enemy, a single-class boss, or a component-style boss.</summary>
    public static void Kill(GameObject enemy)
    {
        AbstractEnemy? death = enemy.GetComponent<AbstractEnemy>();
        if (death is not null)
        {
            death.DyingBySkill();
            return;
        }
        enemy.GetComponent<AbstractEnemyScript>()?.DieBySkill();
    }

    /// <summary>A body that is being killed should not walk on: its walking component is switched off first.</summary>
    public static void StopWalkingOf(GameObject enemy)
    {
        EnemyMove? move = enemy.GetComponent<EnemyMove>();
        if (move is not null)
        {
            move.Enabled = false;
        }
    }

    public static void ShowEffect(SkillEffect effect, GameObject enemy)
    {
        SpecialEffectsHelper? effects = SpecialEffectsHelper.Instance;
        if (effects is null)
        {
            return;
        }
        switch (effect)
        {
            case SkillEffect.Random:
                effects.GenRandomEffect(enemy);
                break;
            case SkillEffect.Hit1:
            case SkillEffect.Hit2:
            case SkillEffect.Hit3:
                effects.GenEffect(effect - SkillEffect.Hit1 + 1, enemy);
                break;
            case SkillEffect.Kunai:
                effects.KunaiHitEffect(enemy.Transform.Position, enemy.Transform.Rotation);
                break;
        }
    }
}
