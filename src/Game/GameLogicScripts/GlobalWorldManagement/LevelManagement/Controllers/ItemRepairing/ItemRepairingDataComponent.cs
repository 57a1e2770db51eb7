using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;

/// <summary>
/// The repair bench's recipe source, the stack chosen for repair and what repairing it costs. It saves nothing of
/// its own: the stack lies in the bench's inventories, which are saved with them, and the choice and the cost are
/// worked out again at every restore.
/// </summary>
public sealed class ItemRepairingDataComponent : EntityDataComponent
{
    public LevelObjectPropertiesConversionRecipes? RecipeProperties { get; private set; }

    /// <summary><see cref="ItemHolderNull"/> when nothing is chosen.</summary>
    public ItemHolder ItemHolderToRepair { get; set; } = ItemHolderNull.Instance;

    /// <summary>The cost of repairing <see cref="ItemHolderToRepair"/>, one line per resource in recipe order.</summary>
    public List<ResourceCheckoutData> CurrentReceiptCheckoutData { get; } = new();

    public override void InitFromTemplate() => RecipeProperties = Template?.GetProperty<LevelObjectPropertiesConversionRecipes>();

    /// <summary>The recipes named by the template, each named by the item it repairs and costing a full repair
    /// from condition 0; none when the template names no recipe list.</summary>
    public IReadOnlyList<ConversionRecipe>? GetRepairRecipes() =>
        RecipeProperties is { IsDefined: true, Template: { } list } ? list.Recipes : null;
}
