using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A first skill that summons a wood piece ahead of the player (spikes out of the ground). The seal of its
/// summoning heals two lives each time it fires.
/// </summary>
public class SumonWoodSkill1 : Skill1
{
    /// <summary>The piece to summon: waiting in the scene, or a template to copy.</summary>
    public GameObject? woodJustsu;

    /// <summary>Where it rises; the point turns with the player.</summary>
    public Transform? pointRight;

    /// <summary>The side of the press that started this use; null when no press did.</summary>
    public string? side;

    public override bool UseSkillLeft() => Record(base.UseSkillLeft(), PlayerTags.LEFT);

    public override bool UseSkillRight() => Record(base.UseSkillRight(), PlayerTags.RIGHT);

    public override void FinishSkillAttack1()
    {
        side = null;
        base.FinishSkillAttack1();
    }

    public override void FinishSkillAttackWhenMissBoss1() => side = null;

    /// <summary>Animation event: the piece rises.</summary>
    public void InitWood() => WoodSummon.Place(this, woodJustsu, pointRight, WoodSummon.SideOr(side, this));

    /// <summary>Animation event: the seal; it heals two lives.</summary>
    public void MakeSkill1Sound()
    {
        SkillStarts.HandSeal();
        Health.Instance?.IncreaseHealth(2);
    }

    public void MakeDunmarSound() => SoundManager.Instance?.MakeDunmarSkillSound();

    public void MakeSealSound() => SoundManager.Instance?.MakeSealSound();

    private bool Record(bool started, string pressed)
    {
        if (started)
        {
            side = pressed;
        }
        return started;
    }
}
