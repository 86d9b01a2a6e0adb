using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A first skill that looses a beast bomb: it crouches, then rolls through every enemy the way the player faces.</summary>
public class BeastBomb : Skill1
{
    /// <summary>The beast to create (a <see cref="BombBeastObject"/>).</summary>
    public GameObject? beastBomb;

    public Transform? beastBombPoint;

    public DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
    }

    /// <summary>Animation event: immune while the beast is called, with the seal.</summary>
    public void StartWaterDragon()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SkillStarts.MakeImmune(this);
        SoundManager.Instance?.MakeSealSound();
    }

    /// <summary>The calling is over: the player is free and the buttons count again.</summary>
    public void FinishWaterDragon() => FinishSkillAttack1();

    public void ActiveSkillButton() => ActiveSkillButton1();

    /// <summary>Animation event: the beast is loosed and the player is free again.</summary>
    public void GenDragon()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        FinishWaterDragon();
        ActiveSkillButton();
        SoundManager.Instance?.MakeWaterSound();
        SkillRelease.WithFacing(this, beastBomb, beastBombPoint, Transform, directionControl);
    }
}
