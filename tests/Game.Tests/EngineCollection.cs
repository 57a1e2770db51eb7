namespace Driftisle.Tests;

/// <summary>Tests that boot an engine or touch the game's singletons share static state and run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
