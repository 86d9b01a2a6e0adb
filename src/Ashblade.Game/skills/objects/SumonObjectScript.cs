using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A summoned, animated creature (a snake, a toad, a hand…) that kills every enemy it touches. Its animation
/// carries its sounds, shows its effect and ends the one-button skill that summoned it.
/// </summary>
public class SumonObjectScript : Behaviour
{
    private const float FIRE_VOLUME = 0.5f;

    /// <summary>An effect the creature can show (dust, splash…).</summary>
    public GameObject? effect;

    /// <summary>Whether <see cref="MakeSound"/> plays.</summary>
    public bool check;

    private StartSprite startSprite;

    private static SoundManager? Sound => SoundManager.Instance;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnDisable() => startSprite.Restore();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        other.GetComponent<AbstractEnemy>()?.DyingBySkill();
        Sound?.MakeHit1Sound();
        SpecialEffectsHelper.Instance?.GenRandomEffect(other.GameObject);
    }

    public void Hide()
    {
        startSprite.Restore();
        GameObject.SetActive(false);
    }

    /// <summary>Animation event: the summon is over, and with it the one-button skill.</summary>
    public void FinishSkill()
    {
        SkillTwoSide? skill = SkillTwoSide.Instance;
        if (skill is null)
        {
            return;
        }
        skill.FinishSkillAttack2Side();
        skill.isActive = false;
    }

    public void InitEffect() => effect?.SetActive(true);

    public void HideGroundEffect() => effect?.SetActive(false);

    public void HideHand() { }

    public void MakeSnakeSound() => Sound?.MakeMissSound();

    public void MakeMissSound() => Sound?.MakeMissSound();

    public void MakeSkillSound() => Sound?.MakeSkillSound();

    public void MakeSealSound() => Sound?.MakeDunmarSkillSound();

    public void MakeKunaiSound() => Sound?.MakeKunaiSound();

    public void MakeWaterSound() => Sound?.MakeWaterSound();

    public void MakeFireSound() => Sound?.MakeSound(Sound.fire, FIRE_VOLUME);

    public void MakeLightningSound() => Sound?.MakeVoltaneSound();

    public void MakeSound()
    {
        if (check)
        {
            MakeFireSound();
        }
    }
}
