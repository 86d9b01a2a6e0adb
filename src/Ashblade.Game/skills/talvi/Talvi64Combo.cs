using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Talvi's one-button skill, a flurry of strikes: for <see cref="skillTime"/> seconds everything within
/// <see cref="skillLength"/> of him on the side he faces is cut down, and a tap on the other half of the play
/// field (or the other arrow key) turns the flurry around. T starts it too, through the same start as its button.
/// </summary>
public class Talvi64Combo : SkillTwoSide
{
    public const string STATE_START = "64Start";
    public const string STATE_END = "64End";

    private const string END_AFTER_TIME = nameof(EndAfterTime);
    private const string SHOW_COMBO_EFFECT = nameof(ShowComboEffect);
    private const string HIDE_EFFECT_LATER = nameof(HideEffectLater);
    private const string HIT_EFFECT_WHEN_COMBO = nameof(HitEffectWhenCombo);

    /// <summary>The flurry's swishes: the first a tenth of a second in, then every 0.15 s.</summary>
    public const float SWISH_DELAY = 0.1f;
    public const float SWISH_PERIOD = 0.15f;

    /// <summary>The blur of blades shows a moment after the flurry begins.</summary>
    public const float COMBO_EFFECT_DELAY = 0.4f;

    /// <summary>The reach of the strikes, in front of the player.</summary>
    public float skillLength = 2.2f;

    /// <summary>Seconds from the start of the flurry to its end animation.</summary>
    public float skillTime = 2f;

    /// <summary>The aura around him and the blur of blades in front.</summary>
    public GameObject? effect;
    public GameObject? comboEffect;

    private bool isUsingSkill;
    private DirectionControl? directionControl;
    private BoxCollider2D? body;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    /// <summary>True while the flurry cuts and can be turned.</summary>
    public bool IsUsingSkill => isUsingSkill;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.T))
        {
            PressFromKey();
        }
        if (!isUsingSkill)
        {
            return;
        }
        SteeredSweep.TurnPlayer(directionControl);
        SteeredSweep.Sweep(hits, body, Transform, skillLength);
    }

    /// <summary>The developer key presses the skill's own button, so the cooldown, the lock and death all apply.</summary>
    private void PressFromKey()
    {
        ButtonSkill2Side? button = ButtonSkill2Side.Instance;
        if (button is not null)
        {
            button.UseSkill();
            return;
        }
        UseSkill();
    }

    /// <summary>Animation events: the strike ray reaches as far as the flurry.</summary>
    public void SetDetectorWhenSkillAttack() => DetectorCollision.rayLength = skillLength;

    public void SetRayLength() => DetectorCollision.rayLength = skillLength;

    /// <summary>Animation event: the aura lights.</summary>
    public void EnableEffect() => Show(effect);

    /// <summary>Animation event: the flurry begins.</summary>
    public void Start64Combo()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        isUsingSkill = true;
        StartRoutine(END_AFTER_TIME);
        InvokeRepeating(HIT_EFFECT_WHEN_COMBO, SWISH_DELAY, SWISH_PERIOD);
        StartRoutine(SHOW_COMBO_EFFECT);
    }

    public void HitEffectWhenCombo() => SoundManager.Instance?.MakeMissSound();

    /// <summary>Animation event near the end of the flurry's last cut.</summary>
    public void FinishSkill1()
    {
        SetNormal();
        StartRoutine(HIDE_EFFECT_LATER);
        CancelInvoke(HIT_EFFECT_WHEN_COMBO);
        comboEffect?.SetActive(false);
    }

    /// <summary>Animation event of the death: the flurry stops where it is.</summary>
    public void Finish64ComboWhenDie()
    {
        isUsingSkill = false;
        StopRoutine(END_AFTER_TIME);
        CancelInvoke(HIT_EFFECT_WHEN_COMBO);
    }

    /// <summary>The flurry ends at once; the framework has stopped its routines and the swishes and gives the player back.</summary>
    public override void FinishSkillAttack2SideWhenMissBoss()
    {
        SetNormal();
        effect?.SetActive(false);
        comboEffect?.SetActive(false);
    }

    private void SetNormal()
    {
        isUsingSkill = false;
        SkillStarts.EndImmunity(this);
    }

    private void Show(GameObject? target)
    {
        if (target is null)
        {
            return;
        }
        target.SetActive(true);
        SkillLedger.Instance?.Show(this, target);
    }

    private IEnumerator EndAfterTime()
    {
        yield return Wait.Seconds(skillTime);
        animator?.Play(STATE_END);
    }

    private IEnumerator ShowComboEffect()
    {
        yield return Wait.Seconds(COMBO_EFFECT_DELAY);
        if (isUsingSkill)
        {
            Show(comboEffect);
        }
    }

    private IEnumerator HideEffectLater()
    {
        yield return Wait.Seconds(delayToReturnIdle);
        effect?.SetActive(false);
    }
}
