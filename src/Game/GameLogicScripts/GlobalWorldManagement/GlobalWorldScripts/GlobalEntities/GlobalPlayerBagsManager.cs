using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>The bags the player dropped on dying, in the order they were dropped; kept with the world save.</summary>
public sealed class GlobalPlayerBagsManager
{
    private readonly List<GlobalPlayerBagController> bags = new();

    public GlobalPlayerBagsManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public event Action<GlobalPlayerBagController>? BagAdded;

    public GlobalWorldController Owner { get; }

    public IReadOnlyList<GlobalPlayerBagController> Bags => bags;

    /// <summary>A bag at the player's place and position that takes every stack the player carries.</summary>
    public GlobalPlayerBagController CreateBagFromPlayer()
    {
        var bag = new GlobalPlayerBagController(Owner, new Inventory(GlobalPlayerBagController.SlotCount));
        GlobalPlayerController? player = Owner.Player;
        if (player != null)
        {
            bag.MoveTo(player.Place, player.LocalPosition, player.EulerAngles);
            PlayerInventory? carried = player.InventoryFacade.PlayerInventory;
            if (carried != null)
            {
                InventoryOperations.MoveAllItems(bag.Inventory, carried);
            }
        }

        Add(bag);
        return bag;
    }

    public void Remove(GlobalPlayerBagController bag) => bags.Remove(bag);

    public void Save(List<JsonValue> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (GlobalPlayerBagController bag in bags)
        {
            records.Add(bag.ToJson());
        }
    }

    public void Load(IEnumerable<JsonValue> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        bags.Clear();
        foreach (JsonValue record in records)
        {
            if (GlobalPlayerBagController.FromJson(Owner, record) is { } bag)
            {
                Add(bag);
            }
        }
    }

    public void Clear() => bags.Clear();

    private void Add(GlobalPlayerBagController bag)
    {
        bags.Add(bag);
        BagAdded?.Invoke(bag);
    }
}
