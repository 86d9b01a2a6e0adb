using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>An effect of Dunmar's drawn over the actors: its renderers go on the effect layer when it starts.</summary>
public class DunmarEffect : Behaviour
{
    protected override void Start()
    {
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        renderer?.SortingLayerName = GameLayers.SORTING_EFFECT;
    }
}
