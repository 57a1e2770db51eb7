/*
 * Keeps a vehicle's fuel slot and moves it to and from the save model, while GasTankLogicComponent
 * applies the rules for what the slot may hold.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The fuel of a car or boat: "gasoline_cell" stacks in one slot.</summary>
public sealed class GasTankDataComponent : VehiclePartDataComponent<GasTankSaveModel>
{
    public ItemHolderSlot FuelSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    protected override void Restore(GasTankSaveModel save)
    {
        // Puts a new slot object in place, so fetch FuelSlot again after loading.
        FuelSlot = ItemHolderSlot.FromSaveModel(save.FuelSlot);
    }

    protected override void RestoreFresh(GasTankSaveModel fresh)
    {
        FuelSlot = ItemHolderSlot.FromSaveModel(null);
    }

    protected override void Write(GasTankSaveModel save)
    {
        save.FuelSlot = FuelSlot.ToSaveModel();
    }
}
