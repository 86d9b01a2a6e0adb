/*
 * Looks up the player's HealthItem once at start; Use forwards to it, or does nothing if none was
 * found.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The health item's button.</summary>
public sealed class Btn_HealthItem : Behaviour
{
    public HealthItem? healthItem;

    protected override void Start() => healthItem = PlayerLookup.Find()?.GetComponent<HealthItem>();

    public void Use() => healthItem?.UseItem();
}
