using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A beast of fire that crouches until its animation lets it go, then rolls through every enemy in its way.</summary>
public class BombBeastObject : AnimatedItemScript
{
    public const float MOVE_SPEED = 3.5f;

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Kunai);

    /// <summary>The beast waits for its animation, whatever speed was set on it.</summary>
    protected override void Awake() => moveSpeed = 0f;

    /// <summary>Animation event: off it goes.</summary>
    public void EnableMove() => moveSpeed = MOVE_SPEED;

    protected override void HitEnemy(GameObject enemy) => Blow.Strike(enemy);
}
