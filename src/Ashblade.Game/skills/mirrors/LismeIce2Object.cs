using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// An ice needle: still until its animation calls <see cref="Appear"/>, then it flies in its own axes and kills
/// what it touches, a wave enemy or a boss alike.
/// </summary>
public class LismeIce2Object : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    /// <summary>Recorded for the releaser; the flight follows the rotation.</summary>
    public string direction = PlayerTags.RIGHT;

    public float moveSpeedX;
    public float moveSpeedY;
    public bool hasAppear;

    private StartSprite orioginalSprite;

    protected override void Start() => orioginalSprite.Take(GameObject);

    protected override void Update()
    {
        if (hasAppear)
        {
            Transform.Translate(new System.Numerics.Vector3(moveSpeedX, moveSpeedY, 0f) * Time.DeltaTime);
        }
    }

    protected override void OnDisable() => orioginalSprite.Restore();

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    public void Appear() => hasAppear = true;

    public void SetDirection(string side) => direction = side;

    public void Remove() => Destroy(GameObject);

    /// <summary>Gone from the view it is spent: a copy is removed, so none is left hidden for ever.</summary>
    protected override void OnBecameInvisible()
    {
        hasAppear = false;
        Destroy(GameObject);
    }
}
