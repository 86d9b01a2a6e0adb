using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The portal: it swallows every enemy that walks into it, closes four seconds after it first opened however
/// often it was moved, and can be moved to its other place while it is not closing.
/// </summary>
public class Vorlu : Behaviour
{
    public const string STATE_START = "VorluStart";
    public const string STATE_LOOP = "VorluLoop";
    public const string STATE_END = "VorluEnd";
    public const string STATE_END_WITHOUT_HIDE = "VorluEndWithoutHide";

    /// <summary>Seconds from the first opening to the close.</summary>
    public const float OPEN_SECONDS = 4f;

    private const string CLOSE_LATER = nameof(CloseLater);

    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Random);

    public string sideVorlu = PlayerTags.RIGHT;
    public Transform? vorluPointRight;
    public Transform? vorluPointLeft;

    /// <summary>Set by the closing animations: a closing portal cannot be moved.</summary>
    public bool isHiding;

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        isHiding = false;
        animator?.Play(STATE_START);
        StartRoutine(CLOSE_LATER);
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    public bool IsActiveOn(string side) => GameObject.ActiveSelf && sideVorlu == side;

    /// <summary>Closes for a move, unless it is closing already.</summary>
    public void HideWithoutRemove()
    {
        if (!isHiding)
        {
            animator?.Play(STATE_END_WITHOUT_HIDE);
        }
    }

    /// <summary>Animation event at the end of the close for a move: it opens again at its other place.</summary>
    public void SwitchPosition()
    {
        animator?.Play(STATE_START);
        Transform? to = sideVorlu == PlayerTags.RIGHT ? vorluPointRight : vorluPointLeft;
        if (to is not null)
        {
            Transform.SetPositionAndRotation(to.Position, to.Rotation);
        }
    }

    public void ChangeFromStartToLoop() => animator?.Play(STATE_LOOP);

    public void ChangeFromLoopToEnd() => animator?.Play(STATE_END);

    public void SetIsHiding() => isHiding = true;

    public void SetNotHiding() => isHiding = false;

    /// <summary>Animation event at the end of the close: the skill-1 buttons start their cooldown and the portal is gone.</summary>
    public void Hide()
    {
        ButtonSkill1Left.Instance?.SetCooldownAcive(true);
        ButtonSkill1Right.Instance?.SetCooldownAcive(true);
        GameObject.SetActive(false);
        (Skill1.Instance as UmbrelSkill)?.FireHidden();
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(OPEN_SECONDS);
        ChangeFromLoopToEnd();
    }
}
