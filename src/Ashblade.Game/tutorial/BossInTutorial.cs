namespace Ashblade.Game;

/// <summary>
/// The tutorial's last enemy: a boss that walks in, stops and shows the arrows like any other. Matched, it dies
/// to the finishing move ("Awesome!"); missed, it performs its skill and disappears ("Oops!"). Its removal ends
/// the tutorial. There is no next level to start, so the regular end of the fight is skipped; instead the arrow
/// panel puts itself away a moment after the sequence is over and the player leaves boss mode.
/// </summary>
public class BossInTutorial : Boss
{
    public BossInTutorial() => time_remove = 1f;

    public override void SKillAttack()
    {
        TutorialControler.instance?.SetTextOops();
        LeaveArrows();
        base.SKillAttack();
    }

    public override void DyingBySkill()
    {
        TutorialControler.instance?.SetTextAwesome();
        if (isDie)
        {
            return;
        }
        isDie = true;
        Disappear();
        animator?.Play(STATE_DYING);
        Push(AwayFromPlayer(EnemyInTutorial.DEATH_X_FORCE), EnemyInTutorial.DEATH_Y_FORCE);
        LeaveArrows();
    }

    /// <summary>The end of the death or of the disappearance: the tutorial moves on, and the boss goes after <paramref name="time"/> seconds.</summary>
    public override void RemoveAfterTime(float time)
    {
        TutorialControler.instance?.NextState();
        base.RemoveAfterTime(time);
    }

    /// <summary>No next level and no controls to bring back: the tutorial finishes instead.</summary>
    public override void ProcessWhenFinishFaceBoss() { }

    /// <summary>The sequence is over: boss mode ends and the shown panel hides itself a moment later.</summary>
    private static void LeaveArrows()
    {
        MoveListController? panel = MoveListController.instance;
        if (panel is null || panel.IsDestroyed)
        {
            return;
        }
        panel.ChangeToNormalWhenMiss();
        if (panel.GameObject.ActiveInHierarchy)
        {
            panel.StartRoutine(panel.HideMoveList());
        }
    }
}
