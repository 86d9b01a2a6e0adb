namespace Ashblade.Game.Tests;

/// <summary>Tests that run a world share the engine's and the game's statics, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
