using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A wind blade moved by its own animation: every enemy it touches stops and dies.</summary>
public class Wind2Object : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Kunai);

    private StartSprite startSprite;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    /// <summary>Animation event at the blade's end.</summary>
    public void Disable()
    {
        startSprite.Restore();
        GameObject.SetActive(false);
    }
}
