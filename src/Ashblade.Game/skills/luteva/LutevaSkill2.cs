using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Luteva's second skill, a tune: while she plays, the notes her animation releases fly the way she faces, and
/// a tap on the other half of the play field (or the other arrow key) turns her, and the notes with her.
/// </summary>
public class LutevaSkill2 : Skill2
{
    private const string FINISH_AFTER_TIME = nameof(FinishAfterTime);

    /// <summary>Seconds the tune plays before its closing flourish.</summary>
    public float skillTime = 2.4f;

    /// <summary>The closing flourish; it ends the skill.</summary>
    public string finishAnimation = "TuneEnd";

    /// <summary>Set while the tune plays and she can be turned; the start sets it and the flourish clears it.</summary>
    public bool isUsingSkill;

    private DirectionControl? directionControl;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
    }

    protected override void Update()
    {
        if (isUsingSkill)
        {
            SteeredSweep.TurnPlayer(directionControl);
        }
    }

    public override bool UseSkillLeft() => Began(base.UseSkillLeft());

    public override bool UseSkillRight() => Began(base.UseSkillRight());

    public void MakeLutevaSound() => SoundManager.Instance?.MakeLutevaSound();

    public void MakeLutevaSound2() => SoundManager.Instance?.MakeLutevaSound2();

    /// <summary>The tune stops at once; the framework has stopped its routine and gives the player back.</summary>
    public override void FinishSkillAttackWhenMissBoss() => isUsingSkill = false;

    private bool Began(bool started)
    {
        if (started)
        {
            isUsingSkill = true;
            StartRoutine(FINISH_AFTER_TIME);
        }
        return started;
    }

    private IEnumerator FinishAfterTime()
    {
        yield return Wait.Seconds(skillTime);
        isUsingSkill = false;
        animator?.Play(finishAnimation);
    }
}
