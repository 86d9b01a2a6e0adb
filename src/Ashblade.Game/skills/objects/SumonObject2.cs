using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A summoned object that stays where it was placed and kills every enemy it touches.</summary>
public class SumonObject2 : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    public void Hide() => GameObject.SetActive(false);
}
