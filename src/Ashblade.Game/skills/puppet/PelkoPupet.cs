using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Marks Pelko's puppet for the scene; it has no behaviour of its own.</summary>
public sealed class PelkoPupet : Behaviour
{
}
