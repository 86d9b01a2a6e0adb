using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>An ice shard from a mirror: it flies in its own axes through everything it meets and melts after a while.</summary>
public class LismeInMirror : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    public float moveSpeedX;
    public float moveSpeedY;
    public float timeAlive = 1f;
    public float currentTime;

    protected override void Update()
    {
        Transform.Translate(new System.Numerics.Vector3(moveSpeedX, moveSpeedY, 0f) * Time.DeltaTime);
        currentTime += Time.DeltaTime;
        if (currentTime > timeAlive)
        {
            Destroy(GameObject);
        }
    }

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);
}
