using System.Collections.ObjectModel;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>The state of a station's fire: the fuel table of its template, the item burning and its time left.
/// Saved as <see cref="FireConversionPowerComponentSaveModel"/>.</summary>
public sealed class FireConversionPowerDataComponent : EntityDataComponent
{
    private FireConversionPowerComponentSaveModel? savePart;

    public LevelObjectPropertiesFireConversionPower? FireConversionPowerTemplate { get; private set; }

    /// <summary><see cref="ItemBaseNull"/> when nothing is burning.</summary>
    public ItemBase CurrentItem { get; set; } = ItemBaseNull.Instance;

    public bool IsWorking { get; set; }

    public float BurningTimeLeft { get; set; }

    /// <summary>The whole burn time of the current item.</summary>
    public float BurningTimeFull { get; set; } = 1f;

    /// <summary>Fuel item → burn seconds per item in the template's order; empty without fire properties.</summary>
    public IReadOnlyDictionary<ItemBase, float> GetFuels() =>
        FireConversionPowerTemplate?.AvailableFuels ?? ReadOnlyDictionary<ItemBase, float>.Empty;

    public override void InitFromTemplate() => FireConversionPowerTemplate = Template?.GetProperty<LevelObjectPropertiesFireConversionPower>();

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<FireConversionPowerComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new FireConversionPowerComponentSaveModel();
            Entity.SetSavePart(savePart);
            CurrentItem = ItemBaseNull.Instance;
            IsWorking = false;
            BurningTimeLeft = 0f;
            BurningTimeFull = 1f;
            return;
        }

        CurrentItem = ItemBaseManager.GetInstance().GetItem(savePart.CurrentItemName);
        IsWorking = savePart.IsWorking;
        BurningTimeLeft = savePart.BurningTimeLeft;
        BurningTimeFull = savePart.BurningTimeFull;
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.CurrentItemName = CurrentItem.GetName();
        savePart.BurningTimeLeft = BurningTimeLeft;
        savePart.BurningTimeFull = BurningTimeFull;
        savePart.IsWorking = IsWorking;
    }
}
