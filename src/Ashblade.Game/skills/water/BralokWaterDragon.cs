using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A second skill that looses a black water dragon on the side it was started toward. Run as the boss finisher
/// no press recorded a side, so the dragon goes the way the player faces.
/// </summary>
public class BralokWaterDragon : Skill2
{
    /// <summary>The dragon to create (a <see cref="WaterDragon"/>).</summary>
    public GameObject? blackDragon;

    public Transform? blackDragonPointLeft;
    public Transform? blackDragonPointRight;

    /// <summary>The side of the press that started this use; null when no press did.</summary>
    public string? side;

    public override bool UseSkillLeft() => Record(base.UseSkillLeft(), PlayerTags.LEFT);

    public override bool UseSkillRight() => Record(base.UseSkillRight(), PlayerTags.RIGHT);

    /// <summary>Animation event: the dragon leaves.</summary>
    public void InitBralokDragon()
    {
        SoundManager.Instance?.MakeWaterSound();
        if (blackDragon is null)
        {
            return;
        }
        string toward = side ?? GetComponent<DirectionControl>()?.currentDirection ?? PlayerTags.RIGHT;
        Transform from = (toward == PlayerTags.LEFT ? blackDragonPointLeft : blackDragonPointRight) ?? Transform;
        GameObject copy = Instantiate(blackDragon, from.Position, Transform.Rotation);
        copy.GetComponent<ItemScript>()?.direction = toward;
        SkillLedger.Instance?.Show(this, copy, destroyOnAbandon: true);
    }

    /// <summary>Animation event: the end; the next use records its own side.</summary>
    public void FinishBralokDragon()
    {
        side = null;
        FinishSkillAttack2();
    }

    public override void FinishSkillAttackWhenMissBoss() => side = null;

    public void MakeJustsuSound() => SoundManager.Instance?.MakeSealSound();

    public void MakeWaterSound() => SoundManager.Instance?.MakeWaterSound();

    private bool Record(bool started, string pressed)
    {
        if (started)
        {
            side = pressed;
        }
        return started;
    }
}
