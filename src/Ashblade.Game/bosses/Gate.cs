using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The twin boss's gate: it falls from above and strikes the player when it lands on the ground.</summary>
public class Gate : Behaviour
{
    public static Gate? instance;

    /// <summary>The impact, hidden until the gate lands.</summary>
    public GameObject? effect;

    protected override void Awake()
    {
        instance = this;
        SoundManager.Instance?.MakeSealSound();
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        GameObject? other = collision.GameObject;
        if (other is null || !other.CompareTag(BossTags.GROUND))
        {
            return;
        }
        effect?.SetActive(true);
        SoundManager.Instance?.MakeSkillSound();
        Health.Instance?.Dying();
        SpecialEffectsHelper.Instance?.GenRandomEffect(other);
    }

    public void Remove() => Destroy(GameObject);
}
