using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

/// <summary>A killable enemy that tells plain deaths from skill deaths; the first death of either kind ends it.</summary>
internal sealed class SkillEnemy : AbstractEnemy
{
    public int Blows { get; private set; }

    public int SkillBlows { get; private set; }

    public override void Dying()
    {
        Blows++;
        Die();
    }

    public override void DyingBySkill()
    {
        SkillBlows++;
        Die();
    }

    private void Die()
    {
        if (isDie)
        {
            return;
        }
        isDie = true;
        Disappear();
    }

    /// <summary>A standing enemy with a trigger body on a weightless body, as the scene's enemies are.</summary>
    public static SkillEnemy At(float x, float y = 0f)
    {
        var go = new GameObject("Enemy") { Tag = PlayerTags.ENEMY, Layer = GameLayers.Enemy };
        go.Transform.Position = new Vector3(x, y, 0f);
        EnemyRig.Body(go);
        return go.AddComponent<SkillEnemy>();
    }

    public static List<SkillEnemy> Row(params float[] xs)
    {
        var row = new List<SkillEnemy>();
        foreach (float x in xs)
        {
            row.Add(At(x));
        }
        return row;
    }
}
