using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A great spinning blast that travels along the ground: the first enemy it meets sets off its explosion, and
/// it kills every enemy it touches, before and after.
/// </summary>
public class GreatGyrallObject : AnimatedItemScript
{
    public const string STATE_EXPLOSION = "Explosion";

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Kunai);

    public bool hasExplosion;

    /// <summary>+1 toward world +x, −1 when the object is turned by a half turn.</summary>
    public int movedirection = 1;

    /// <summary>Authored with the object; the blast kills by contact only.</summary>
    public float rayLength;

    public GameObject? rayOrigionObject;

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => movedirection = Angles.WholeYaw(Transform) == 180 ? -1 : 1;

    protected override void Update()
    {
        System.Numerics.Vector3 p = Transform.Position;
        p.X += moveSpeed * movedirection * Time.DeltaTime;
        Transform.Position = p;
    }

    protected override void HitEnemy(GameObject enemy)
    {
        if (!hasExplosion)
        {
            hasExplosion = true;
            animator?.Play(STATE_EXPLOSION);
            SoundManager.Instance?.MakeTalviSkillSound();
        }
        Blow.Strike(enemy);
    }
}
