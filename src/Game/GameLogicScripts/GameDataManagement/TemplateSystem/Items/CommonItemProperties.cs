using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.Tools.LockedData;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The keys every item entry has at its own level; always read, so the present flag is never set.</summary>
public sealed class CommonItemProperties : ItemBaseProperty
{
    public CommonItemProperties(JsonValue entry)
    {
        LocalizedName = entry.GetText("localized_name");
        LocalizedType = entry.GetText("localized_type", "common");
        LocalizedDescription = entry.GetText("localized_description", "common");
        Icon = entry.GetText("icon");
        CategoryIcon = entry.GetText("category_icon");
        PlayerUseCategory = ItemPropertyTexts.ParsePlayerUseCategory(entry.GetString("player_use_item_category"));
        ItemCategory = ItemPropertyTexts.ParseItemCategory(entry.GetString("item_category"));
        ItemsInPackage = entry.GetIntDictionary("items_in_package");
        DamagePoints = entry.GetFloat("damage_points");
        ShopPrice.SetValue(entry.GetInt("shop_price"));
        IsStackable = entry.GetBool("is_stackable");
        MaxInSlot = entry.GetInt("max_in_slot", 1);
        IsUsedUnderwater = entry.GetBool("is_used_underwater");
        IsSelectable = entry.GetBool("is_selectable");
        AimAssistDistance = entry.GetFloat("aim_assist_distance", -1f);
        MaxCountOnScene = entry.GetInt("max_count_on_scene", -1);
    }

    [TextRef]
    public string LocalizedName { get; }

    public string LocalizedType { get; }

    public string LocalizedDescription { get; }

    /// <summary>Sprite key of the item's icon.</summary>
    [SpriteRef]
    public string Icon { get; }

    [SpriteRef]
    public string CategoryIcon { get; }

    public PlayerUseItemCategory PlayerUseCategory { get; }

    public ItemCategory ItemCategory { get; }

    /// <summary>Item name to count of what opening the package gives, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<string, int> ItemsInPackage { get; }

    public float DamagePoints { get; }

    public LockedDataValue ShopPrice { get; } = new();

    public bool IsStackable { get; }

    public int MaxInSlot { get; }

    public bool IsUsedUnderwater { get; }

    public bool IsSelectable { get; }

    /// <summary>-1 when the item has no aim assist.</summary>
    public float AimAssistDistance { get; }

    /// <summary>-1 when a scene may hold any number.</summary>
    public int MaxCountOnScene { get; }
}
