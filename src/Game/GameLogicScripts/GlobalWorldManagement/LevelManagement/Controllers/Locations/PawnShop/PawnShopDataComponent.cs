using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>The shop's stock rules, its money, its wanted list and the time of its last restock.</summary>
public sealed class PawnShopDataComponent : EntityDataComponent
{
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
