using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>A hittable entity that gives one fixed item, finitely or forever; its amount starts anew with the entity.</summary>
public sealed class ResourceContainerHitableDataComponent : EntityDataComponent
{
    public string ItemName { get; set; } = string.Empty;

    /// <summary>What is left.</summary>
    public int ItemAmount { get; set; }

    public bool IsInfinite { get; set; }

    public int MineItemAmountBase { get; set; }

    public HitableMaterialType MaterialTypeOnHit { get; set; }

    public ItemBase MinedItem { get; set; } = ItemBaseNull.Instance;
}
