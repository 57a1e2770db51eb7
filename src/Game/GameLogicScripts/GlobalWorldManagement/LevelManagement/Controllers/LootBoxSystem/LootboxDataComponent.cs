using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>State of a random loot box: whether its contents were rolled, when, and what the roll put in.</summary>
public sealed class LootboxDataComponent : RecordDataComponent<LootboxDataComponentSaveModel>
{
    public bool Looted
    {
        get => Record.IsLooted;
        set => Record.IsLooted = value;
    }

    public DateTime LastOpenTime
    {
        get => Record.LastOpenTime;
        set => Record.LastOpenTime = value;
    }

    /// <summary>Item name to amount put in by the last roll; items the player put in are never listed. A copy of
    /// the record's, which changes only at a save, so a save written elsewhere never sees it half changed.</summary>
    public Dictionary<string, int> RolledItems { get; } = new(StringComparer.Ordinal);

    public LevelObjectPropertiesLootbox? LootProperties { get; private set; }

    public LootTemplate? LootTemplate => LootProperties?.LootTemplate;

    public override void InitFromTemplate() => LootProperties = Template?.GetProperty<LevelObjectPropertiesLootbox>();

    protected override void OnRestored()
    {
        RolledItems.Clear();
        foreach ((string name, int amount) in Record.RolledItems)
        {
            RolledItems[name] = amount;
        }
    }

    protected override void OnFresh()
    {
        RolledItems.Clear();
        LastOpenTime = GameTimeController.GetUtcNow().ToLocalTime();
    }

    public override void WriteToSaveModel()
    {
        Record.RolledItems.Clear();
        foreach ((string name, int amount) in RolledItems)
        {
            Record.RolledItems[name] = amount;
        }
    }
}
