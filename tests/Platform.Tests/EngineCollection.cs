namespace Driftisle.Tests;

/// <summary>Tests that boot an engine share static state (the current engine, the log event) and run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
