using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The decoy's lives: it takes two enemy strikes with a flash each and explodes on the third; strikes after
/// that change nothing. It is never the player's health: it neither registers as the one everyone asks nor
/// touches the lives bar.
/// </summary>
public class CloneObjectHealth : Health
{
    public const int CLONE_HEALTH = 3;

    public int cloneHealth = CLONE_HEALTH;

    public bool hasExplosion;

    /// <summary>The decoy must not take the player's place as the health everyone asks.</summary>
    protected override void Awake() { }

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update() { }

    public override void Dying(string direction, float xForce, float yForce) => TakeStrike();

    public override void Dying(string direction) => TakeStrike();

    public override void Dying() => TakeStrike();

    public void MakeWaterExplosionSound() => SoundManager.Instance?.MakeWaterExplosionSound();

    private void TakeStrike()
    {
        if (cloneHealth > 0)
        {
            cloneHealth--;
            SpecialEffectsHelper.Instance?.GenRandomEffect(GameObject);
        }
        if (cloneHealth > 0)
        {
            return;
        }
        Explode();
    }

    /// <summary>The blast, once: the third blow, or the decoy's fuse running out.</summary>
    public void Explode()
    {
        if (hasExplosion)
        {
            return;
        }
        hasExplosion = true;
        animator?.Play(GreatGyrallObject.STATE_EXPLOSION);
        GetComponent<CloneObject>()?.hasExplosion = true;
    }
}
