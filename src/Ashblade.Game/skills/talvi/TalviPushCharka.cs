using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The wave Talvi's spin ends in: it starts at the hands, rolls along the ground the way he faces and sweeps
/// away every enemy it touches; its own animation makes it leap ahead and puts it away.
/// </summary>
public class TalviPushCharka : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Random);

    /// <summary>Where the wave starts, in front of the player.</summary>
    public Transform? fireBallPoint;

    /// <summary>The player's facing, which the wave takes when it shows.</summary>
    public DirectionControl? directionControl;

    /// <summary>World units a second along its side.</summary>
    public float moveSpeed = 7f;

    /// <summary>How far a <see cref="Jump"/> moves it ahead.</summary>
    public float deltaX = 0.8f;

    private StartSprite startSprite;
    private float side = 1f;

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnEnable()
    {
        bool right = (directionControl?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.RIGHT;
        side = right ? 1f : -1f;
        Vector3 from = fireBallPoint?.Position ?? Transform.Position;
        Transform.SetPositionAndRotation(from, Angles.Euler(0f, right ? 0f : 180f, 0f));
    }

    protected override void Update() => Step(moveSpeed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Blow.Strike(other.GameObject))
        {
            SoundManager.Instance?.MakeHit1Sound();
        }
    }

    /// <summary>Animation event: the wave leaps ahead.</summary>
    public void Jump() => Step(deltaX);

    /// <summary>Animation event: the strike comes back once the wave is away, unless another action holds the player.</summary>
    public void SetCanAttack()
    {
        if (!(ControllerUseSkill.Instance?.isUsingOneSkill ?? false))
        {
            AttackScript.Instance?.SetCanAttack();
        }
    }

    /// <summary>Animation event: the wave is spent; it is hidden, ready to show again from its first frame.</summary>
    public void Disable()
    {
        startSprite.Restore();
        GameObject.SetActive(false);
    }

    private void Step(float distance)
    {
        Vector3 p = Transform.Position;
        p.X += distance * side;
        Transform.Position = p;
    }
}
