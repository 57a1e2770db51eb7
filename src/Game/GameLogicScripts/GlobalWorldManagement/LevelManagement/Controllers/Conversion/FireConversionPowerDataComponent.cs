using System.Collections.ObjectModel;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>The state of a station's fire: the fuel table of its template, the item burning and its time left.
/// Saved as <see cref="FireConversionPowerComponentSaveModel"/>.</summary>
public sealed class FireConversionPowerDataComponent : RecordDataComponent<FireConversionPowerComponentSaveModel>
{
    public LevelObjectPropertiesFireConversionPower? FireConversionPowerTemplate { get; private set; }

    /// <summary><see cref="ItemBaseNull"/> when nothing is burning.</summary>
    public ItemBase CurrentItem { get; set; } = ItemBaseNull.Instance;

    public bool IsWorking
    {
        get => Record.IsWorking;
        set => Record.IsWorking = value;
    }

    public float BurningTimeLeft
    {
        get => Record.BurningTimeLeft;
        set => Record.BurningTimeLeft = value;
    }

    /// <summary>The whole burn time of the current item.</summary>
    public float BurningTimeFull
    {
        get => Record.BurningTimeFull;
        set => Record.BurningTimeFull = value;
    }

    /// <summary>Fuel item → burn seconds per item in the template's order; empty without fire properties.</summary>
    public IReadOnlyDictionary<ItemBase, float> GetFuels() =>
        FireConversionPowerTemplate?.AvailableFuels ?? ReadOnlyDictionary<ItemBase, float>.Empty;

    public override void InitFromTemplate() => FireConversionPowerTemplate = Template?.GetProperty<LevelObjectPropertiesFireConversionPower>();

    protected override void OnRestored() => CurrentItem = ItemBaseManager.GetInstance().GetItem(Record.CurrentItemName);

    protected override void OnFresh()
    {
        CurrentItem = ItemBaseNull.Instance;
        BurningTimeFull = 1f;
    }

    // The burning item is a live item of the table: its name is taken at each save.
    public override void WriteToSaveModel() => Record.CurrentItemName = CurrentItem.GetName();
}
