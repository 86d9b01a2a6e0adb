using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Kelvar's seal on the ground: its animation sounds it, blasts it, ends the skill and hides it.</summary>
public class KelvarCrimselObject : Behaviour
{
    public KelvarCrimselScript? script;

    private StartSprite startSprite;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnDisable() => startSprite.Restore();

    public void Explosion() => script?.Explosion();

    /// <summary>The end of the blast: the skill finishes and its ray stops.</summary>
    public void FinishSkill()
    {
        if (script is not null)
        {
            script.EndSeal();
            return;
        }
        SkillTwoSide.Instance?.FinishSkillAttack2Side();
    }

    public void Hide()
    {
        startSprite.Restore();
        GameObject.SetActive(false);
    }

    public void MakeKelvarSound() => SoundManager.Instance?.MakeKelvarCrimselEffect();

    public void MakeSnakeSound()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
    }
}
