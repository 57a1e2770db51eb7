using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The fuel of a car or boat: "gasoline_cell" stacks in one slot.</summary>
public sealed class GasTankDataComponent : EntityDataComponent
{
    private GasTankSaveModel? savePart;

    public ItemHolderSlot FuelSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<GasTankSaveModel>();
        if (savePart == null)
        {
            savePart = new GasTankSaveModel();
            Entity.SetSavePart(savePart);
            FuelSlot = ItemHolderSlot.FromSaveModel(null);
            return;
        }

        FuelSlot = ItemHolderSlot.FromSaveModel(savePart.FuelSlot);
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.FuelSlot = FuelSlot.ToSaveModel();
        }
    }
}
