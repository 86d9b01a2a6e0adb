using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The events of the paper storm's cast on the character: its end after <see cref="timeSkill"/> seconds, her
/// invulnerability and the score label hidden while the storm rages. An abandoned storm gives both back.
/// </summary>
public class WessaSkillCenter : Behaviour, ISkillLeftover
{
    private const string CHANGE_TO_END_SKILL = nameof(WaitThenEnd);

    public float timeSkill = 2.6f;
    public string endState = "PaperStormEnd";

    /// <summary>The score label, hidden while the storm fills the screen.</summary>
    public GameObject? scoreTxt;

    private Animator? animator;

    /// <summary>The one-button skill the storm belongs to, so its abandon ends what the cast changed.</summary>
    public Behaviour Owner => SkillTwoSide.Instance is { } skill ? skill : this;

    /// <summary>The game screen's score label, unless the scene named another.</summary>
    public const string SCORE_LABEL = "Score";

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        scoreTxt ??= SceneObjects.Find(SCORE_LABEL);
    }

    /// <summary>Animation event: the storm ends after <see cref="timeSkill"/> seconds.</summary>
    public void ChangeToEndSkill() => StartRoutine(CHANGE_TO_END_SKILL);

    public void SetBattuWessa()
    {
        SkillGuard.SetCanGetHit(Owner, false);
        SkillLedger.Instance?.Track(this);
    }

    public void SetNormalWessa()
    {
        SkillGuard.SetCanGetHit(Owner, true);
        SkillLedger.Instance?.Untrack(this);
    }

    public void HideScore()
    {
        scoreTxt?.SetActive(false);
        SkillLedger.Instance?.Track(this);
    }

    public void ShowScore() => scoreTxt?.SetActive(true);

    public void MakeStartJutsuSound() => SoundManager.Instance?.MakeSealSound();

    /// <summary>A boss walked in or she fell: the score comes back (the ledger has ended the invulnerability).</summary>
    public void Abandon()
    {
        StopRoutine(CHANGE_TO_END_SKILL);
        scoreTxt?.SetActive(true);
    }

    private IEnumerator WaitThenEnd()
    {
        yield return Wait.Seconds(timeSkill);
        if (SkillTwoSide.Instance?.Use.IsRunning ?? false)
        {
            animator?.Play(endState);
        }
    }
}
