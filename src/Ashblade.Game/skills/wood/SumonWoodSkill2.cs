using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A second skill that summons a wood piece ahead of the player (a golem, a bloom).</summary>
public class SumonWoodSkill2 : Skill2
{
    /// <summary>The piece to summon: waiting in the scene, or a template to copy.</summary>
    public GameObject? woodJustsu;

    /// <summary>Where it rises; the point turns with the player.</summary>
    public Transform? pointRight;

    /// <summary>The side of the press that started this use; null when no press did (the boss finisher).</summary>
    public string? side;

    public override bool UseSkillLeft() => Record(base.UseSkillLeft(), PlayerTags.LEFT);

    public override bool UseSkillRight() => Record(base.UseSkillRight(), PlayerTags.RIGHT);

    /// <summary>Animation event: the end; the next use records its own side.</summary>
    public void FinishWoodSkill2()
    {
        side = null;
        FinishSkillAttack2();
    }

    public override void FinishSkillAttackWhenMissBoss() => side = null;

    /// <summary>Animation event: the piece rises.</summary>
    public void InitWoodTwo() => WoodSummon.Place(this, woodJustsu, pointRight, WoodSummon.SideOr(side, this));

    public void MakeDunmarSound() => SoundManager.Instance?.MakeDunmarSkillSound();

    public void MakeSealSound2() => SoundManager.Instance?.MakeDunmarSkillSound();

    public void MakeHandSealSound2() => SkillStarts.HandSeal();

    private bool Record(bool started, string pressed)
    {
        if (started)
        {
            side = pressed;
        }
        return started;
    }
}
