using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The picture a reusable skill object started with, so that its next showing begins from the first frame of
/// its animation rather than from where the last showing stopped.
/// </summary>
public struct StartSprite
{
    private SpriteRenderer? renderer;
    private Sprite? sprite;

    public readonly Sprite? Sprite => sprite;

    /// <summary>Remembers the sprite of the object's own renderer, or of the first one below it.</summary>
    public void Take(GameObject owner)
    {
        renderer = owner.GetComponent<SpriteRenderer>() ?? owner.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        sprite = renderer?.Sprite;
    }

    public readonly void Restore()
    {
        if (renderer is not null && !renderer.IsDestroyed)
        {
            renderer.Sprite = sprite;
        }
    }
}
