using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A lighter skill base for extra skills on their own button (served by a <see cref="SkillButton"/>): it only
/// stops strikes and throws while it runs and gives them back at its end.
/// </summary>
public class SkillScript : Behaviour
{
    public float delayToReturnIdle = AimedSkill.DEFAULT_DELAY_TO_RETURN_IDLE;

    public AttackScript? attackControl;
    public ThrowScript? throwScript;
    public ControllerUseSkill? controllerUseSkill;

    /// <summary>The animator the skill plays on (set in the scene).</summary>
    public Animator? animator;

    protected override void Start()
    {
        attackControl = GetComponent<AttackScript>();
        throwScript = GetComponent<ThrowScript>();
        controllerUseSkill = GetComponent<ControllerUseSkill>();
    }

    public virtual void StartUseSkill()
    {
        if (attackControl is not null)
        {
            attackControl.canAttack = false;
            attackControl.CancelAutoReturn();
        }
        throwScript?.canThrow = false;
    }

    public virtual void FinishSkillAttack()
    {
        attackControl?.canAttack = true;
        throwScript?.canThrow = true;
        attackControl?.AutoReturn(delayToReturnIdle);
        SkillStarts.EndImmunity(this);
    }

    public void MakeHandSealSound() => SkillStarts.HandSeal();
}
