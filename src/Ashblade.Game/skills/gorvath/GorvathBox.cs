using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The guardian's fist: every enemy it touches falls.</summary>
public class GorvathBox : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);
}
