using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A fuel tank's ids and the slot of "gasoline_cell" items it holds, one item a unit of fuel.</summary>
public sealed class FuelTankDataComponent : HubDeviceDataComponent<FuelTankSaveModelComponent>
{
    public const string FuelItemName = "gasoline_cell";

    public ItemHolderSlot SourceGasolineCellSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemBase FuelItem => ItemBaseManager.GetInstance().GetItem(FuelItemName);

    public int MaxFuelAmount => FuelItem.CommonProperties.MaxInSlot;

    protected override void RestoreFrom(FuelTankSaveModelComponent part) => SourceGasolineCellSlot = ItemHolderSlot.FromSaveModel(part.Slot);

    protected override void WriteTo(FuelTankSaveModelComponent part) => part.Slot = SourceGasolineCellSlot.ToSaveModel();
}
