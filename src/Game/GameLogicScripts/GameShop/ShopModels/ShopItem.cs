using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.Tools.LockedData;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameShop.ShopModels;

/// <summary>A pack sold for in-game money, one of "shop_items" of ShopItems.json.</summary>
public sealed class ShopItem
{
    public ShopItem(string name, JsonValue json)
    {
        Name = name;
        LocalizedName = json.GetText("localized_name");
        LocalizedType = json.GetText("localized_type", "common");
        LocalizedDescription = json.GetText("localized_description", "common");
        Icon = json.GetText("icon");
        Price.SetValue(json.GetInt("shop_price"));
        Items = ItemBaseManager.GetInstance().ToItemCounts(json.GetIntDictionary("items_in_package"));
    }

    public string Name { get; }

    public string LocalizedName { get; }

    public string LocalizedType { get; }

    public string LocalizedDescription { get; }

    /// <summary>Sprite key of the pack's icon.</summary>
    [SpriteRef]
    public string Icon { get; }

    /// <summary>Price of one pack in in-game money.</summary>
    public LockedInt Price { get; } = new();

    /// <summary>The pack's contents, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> Items { get; }
}
