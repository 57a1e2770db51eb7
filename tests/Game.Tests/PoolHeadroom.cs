using System.Runtime.CompilerServices;

namespace Driftisle.Tests;

/// <summary>
/// The parallel tests run on pool threads, one per core, and keep them busy; without headroom a game's short worker
/// jobs (save encryption, reads) would wait for the pool to grow while its frames run on.
/// </summary>
internal static class PoolHeadroom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), io);
    }
}
