using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>An item stand's item and unit price from its template, and the amounts one purchase may take.</summary>
public sealed class ItemsBuyDataComponent : EntityDataComponent
{
    public string ItemToBuy { get; private set; } = string.Empty;

    public int Price { get; private set; }

    /// <summary>Set on the stand; the buy dialog clamps it to the item's stack size.</summary>
    public IntRange AmountRange { get; set; } = new(1, 1);

    public override void InitFromTemplate()
    {
        LevelObjectPropertiesBuyItems? properties = Template?.GetProperty<LevelObjectPropertiesBuyItems>();
        ItemToBuy = properties?.ItemToBuy ?? string.Empty;
        Price = properties?.Price ?? 0;
    }
}
