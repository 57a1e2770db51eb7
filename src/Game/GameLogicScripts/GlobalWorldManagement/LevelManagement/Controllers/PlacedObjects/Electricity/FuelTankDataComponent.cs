using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A fuel tank's ids and the slot of "gasoline_cell" items it holds, one item a unit of fuel.</summary>
public sealed class FuelTankDataComponent : HubDeviceDataComponent<FuelTankSaveModelComponent>
{
    public const string FuelItemName = "gasoline_cell";

    public ItemHolderSlot SourceGasolineCellSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemBase FuelItem => ItemBaseManager.GetInstance().GetItem(FuelItemName);

    public int MaxFuelAmount => FuelItem.CommonProperties.MaxInSlot;

    protected override void OnRestored() => SourceGasolineCellSlot = ItemHolderSlot.FromSaveModel(Record.Slot);

    // The slot is a live model of its own: its record is taken at each save.
    public override void WriteToSaveModel() => Record.Slot = SourceGasolineCellSlot.ToSaveModel();
}
