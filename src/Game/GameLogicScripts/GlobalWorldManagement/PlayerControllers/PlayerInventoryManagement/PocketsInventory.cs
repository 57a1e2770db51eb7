using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>The player's ten pockets, filled from the game mode's starter pack in a new game.</summary>
public sealed class PocketsInventory : IInventoryListener
{
    public const int SlotCount = 10;

    public Inventory Inventory { get; private set; } = new(SlotCount);

    /// <summary>Each starter item, in the table's order, as one stack; a name the registry does not know adds nothing.</summary>
    public static void FillFromStarterPack(Inventory inventory, IReadOnlyDictionary<string, int>? pack)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        foreach (var (name, count) in pack ?? new Dictionary<string, int>())
        {
            InventoryOperations.AddHolder(inventory, ItemHolderFactory.GetInstance().CreateByName(name, count));
        }
    }

    public void InitNewGame(IReadOnlyDictionary<string, int>? starterPack)
    {
        Inventory = new Inventory(SlotCount);
        FillFromStarterPack(Inventory, starterPack);
        Inventory.AddListener(this);
    }

    public void Load(InventorySaveModel model)
    {
        Inventory = new Inventory(model);
        Inventory.AddListener(this);
    }

    public void OnInventoryEvent(IInventory inventory, string name)
    {
    }
}
