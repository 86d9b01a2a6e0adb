namespace Ashblade.Engine.Tests;

/// <summary>The engine services are process-wide statics, so their tests run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineServicesCollection
{
    public const string Name = "Engine services";
}
