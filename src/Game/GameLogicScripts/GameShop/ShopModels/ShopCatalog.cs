using Driftisle.CoreScripts.DataManagement;

namespace Driftisle.GameLogicScripts.GameShop.ShopModels;

/// <summary>Which shop items appear under which shop category, from "placed_products" of MoneyShop.json.</summary>
public sealed class ShopCatalog
{
    /// <summary>Category key to the shop item names in display order.</summary>
    [ShopItemRef(InValues = true)]
    public Dictionary<string, List<string>> Categories { get; } = new(StringComparer.Ordinal);
}
