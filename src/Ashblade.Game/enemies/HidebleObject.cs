using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A reusable sprite object: hiding it puts back the sprite it woke with, ready for its next showing.</summary>
public class HidebleObject : Behaviour
{
    public Sprite? startSprite;

    private SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        startSprite = spriteRenderer?.Sprite;
    }

    public void Hide()
    {
        spriteRenderer?.Sprite = startSprite;
        GameObject.SetActive(false);
    }
}
