using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Marks the centre of a paper storm for the scene; it has no behaviour of its own.</summary>
public sealed class VorunCenter : Behaviour
{
}
