using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A note of Luteva's tune: it drifts along its own axes, and the first enemy it touches falls and the note is spent.</summary>
public class SoundNote : Behaviour
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>Units a second along its own x and y axes.</summary>
    public float moveSpeedX = 6f;
    public float moveSpeedY;

    /// <summary>The looks a note may take; one is drawn when it wakes.</summary>
    public Sprite?[] sprites = [];

    public Sprite? startSprite;

    protected override void Awake()
    {
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null && sprites.Length > 0)
        {
            renderer.Sprite = sprites[GameRandom.Range(0, sprites.Length)];
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += (Transform.Right * (moveSpeedX * dt)) + (Transform.Up * (moveSpeedY * dt));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!GameObject.ActiveSelf || GameObject.IsDestroyPending)
        {
            return;
        }
        if (Blow.Strike(other.GameObject))
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
