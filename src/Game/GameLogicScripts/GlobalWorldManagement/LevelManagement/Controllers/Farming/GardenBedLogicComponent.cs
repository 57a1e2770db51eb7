using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>
/// A garden bed: a seed from "source_inventory" is planted, grows for its plant's hours (also while the game is
/// closed) or is finished at once for money, and is harvested into "output_inventory" with one seed back.
/// </summary>
public sealed class GardenBedLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string SourceInventory = "source_inventory";
    public const string OutputInventory = "output_inventory";
    public const string SeedPlantedEvent = "seed_planted";
    public const string RefreshViewEvent = "refresh_view";

    private float refreshAccumulator;

    public GardenBedDataComponent? Data { get; private set; }

    public GardenBedState State => Data?.CurrentState ?? GardenBedState.Empty;

    public Inventory? Source => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(SourceInventory);

    public Inventory? Output => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(OutputInventory);

    public override void Restore()
    {
        Data = GetEntity().GetDataComponent<GardenBedDataComponent>();
        if (Data != null && Data.CurrentState != GardenBedState.Empty)
        {
            SendEvent(SeedPlantedEvent, Data);
        }

        GetEntity().RegisterForSave();
        GetEntity().AddUpdatable(this);
    }

    public override void OnEntityDestroyed() => GetEntity().RemoveUpdatable(this);

    /// <summary>A seed in the first source slot is planted and one of it taken; other items are left alone.</summary>
    public bool PlantFromSource()
    {
        if (State != GardenBedState.Empty || Source is not { } source || InventoryOperations.GetHolderAt(source, 0) is not { IsNull: false } holder)
        {
            return false;
        }

        ItemBase item = holder.GetItem();
        if (item.CommonProperties.ItemCategory != ItemCategory.SeedItem || !Plant(item))
        {
            return false;
        }

        ItemHolderOperations.RemoveAmount(holder, 1);
        return true;
    }

    /// <summary>Sows a seed in the bed; one that nothing grows from is turned down and stays in its slot.</summary>
    public bool Plant(ItemBase seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        if (Data == null)
        {
            return false;
        }

        if (FindPlantForSeed(seed) is not { } plant)
        {
            Debug.Log("Garden bed: nothing grows from " + seed.GetName() + "; it stays in its slot in the bed");
            return false;
        }

        Data.CurrentPlant = plant;
        Data.CurrentState = GardenBedState.Planted;
        Data.CurrentGrowTime = 0f;
        Data.FullGrowTime = plant.HoursToGrow * 3600f;
        refreshAccumulator = 0f;
        SendEvent(SeedPlantedEvent, Data);
        return true;
    }

    public static PlantTemplate? FindPlantForSeed(ItemBase seed) =>
        GameDataRegistry.PlantTemplates.Values.FirstOrDefault(plant => plant.SeedItemName == seed.GetName());

    /// <summary>The crop and one seed go into the output slots; what does not fit lies on the ground in front of the
    /// player, so nothing of a harvest is lost.</summary>
    public bool Harvest()
    {
        if (State != GardenBedState.ReadyToHarvest || Data?.CurrentPlant is not { } plant)
        {
            return false;
        }

        Deliver(plant.FinalItem, plant.FinalItemAmount);
        Deliver(plant.SeedItem, 1);
        Data.CurrentPlant = null;
        Data.CurrentState = GardenBedState.Empty;
        Data.CurrentGrowTime = 0f;
        SendEvent(RefreshViewEvent, Data);
        return true;
    }

    public int GetSkipPrice()
    {
        if (Data?.CurrentPlant is not { } plant || Data.FullGrowTime <= 0f)
        {
            return 0;
        }

        double left = 1.0 - Math.Clamp(Data.CurrentGrowTime / Data.FullGrowTime, 0f, 1f);
        return (int)Math.Ceiling(Math.Round(left * plant.FullSkipPrice, 6));
    }

    /// <summary>Paid from the money wallet; the next tick makes the crop harvestable.</summary>
    public bool SkipGrowing()
    {
        if (State != GardenBedState.Planted || Data == null || !MoneyWallet.GetInstance().TrySpend(GetSkipPrice()))
        {
            return false;
        }

        Data.CurrentGrowTime = Data.FullGrowTime;
        return true;
    }

    public float GetGrowProgress() => Data is { FullGrowTime: > 0f } data ? Math.Clamp(data.CurrentGrowTime / data.FullGrowTime, 0f, 1f) : 0f;

    public float GetRemainingSeconds() => Data is { } data ? Math.Max(0f, data.FullGrowTime - data.CurrentGrowTime) : 0f;

    public void Tick(float deltaTime)
    {
        if (Data is not { CurrentState: GardenBedState.Planted } data)
        {
            return;
        }

        data.CurrentGrowTime += deltaTime;
        refreshAccumulator += deltaTime;
        if (refreshAccumulator > 1f)
        {
            refreshAccumulator -= 1f;
            SendEvent(RefreshViewEvent, data);
        }

        if (data.FullGrowTime <= data.CurrentGrowTime)
        {
            data.CurrentState = GardenBedState.ReadyToHarvest;
            SendEvent(RefreshViewEvent, data);
        }
    }

    public override void ApplyElapsedTime(double seconds)
    {
        if (Data is not { CurrentPlant: not null } data || seconds <= 0)
        {
            return;
        }

        data.CurrentGrowTime = seconds > data.FullGrowTime ? data.FullGrowTime : Math.Min(data.FullGrowTime, data.CurrentGrowTime + (float)seconds);
    }

    private void Deliver(ItemBase item, int amount)
    {
        int rest = Output is { } output ? InventoryOperations.AddItem(output, item, amount) : amount;
        if (rest > 0)
        {
            PlayerInventory.DropInFrontOfPlayer(item, rest);
        }
    }
}
