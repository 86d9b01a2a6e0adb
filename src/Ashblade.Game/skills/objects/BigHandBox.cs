using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The hit box of a giant fist: every enemy it crushes dies.</summary>
public class BigHandBox : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);
}
