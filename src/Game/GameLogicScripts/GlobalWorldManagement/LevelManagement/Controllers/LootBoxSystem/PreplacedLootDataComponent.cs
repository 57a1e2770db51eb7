using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>State of a preplaced box: whether its fixed stacks were handed out.</summary>
public sealed class PreplacedLootDataComponent : EntityDataComponent
{
    private PreplacedLootDataComponentSaveModel? savePart;

    public bool IsLooted { get; set; }

    /// <summary>The box inventory, set by the logic component.</summary>
    public Inventory? Inventory { get; set; }

    public LevelObjectPropertiesPreplacedLoot? LootProperties { get; private set; }

    public override void InitFromTemplate() => LootProperties = Template?.GetProperty<LevelObjectPropertiesPreplacedLoot>();

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<PreplacedLootDataComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new PreplacedLootDataComponentSaveModel();
            Entity.SetSavePart(savePart);
        }

        IsLooted = savePart.IsLooted;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.IsLooted = IsLooted;
        }
    }
}
