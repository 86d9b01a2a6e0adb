using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The black flame the first skill leaves: it burns every enemy that walks into it, and after four seconds it
/// dies down ("UmbrelEnd"), whose last frame hides it and lets the skill-1 cooldown start.
/// </summary>
public class UmbrelFire : Behaviour
{
    public const string STATE_BURN = "UmbrelBurn";
    public const string STATE_END = "UmbrelEnd";

    /// <summary>Game seconds the flame burns before it dies down.</summary>
    public const float BURN_SECONDS = 4f;

    private const string END_LATER = nameof(EndLater);

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        animator?.Play(STATE_BURN);
        StartRoutine(END_LATER);
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    /// <summary>Animation event at the end of "UmbrelEnd": the flame is gone and the skill-1 buttons count down.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        if (Skill1.Instance is UmbrelSkill umbrel)
        {
            umbrel.FireHidden();
        }
        else
        {
            Skill1.Instance?.ActiveSkillButton1();
        }
    }

    private IEnumerator EndLater()
    {
        yield return Wait.Seconds(BURN_SECONDS);
        animator?.Play(STATE_END);
    }
}
