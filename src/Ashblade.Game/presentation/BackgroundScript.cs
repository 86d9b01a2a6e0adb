/*
 * Swaps a tile's picture by theme number: SetSprite picks the entry from sprites, and Show puts it
 * on the renderer that Awake looked up.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>One background tile: shows the sprite of the scene's theme.</summary>
public class BackgroundScript : Behaviour
{
    public Sprite?[] sprites = [];

    protected SpriteRenderer? spriteRenderer;

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public virtual void SetSprite(int id)
    {
        if (id < 0 || id >= sprites.Length)
        {
            Log.Once($"{nameof(BackgroundScript)}:{id}", $"background has no theme {id}; keeping its sprite");
            return;
        }
        Show(sprites[id]);
    }

    protected void Show(Sprite? sprite)
    {
        // An empty slot in sprites, or a call before Awake has run, leaves the current picture
        // unchanged.
        if (spriteRenderer is not null && sprite is not null)
        {
            sprite.Prepare();
            spriteRenderer.Sprite = sprite;
        }
    }
}
