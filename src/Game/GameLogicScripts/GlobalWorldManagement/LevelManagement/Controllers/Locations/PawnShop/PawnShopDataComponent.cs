using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>The shop's stock rules, its money, its wanted list, the time of its last restock, its working hours and its
/// vendor with the vendor's walks.</summary>
public sealed class PawnShopDataComponent : EntityDataComponent
{
    /// <summary>The vendor's walks, set on the shop.</summary>
    public List<LocalNavigationPath> Paths { get; set; } = new();

    public GameTimeValue StartWorkTime { get; set; } = new(8, 0);

    public GameTimeValue EndWorkTime { get; set; } = new(20, 0);

    /// <summary>The vendor standing at the counter, set on the shop; none for a shop without one.</summary>
    public GameObject? VendorEntity { get; set; }

    public InventoryDataComponent? Inventories { get; set; }

    /// <summary>The working-hours window registered with the world clock.</summary>
    public GameTimeEvent? WorkGameTimeEventData { get; set; }

    public PawnShopDataSaveModel? SavePart { get; private set; }

    public LevelObjectPropertiesDailySell? DailySellProperties { get; private set; }

    public DateTime ItemsRollDate { get; set; } = DateTime.MinValue;

    public int CurrentShopMoney { get; set; }

    public List<ItemBase> ItemsToBuy { get; } = new();

    public bool VendorOnWork { get; set; }

    public bool IsOpened { get; set; }

    /// <summary>The shop's own record was stored but could not be read: its stock (what the player sold) stays.</summary>
    public bool RecordDamaged { get; private set; }

    public override void InitFromTemplate() => DailySellProperties = Template?.GetProperty<LevelObjectPropertiesDailySell>();

    public override void RestoreFromSaveModel()
    {
        ItemsToBuy.Clear();
        RecordDamaged = Entity.SaveModel?.HasUnreadablePart(typeof(PawnShopDataSaveModel)) == true;
        SavePart = Entity.GetSavePart<PawnShopDataSaveModel>();
        if (SavePart == null)
        {
            SavePart = new PawnShopDataSaveModel();
            Entity.SetSavePart(SavePart);
        }

        ItemsRollDate = SavePart.ItemsRollDate;
        CurrentShopMoney = SavePart.ShopMoneyAmount;
        foreach (string name in SavePart.RolledItemsToBuy)
        {
            if (ItemBaseManager.ItemsByName.TryGetValue(name, out ItemBase? item))
            {
                ItemsToBuy.Add(item);
            }
        }
    }

    public override void WriteToSaveModel()
    {
        if (SavePart != null)
        {
            SavePart.ShopMoneyAmount = CurrentShopMoney;
        }
    }
}
