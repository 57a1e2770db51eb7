using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Bench;

/// <summary>
/// The main thread's share of an autosave of a running sandbox game on the big island, at the size a new game saves
/// and with the island itself grown to 5 MB of record by a few thousand chests full of resources. Between two
/// autosaves one chest has a stack moved, as play would change something. The autosave step gathers the game on the
/// main thread, keeping the record of every entity that did not change, and hands the text, its encryption and the
/// write to the entry's worker; its peer is the sync save, which does all of it on the main thread. The workers
/// finish between iterations, so each autosave starts with idle queues. The autosave waited for to the end adds the
/// worker's write, so its allocated column is what a whole autosave allocates on every thread.
/// </summary>
[MemoryDiagnoser]
public class AutosaveBenchmarks : HostBenchmarkBase
{
    private const int GrownLength = 5 * 1024 * 1024;

    private SaveLoadManager? saves;
    private Inventory? chest;
    private int moves;

    [Params("new game", "5 MB island")]
    public string SaveSize { get; set; } = "new game";

    [GlobalSetup]
    public void Setup()
    {
        Host = ChestIsland.Boot(MakeDataDir());
        saves = SaveLoadManager.Instance!;
        ChestIsland.StopAutosave();
        if (SaveSize != "new game")
        {
            ChestIsland.Grow(GrownLength);
            chest = ChestIsland.FirstChest();
        }

        saves.SaveSync();
        saves.SaveQueued();
        SaveFileStore.GetInstance().FinishQueuedWrites();
    }

    [IterationCleanup]
    public void FinishWrites() => SaveFileStore.GetInstance().FinishQueuedWrites();

    [Benchmark(Baseline = true)]
    public void SyncSave()
    {
        MoveAStack();
        saves!.SaveSync();
    }

    [Benchmark]
    public void Autosave()
    {
        MoveAStack();
        saves!.SaveQueued();
    }

    [Benchmark]
    public void AutosaveWaitedFor()
    {
        MoveAStack();
        saves!.SaveQueued();
        SaveFileStore.GetInstance().FinishQueuedWrites();
    }

    private void MoveAStack()
    {
        if (chest == null)
        {
            return;
        }

        // The last slot's stack to the first and back, on alternate saves.
        int last = chest.GetSlotCount() - 1;
        (int from, int to) = moves++ % 2 == 0 ? (last, 0) : (0, last);
        ItemHolder? a = InventoryOperations.GetHolderAt(chest, from);
        ItemHolder? b = InventoryOperations.GetHolderAt(chest, to);
        if (a != null && b != null)
        {
            InventoryOperations.PutHolderAt(chest, b, from);
            InventoryOperations.PutHolderAt(chest, a, to);
        }
    }
}

/// <summary>
/// Frames of the big island grown to 5 MB of record by chests, timed one by one: a plain frame, the frame in which an
/// autosave starts (the gathering on the main thread, then the frame itself), and a frame while the worker writes
/// that autosave. The worst of each is the max column; the collections columns count every thread's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
[MaxColumn]
[MedianColumn]
public class AutosaveFrameBenchmarks : HostBenchmarkBase
{
    private const int GrownLength = 5 * 1024 * 1024;

    private SaveLoadManager? saves;

    [GlobalSetup]
    public void Setup()
    {
        Host = ChestIsland.Boot(MakeDataDir());
        saves = SaveLoadManager.Instance!;
        ChestIsland.StopAutosave();
        ChestIsland.Grow(GrownLength);
        saves.SaveQueued();
        SaveFileStore.GetInstance().FinishQueuedWrites();

        // Timed one at a time, the frames would otherwise meet the runtime still compiling the frame's and the
        // autosave's code into its optimised form, which pauses every thread now and then; a game does that in its
        // first seconds, long before its first autosave.
        for (int i = 0; i < 20; i++)
        {
            saves.SaveQueued();
            Host.Tick(30);
            SaveFileStore.GetInstance().FinishQueuedWrites();
        }

        Thread.Sleep(1000);
        Host.Tick(30);
    }

    [IterationSetup(Target = nameof(FrameWhileWriting))]
    public void StartAutosave()
    {
        saves!.SaveQueued();
        Host!.Tick();
    }

    [IterationCleanup]
    public void FinishWrites()
    {
        SaveFileStore.GetInstance().FinishQueuedWrites();
        Host!.Tick();
    }

    [Benchmark(Baseline = true)]
    public void PlainFrame() => Host!.Tick();

    [Benchmark]
    public void AutosaveFrame()
    {
        saves!.SaveQueued();
        Host!.Tick();
    }

    [Benchmark]
    public void FrameWhileWriting() => Host!.Tick();
}
