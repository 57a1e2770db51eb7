using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Bench;

/// <summary>
/// A 40-slot inventory, the size of a full bag: filling it with a stackable item, taking it all out again, and
/// adding and removing one stack into an inventory whose other slots are already busy (the walk past them is the
/// cost the player pays for each pickup). Every change raises its slot and inventory events to one listener.
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int SlotCount = 40;
    private const int MaxInSlot = 50;

    private readonly CountingListener listener = new();
    private Inventory empty = new(0);
    private Inventory busy = new(0);
    private ItemBase wood = ItemBaseNull.Instance;
    private ItemBase stone = ItemBaseNull.Instance;

    [GlobalSetup]
    public void Setup()
    {
        GameUtilitiesManager.DrawRandomOffset();
        ItemBaseManager.LoadForTests($$"""
            {"resources": {
              "wood": {"names": ["wood"], "is_stackable": true, "max_in_slot": {{MaxInSlot}} },
              "stone": {"names": ["stone"], "is_stackable": true, "max_in_slot": {{MaxInSlot}} } } }
            """);
        wood = ItemBaseManager.GetInstance().GetItem("wood");
        stone = ItemBaseManager.GetInstance().GetItem("stone");
        empty = new Inventory(SlotCount);
        empty.AddListener(listener);

        // Every slot but the last holds stone, so adding wood walks the whole list.
        busy = new Inventory(SlotCount);
        busy.AddListener(listener);
        InventoryOperations.AddItem(busy, stone, (SlotCount - 1) * MaxInSlot);
    }

    /// <summary>40 stacks made and placed, then all removed by amount.</summary>
    [Benchmark]
    public int FillAndEmpty()
    {
        int rest = InventoryOperations.AddItem(empty, wood, SlotCount * MaxInSlot);
        return rest + InventoryOperations.RemoveItem(empty, wood, SlotCount * MaxInSlot);
    }

    /// <summary>One stack added past 39 busy slots and removed again.</summary>
    [Benchmark]
    public int AddAndRemoveOneStack()
    {
        int rest = InventoryOperations.AddItem(busy, wood, 10);
        return rest + InventoryOperations.RemoveItem(busy, wood, 10);
    }

    /// <summary>The room test a pickup makes first, against the busy inventory.</summary>
    [Benchmark]
    public bool HasRoomForOneStack() => InventoryOperations.HasRoomFor(busy, wood, 10);

    private sealed class CountingListener : IInventoryListener
    {
        public int Count { get; private set; }

        public void OnInventoryEvent(IInventory inventory, string name) => Count++;
    }
}
