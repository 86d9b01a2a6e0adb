using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A summoned object that drifts in its own axes and kills every enemy it touches, stopping its walk first.</summary>
public class SumonObject : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Local units a second.</summary>
    public float moveSpeedX;
    public float moveSpeedY;

    public Sprite? startSprite;

    private SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        startSprite = spriteRenderer?.Sprite;
    }

    protected override void OnEnable() => spriteRenderer?.Sprite = startSprite;

    protected override void Update() => Transform.Translate(new System.Numerics.Vector3(moveSpeedX, moveSpeedY, 0f) * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider2D other) => Blow.Strike(other.GameObject);

    protected override void OnBecameInvisible() => Hide();

    public void Hide() => GameObject.SetActive(false);
}
