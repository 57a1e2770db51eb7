using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The rules of a tank of "gasoline_cell" stacks, shared by cars and boats.</summary>
public sealed class GasTankLogicComponent : EntityLogicComponent
{
    public const string GasolineCellItemName = "gasoline_cell";

    private GasTankDataComponent? data;

    public static ItemBase GasolineCell => ItemBaseManager.GetInstance().GetItem(GasolineCellItemName);

    public override void Init() => data = GetEntity().GetDataComponent<GasTankDataComponent>();

    public ItemHolderSlot? GetFuelSlot() => data?.FuelSlot;

    /// <summary>0 for an empty slot or one that holds another item.</summary>
    public int GetFuelCellCount()
    {
        ItemHolder? holder = data?.FuelSlot.GetHolder();
        return holder == null || holder.IsNull || holder.GetItem().GetName() != GasolineCellItemName ? 0 : holder.GetAmount();
    }

    public float GetFillFraction()
    {
        int max = GasolineCell.CommonProperties.MaxInSlot;
        return max > 0 ? GetFuelCellCount() / (float)max : 0f;
    }

    public bool TakeFuelCell()
    {
        if (GetFuelCellCount() < 1)
        {
            return false;
        }

        RemoveFuelCells(1);
        return true;
    }

    public void RemoveFuelCells(int n)
    {
        if (data != null && n > 0 && GetFuelCellCount() > 0)
        {
            data.FuelSlot.RemoveAmount(Math.Min(n, GetFuelCellCount()));
        }
    }

    /// <summary>Adds to the cells present; anything else in the slot is replaced by a new stack of n cells.</summary>
    public void AddFuelCells(int n)
    {
        if (data == null || n <= 0)
        {
            return;
        }

        if (GetFuelCellCount() > 0)
        {
            data.FuelSlot.AddAmount(n);
            return;
        }

        data.FuelSlot.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(GasolineCell, n));
    }
}
