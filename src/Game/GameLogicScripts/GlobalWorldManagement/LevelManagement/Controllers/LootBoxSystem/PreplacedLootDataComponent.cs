using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>State of a preplaced box: whether its fixed stacks were handed out.</summary>
public sealed class PreplacedLootDataComponent : RecordDataComponent<PreplacedLootDataComponentSaveModel>
{
    public bool IsLooted
    {
        get => Record.IsLooted;
        set => Record.IsLooted = value;
    }

    /// <summary>The box inventory, set by the logic component.</summary>
    public Inventory? Inventory { get; set; }

    public LevelObjectPropertiesPreplacedLoot? LootProperties { get; private set; }

    public override void InitFromTemplate() => LootProperties = Template?.GetProperty<LevelObjectPropertiesPreplacedLoot>();
}
