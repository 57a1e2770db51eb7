using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>State of a random loot box: whether its contents were rolled, when, and what the roll put in.</summary>
public sealed class LootboxDataComponent : EntityDataComponent
{
    private LootboxDataComponentSaveModel? savePart;

    public bool Looted { get; set; }

    public DateTime LastOpenTime { get; set; } = DateTime.MinValue;

    /// <summary>Item name to amount put in by the last roll; items the player put in are never listed.</summary>
    public Dictionary<string, int> RolledItems { get; } = new(StringComparer.Ordinal);

    public LevelObjectPropertiesLootbox? LootProperties { get; private set; }

    public LootTemplate? LootTemplate => LootProperties?.LootTemplate;

    public override void InitFromTemplate() => LootProperties = Template?.GetProperty<LevelObjectPropertiesLootbox>();

    public override void RestoreFromSaveModel()
    {
        RolledItems.Clear();
        savePart = Entity.GetSavePart<LootboxDataComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new LootboxDataComponentSaveModel();
            Entity.SetSavePart(savePart);
            Looted = false;
            LastOpenTime = GameTimeController.GetUtcNow().ToLocalTime();
            return;
        }

        Looted = savePart.IsLooted;
        LastOpenTime = savePart.LastOpenTime;
        foreach ((string name, int amount) in savePart.RolledItems)
        {
            RolledItems[name] = amount;
        }
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.IsLooted = Looted;
        savePart.LastOpenTime = LastOpenTime;
        savePart.RolledItems.Clear();
        foreach ((string name, int amount) in RolledItems)
        {
            savePart.RolledItems[name] = amount;
        }
    }
}
