using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A drifting explosive: it bursts on the first enemy it touches, stops, and then kills every enemy on its ray
/// each frame until its animation removes it. One that meets nobody is gone when it leaves the view, or at the
/// latest after <see cref="maxDriftSeconds"/>, so nothing of it outlives its use.
/// </summary>
public class ExplosionSkillObject : Behaviour
{
    public float moveSpeedX;
    public float moveSpeedY;
    public Transform? rayOrighinal;
    public float rayLength;
    public bool hasExplosion;

    /// <summary>Game seconds it may drift without bursting before it removes itself; 0 or below for no limit.</summary>
    public float maxDriftSeconds;

    private float drifted;

    private Animator? animator;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!hasExplosion)
        {
            Transform.Translate(new System.Numerics.Vector3(moveSpeedX, moveSpeedY, 0f) * Time.DeltaTime);
            drifted += Time.DeltaTime;
            if (maxDriftSeconds > 0f && drifted >= maxDriftSeconds)
            {
                Remove();
            }
            return;
        }
        SkillObjectOnePiece.AttackCast(hits, Transform, rayOrighinal, rayLength);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        if (!hasExplosion)
        {
            SoundManager.Instance?.MakeBombSound();
        }
        other.GetComponent<AbstractEnemy>()?.DyingBySkill();
        SpecialEffectsHelper.Instance?.GenRandomEffect(other.GameObject);
        if (!hasExplosion)
        {
            // A burst that is already running is not started over by the next body it meets.
            hasExplosion = true;
            animator?.Play(GreatGyrallObject.STATE_EXPLOSION);
        }
    }

    protected override void OnBecameInvisible() => Remove();

    public void Remove() => Destroy(GameObject);
}
