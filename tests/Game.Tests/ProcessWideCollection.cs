namespace Driftisle.Tests;

/// <summary>
/// Tests that change what the whole process shares (environment variables), weigh what it holds (the heap after a
/// full collection) or count what all its threads allocate run alone, after the others. Every other test boots its
/// own engine, whose state is its own, and runs in parallel.
/// </summary>
[CollectionDefinition("ProcessWide", DisableParallelization = true)]
public sealed class ProcessWideCollection
{
}
