using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>The bags the player dropped on dying, in the order they were dropped; kept with the world save.</summary>
public sealed class GlobalPlayerBagsManager
{
    private readonly List<GlobalPlayerBagController> bags = new();
    private readonly List<GlobalPlayerBagController> removals = new();

    public GlobalPlayerBagsManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public event Action<GlobalPlayerBagController>? BagAdded;

    public GlobalWorldController Owner { get; }

    public IReadOnlyList<GlobalPlayerBagController> Bags => bags;

    /// <summary>A bag at the player's place and position that takes every stack the player carries, however many.</summary>
    public GlobalPlayerBagController CreateBagFromPlayer()
    {
        GlobalPlayerController? player = Owner.Player;
        List<ItemHolder> stacks = player?.InventoryFacade.PlayerInventory.TakeAllItems() ?? new List<ItemHolder>();
        GlobalPlayerBagController bag = GlobalPlayerBagController.FromItems(Owner, stacks);
        if (player != null)
        {
            bag.MoveTo(player.Place, player.LocalPosition, player.EulerAngles);
        }

        Add(bag);
        return bag;
    }

    /// <summary>Taken out of the list; its scene view and map marker hear "on_manual_destroy" and go.</summary>
    public void Remove(GlobalPlayerBagController bag)
    {
        ArgumentNullException.ThrowIfNull(bag);
        if (bags.Remove(bag))
        {
            bag.RaiseDestroyed();
        }
    }

    /// <summary>The bag goes at the end of the current tick, after every bag has aged.</summary>
    public void ScheduleRemoval(GlobalPlayerBagController bag)
    {
        if (!removals.Contains(bag))
        {
            removals.Add(bag);
        }
    }

    /// <summary>Every bag ages, then those whose time ran out go, in the order they ran out.</summary>
    public void Tick(float deltaTime)
    {
        for (int i = 0; i < bags.Count; i++)
        {
            bags[i].Update(deltaTime);
        }

        for (int i = 0; i < removals.Count; i++)
        {
            Remove(removals[i]);
        }

        removals.Clear();
    }

    public void Save(List<JsonValue> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (GlobalPlayerBagController bag in bags)
        {
            records.Add(bag.ToJson());
        }
    }

    /// <summary>A bag whose hour ran out while the game was closed goes on the first tick.</summary>
    public void Load(IEnumerable<JsonValue> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        bags.Clear();
        removals.Clear();
        foreach (JsonValue record in records)
        {
            if (GlobalPlayerBagController.FromJson(Owner, record) is { } bag)
            {
                Add(bag);
                if (bag.IsExpired)
                {
                    ScheduleRemoval(bag);
                }
            }
        }
    }

    public void Clear()
    {
        bags.Clear();
        removals.Clear();
    }

    private void Add(GlobalPlayerBagController bag)
    {
        bags.Add(bag);
        BagAdded?.Invoke(bag);
    }
}
