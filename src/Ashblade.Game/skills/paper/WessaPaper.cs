using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A paper blade of the storm: it drifts along its own axes and is spent on the first enemy it cuts down.</summary>
public class WessaPaper : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    public float moveSpeedX = 8f;
    public float moveSpeedY;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += (Transform.Right * (moveSpeedX * dt)) + (Transform.Up * (moveSpeedY * dt));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (GameObject.IsDestroyPending)
        {
            return;
        }
        if (Blow.Strike(other.GameObject))
        {
            Destroy(GameObject);
        }
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
