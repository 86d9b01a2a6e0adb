using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Marks an object that enemies take for the player (a decoy): it carries the player's tag, layer and a health
/// of its own, so every enemy sights and strikes it, but <see cref="PlayerLookup"/> never returns it.
/// </summary>
public sealed class PlayerStandIn : Behaviour
{
}
