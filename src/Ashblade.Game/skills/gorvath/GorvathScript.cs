using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The guardian giant: its own animation walks it out and fades it; every enemy it touches falls.</summary>
public class GorvathScript : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Random);

    private StartSprite startSprite;
    private SpriteRenderer? renderer;

    protected override void Awake()
    {
        startSprite.Take(GameObject);
        renderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Blow.Strike(other.GameObject))
        {
            SoundManager.Instance?.MakeHit1Sound();
        }
    }

    /// <summary>Animation event: a heavy step.</summary>
    public void MakeSound() => SoundManager.Instance?.MakeKunaiSound();

    /// <summary>Animation event at the end of its walk: it is gone, and the skill that called it ends.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        if (renderer is not null)
        {
            renderer.Color = renderer.Color.WithAlpha(0f);
        }
        if (!(Health.Instance?.isDie ?? false))
        {
            Skill1.Instance?.FinishSkillAttack1();
        }
        // Its walk fades it in again from the first frame next time.
        startSprite.Restore();
    }
}
